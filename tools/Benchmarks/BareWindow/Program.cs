/*
 * Measures the time from the start of the process to the first picture in a plain window. Main
 * sets up SDL, the window, the OpenGL context and Skia in that order, as each needs the one
 * before, then draws, swaps and prints one number. A step that fails ends the run through Fail.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Quadrine.Benchmarks.BareWindow;

/// <summary>
/// The least that a window on SDL, OpenGL and Skia can do: open as the game's window opens, at the same size, draw one picture and
/// show it. Prints the milliseconds from the process's start to that picture, and closes.
/// </summary>
static unsafe class Program
{
    const float ShareOfDisplayHeight = 0.85f;

    static int Main()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) return Fail("no display");

        // SDL reads these attributes when it creates the window and the context, so they must be
        // set before both. The 8 stencil bits match those given to the render target below.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);

        SDL_Rect display;
        // A usable height of 1080 gives a window of 918 by 516. If the display's bounds can't be
        // read, 960 stands in and gives 816 by 459.
        var height = (int)((SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? display.h : 960) * ShareOfDisplayHeight);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow("Bare window", height * 9 / 16, height, flags);
        if (window is null) return Fail("no window");

        var context = SDL_GL_CreateContext(window);
        if (context is null) return Fail("no OpenGL");

        // Needs the context that was just created, which SDL has made current. Names that start
        // with egl are answered with 0, as not found.
        using var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        using var gpu = GRContext.CreateGl(functions);
        SDL_GL_SetSwapInterval(1);
        SDL_ShowWindow(window);

        int width, pixelHeight;
        // On a dense display the window has more pixels than its size in window units, and Skia
        // needs the pixels.
        SDL_GetWindowSizeInPixels(window, &width, &pixelHeight);
        using (var target = new GRBackendRenderTarget(width, pixelHeight, 0, 8, new GRGlFramebufferInfo(0, 0x8058)))
        using (var surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888))
        using (var paint = new SKPaint { Color = new SKColor(0xFFE8B04A), IsAntialias = true })
        {
            surface.Canvas.Clear(new SKColor(0xFF1B2C4E));
            surface.Canvas.DrawCircle(width / 2f, pixelHeight / 2f, width / 4f, paint);
            // Sends the drawing to OpenGL while the surface still exists and before the swap shows
            // it.
            gpu.Flush();
        }

        SDL_GL_SwapWindow(window);
        // The start time is a wall-clock time, so it is compared with the wall clock and not with
        // a Stopwatch.
        var shown = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine(FormattableString.Invariant($"{shown.TotalMilliseconds:F1}"));

        // The using declarations dispose Skia's objects only on return, when the OpenGL context is
        // gone. Skia therefore has to release its resources and let go of the context here.
        gpu.AbandonContext(releaseResources: true);
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    /// <summary>
    /// Writes to the error stream, so that standard output carries nothing but the figure, and
    /// returns the exit code for Main.
    /// </summary>
    static int Fail(string what)
    {
        Console.Error.WriteLine($"{what}: {SDL_GetError()}");
        return 1;
    }
}
