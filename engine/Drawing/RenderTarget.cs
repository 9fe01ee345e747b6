using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>A texture that is drawn into. Each drawing replaces all that it held.</summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height)
{
    public void Draw(Action<SKCanvas> draw) => Replace(Skia.Picture(Width, Height, draw));

    /// <summary>The source, stretched over the whole target.</summary>
    public void Draw(Texture source) => Replace(source.Image.Resized(Width, Height));

    /// <summary>The subtree, with the node's own rectangle fitted into the target.</summary>
    public void Draw(Node subtree) => Draw(canvas => Renderer.Draw(subtree, canvas, Width, Height));

    public void Clear(Color color = default) => Draw(canvas => canvas.Clear(color.ToSkia()));
}
