namespace Mossgrove.Common.Extensions;

/// <summary>Resized copies of a texture, which the caller owns.</summary>
public static class Texture2DExtensions
{
    public const int DefaultMips = 0;

    /// <summary>The fast way: the renderer stretches the picture.</summary>
    public static Texture CreateResizedCopyUsingRenderTexture(this Texture texture, int newWidth, int newHeight) =>
        texture.Resized(newWidth, newHeight);

    /// <summary>Samples the source pixel by pixel, at the bottom-left corner of each new one.</summary>
    public static Texture CreateResizedCopyUsingScale(this Texture texture, int newWidth, int newHeight)
    {
        var pixels = new Color[newWidth * newHeight];
        for (var y = 0; y < newHeight; y++)
        {
            for (var x = 0; x < newWidth; x++) pixels[y * newWidth + x] = Sample(texture, (float)x / newWidth, (float)y / newHeight);
        }

        var copy = new Texture(newWidth, newHeight);
        copy.SetPixels(pixels);
        return copy;
    }

    static Color Sample(Texture texture, float u, float v)
    {
        var (x, y) = (u * texture.Width, v * texture.Height);
        var (left, bottom) = ((int)x, (int)y);
        Color Across(int row) => Color.Lerp(texture.GetPixel(left, row), texture.GetPixel(left + 1, row), x - left);
        return Color.Lerp(Across(bottom), Across(bottom + 1), y - bottom);
    }
}
