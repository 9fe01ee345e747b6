using System.Diagnostics;
using Quadrine.Composition;
using Quadrine.Look;
using SkiaSharp;

namespace Quadrine.Desktop;

/// <summary>The resizable window, drawn on OpenGL where there is any and on the CPU where there is not.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const float ShareOfDisplayHeight = 0.85f;
    /// <summary>The screen fits the window's height, so this keeps the smallest text (36 units of 1920) at 9 pixels or more.</summary>
    const int SmallestHeight = (int)(9 * Screen.Height / TextStyle.Smallest);
    const string IconSprite = "kit/mark";
    const int IconSize = 128;

    const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    SDL_Window* window;

    public GameWindow()
    {
        Presenter = NativeChatter.Muted(OpenOnGl) ?? NativeChatter.Muted(OpenOnCpu);
        SDL_SetWindowMinimumSize(window, WidthFor(SmallestHeight), SmallestHeight);
        SetIcon();
        SDL_ShowWindow(window);
        Renderer.Fit(Size.X, Size.Y);
    }

    public IPresenter Presenter { get; }

    /// <summary>In the units of pointer events, which on a high-density display are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Of the display that the window is on; zero when unknown.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is null ? 0 : mode->refresh_rate;
        }
    }

    /// <summary>
    /// Draws and shows the first scene's look at once, before the game starts up: the first scene's own first frame, which starts
    /// the SDK, comes some hundreds of milliseconds later, and the window would be empty until then.
    /// </summary>
    public void ShowFirstPicture(FrameLog? frameLog)
    {
        var start = Stopwatch.GetTimestamp();
        var (scene, picture) = GameRoot.FirstPicture();
        Presenter.Draw((canvas, width, height) => Renderer.DrawAlone(picture, canvas, width, height));
        var work = Stopwatch.GetElapsedTime(start);

        Presenter.Present();
        frameLog?.Record(work, scene);
        picture.DestroyNow();
    }

    public void Dispose()
    {
        Presenter.Dispose();
        SDL_DestroyWindow(window);
    }

    static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    IPresenter? OpenOnGl()
    {
        GlPresenter.ChooseFormat();
        if (!Create(Style | SDL_WindowFlags.SDL_WINDOW_OPENGL)) return null;

        var presenter = GlPresenter.Open(window);
        if (presenter is null) SDL_DestroyWindow(window);
        else Log.Info("Drawing on OpenGL.");
        return presenter;
    }

    CpuPresenter OpenOnCpu()
    {
        Log.Info($"Drawing on the CPU: {SDL_GetError()}");

        // Asking for the surface can make SDL replace the window, so that is done while it is still hidden.
        if (Create(Style) && SDL_GetWindowSurface(window) is not null) return new CpuPresenter(window);
        throw new MachineException($"No window could be opened: {SDL_GetError()}");
    }

    bool Create(SDL_WindowFlags flags)
    {
        SDL_Rect display;
        var displayHeight = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? display.h : Screen.Height / 2;
        var height = (int)(displayHeight * ShareOfDisplayHeight);
        window = SDL_CreateWindow(App.Name, WidthFor(height), height, flags);
        return window is not null;
    }

    void SetIcon()
    {
        if (Sprites.Find(IconSprite) is not { } sprite) return;

        var icon = SDL_CreateSurface(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        var format = new SKImageInfo(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixels = new SKPixmap(format, icon->pixels, icon->pitch);
        sprite.ImageFor(new Vector2(IconSize)).ScalePixels(pixels, Skia.Bilinear);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }
}
