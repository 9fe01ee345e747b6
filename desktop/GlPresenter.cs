/*
 * Lets Skia paint into the window's own frame buffer through an OpenGL context. ChooseFormat sets
 * the attributes, then the window is created, and Open makes the context and Skia's GPU context on
 * it. Each frame, Draw paints and flushes and Present swaps the buffers; the Skia surface is
 * rebuilt only when the window's pixel size changes.
 */
using SkiaSharp;

namespace Quadrine.Desktop;

/// <summary>Draws on the GPU, straight into the window's OpenGL frame buffer.</summary>
sealed unsafe class GlPresenter : IPresenter
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext gpu;
    GRBackendRenderTarget? frameBuffer;
    SKSurface? surface;

    GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
        // Works on the current context, which SDL_GL_CreateContext has just made current.
        HasVerticalSync = SDL_GL_SetSwapInterval(1);
    }

    public bool HasVerticalSync { get; }

    /// <summary>Must come before the window is made.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    }

    /// <summary>Null where the machine has no OpenGL that Skia can use.</summary>
    public static GlPresenter? Open(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null) return null;

        // GLX hands out an address for any name at all, and Skia would call the EGL ones.
        using var functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu) return new GlPresenter(window, context, gpu);

        // No presenter has taken over the context, so it is destroyed here; the window stays with
        // the caller.
        SDL_GL_DestroyContext(context);
        return null;
    }

    public void Draw(Action<SKCanvas, int, int> paint)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        // On the first frame there is no frame buffer, so the width comparison is true and the
        // height is not read.
        if (frameBuffer?.Width != width || frameBuffer.Height != height) Resize(width, height);
        if (surface is null) return;

        paint(surface.Canvas, width, height);
        // Sends Skia's recorded drawing to OpenGL; the swap in Present would otherwise show a
        // picture without it.
        gpu.Flush();
    }

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        // From the inside out: the surface needs the GPU context, and that needs a live OpenGL
        // context to release its resources.
        DropSurface();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
    }

    void Resize(int width, int height)
    {
        DropSurface();
        // Zero samples means no multisampling, and frame buffer 0 is the window's own. Its stencil
        // bits match those that ChooseFormat asked for.
        frameBuffer = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        // OpenGL counts rows from the bottom, so any other origin would turn the picture upside
        // down.
        surface = SKSurface.Create(gpu, frameBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    void DropSurface()
    {
        surface?.Dispose();
        frameBuffer?.Dispose();
    }
}
