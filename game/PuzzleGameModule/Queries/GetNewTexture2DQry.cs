/*
 * Creates textures with the default filter; ApplyDefaults also sets it on a texture made
 * elsewhere, changing that object in place and returning it for chaining.
 */
namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>A new transparent texture.</summary>
public static class GetNewTexture2DQry
{
    public const int DefaultSize = 2;
    public const TextureFilter DefaultFilterMode = TextureFilter.Bilinear;

    public static Texture Execute(int width = DefaultSize, int height = DefaultSize) => ApplyDefaults(new Texture(width, height));

    public static Texture ApplyDefaults(Texture texture2DVal)
    {
        texture2DVal.Filter = DefaultFilterMode;
        return texture2DVal;
    }
}
