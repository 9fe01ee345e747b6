/*
 * Paints with Skia into an SDL surface held in memory, then blits that to the window's own
 * surface, where SDL converts the pixel format. Draw compares the sizes each frame and rebuilds
 * the picture when the window's has changed.
 */
using SkiaSharp;

namespace Quadrine.Desktop;

/// <summary>Draws in memory and copies the picture to the window, whatever its pixel format: for machines without OpenGL.</summary>
sealed unsafe class CpuPresenter(SDL_Window* window) : IPresenter
{
    SDL_Surface* picture;
    SKSurface? surface;

    public bool HasVerticalSync => false;

    public void Draw(Action<SKCanvas, int, int> paint)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null) return;

        if (picture is null || picture->w != target->w || picture->h != target->h) Resize(target->w, target->h);
        paint(surface!.Canvas, picture->w, picture->h);
        SDL_BlitSurface(picture, null, target, null);
    }

    public void Present() => SDL_UpdateWindowSurface(window);

    public void Dispose()
    {
        // The Skia surface goes first, because it draws into the pixels that the SDL picture owns.
        surface?.Dispose();
        SDL_DestroySurface(picture);
    }

    void Resize(int width, int height)
    {
        Dispose();
        var info = Skia.Format(width, height);
        // SDL names packed formats from the highest bits down, so on a little-endian machine
        // XRGB8888 lies in memory as blue, green, red, like Skia's Bgra8888.
        var blueFirst = info.ColorType == SKColorType.Bgra8888;
        var format = blueFirst ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        picture = SDL_CreateSurface(width, height, format);
        surface = SKSurface.Create(info, picture->pixels, picture->pitch);
    }
}
