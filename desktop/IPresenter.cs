using SkiaSharp;

namespace Quadrine.Desktop;

/// <summary>One way of getting Skia's picture into the window.</summary>
interface IPresenter : IDisposable
{
    /// <summary>Whether <see cref="Present"/> claims to wait for the display.</summary>
    bool HasVerticalSync { get; }

    /// <summary>Draws a frame on a canvas of the given pixel size, without showing it yet.</summary>
    void Draw(Action<SKCanvas, int, int> paint);

    void Present();
}
