using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>
/// Plain 8-bit RGBA pixels with straight alpha, placed from the bottom left like a texture's.
/// Unlike a texture it is tied to nothing, so a worker job can cut, combine and encode it.
/// </summary>
public sealed class PixelBuffer(int width, int height)
{
    // These files are caches that are written while the player waits: speed matters more than size.
    static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, 1);

    // Top row first, as Skia keeps them.
    readonly Pixel[] pixels = new Pixel[checked(width * height)];

    public int Width => width;

    public int Height => height;

    internal Span<byte> Bytes => MemoryMarshal.AsBytes(pixels.AsSpan());

    SKImageInfo Format => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <exception cref="InvalidDataException">The bytes are not a whole PNG or JPG, or one too large to decode.</exception>
    public static PixelBuffer Decode(byte[] file)
    {
        using var codec = Skia.OpenPicture(file) ?? throw new InvalidDataException("The bytes are not a picture, or one too large to decode.");
        var buffer = new PixelBuffer(codec.Info.Width, codec.Info.Height);
        var result = buffer.Pinned(map => codec.GetPixels(map.Info, map.GetPixels()));
        return result == SKCodecResult.Success ? buffer : throw new InvalidDataException($"The picture cannot be decoded: {result}.");
    }

    internal static PixelBuffer Of(SKImage image)
    {
        var buffer = new PixelBuffer(image.Width, image.Height);
        return buffer.Pinned(image.ReadPixels) ? buffer : throw new InvalidDataException("The picture cannot be read.");
    }

    public Span<Pixel> Row(int y) => pixels.AsSpan((height - 1 - y) * width, width);

    public PixelBuffer Crop(int x, int y, int cropWidth, int cropHeight)
    {
        var part = new PixelBuffer(cropWidth, cropHeight);
        for (var row = 0; row < cropHeight; row++) Row(y + row).Slice(x, cropWidth).CopyTo(part.Row(row));
        return part;
    }

    /// <summary>Replaces, without blending, wherever the source is more opaque than the cutoff. The source must fit.</summary>
    public void Paste(PixelBuffer source, int x, int y, float alphaCutoff = 0)
    {
        var cutoff = alphaCutoff * byte.MaxValue;
        for (var row = 0; row < source.Height; row++)
        {
            var from = source.Row(row);
            var to = Row(y + row).Slice(x, from.Length);
            for (var i = 0; i < from.Length; i++)
                if (from[i].A > cutoff) to[i] = from[i];
        }
    }

    /// <summary>Bilinear; itself when it has that size already.</summary>
    public PixelBuffer Resized(int newWidth, int newHeight)
    {
        if (newWidth == width && newHeight == height) return this;

        var resized = new PixelBuffer(newWidth, newHeight);
        Pinned(from => resized.Pinned(to => from.ScalePixels(to, Skia.Bilinear)));
        return resized;
    }

    public byte[] EncodePng() => ToBytes(Pinned(map => map.Encode(QuickPng)));

    public byte[] EncodeJpg(int quality = 75) => ToBytes(Pinned(map => map.Encode(SKEncodedImageFormat.Jpeg, quality)));

    /// <summary>The form that a texture draws; see <see cref="Texture.Replace"/>.</summary>
    public SKImage ToImage()
    {
        using var straight = SKImage.FromPixelCopy(Format, Bytes);
        return straight.Resized(width, height);
    }

    static byte[] ToBytes(SKData? encoded)
    {
        using (encoded) return encoded?.ToArray() ?? throw new InvalidDataException("The picture cannot be encoded.");
    }

    T Pinned<T>(Func<SKPixmap, T> use)
    {
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var map = new SKPixmap(Format, handle.AddrOfPinnedObject());
            return use(map);
        }
        finally
        {
            handle.Free();
        }
    }

    public readonly record struct Pixel(byte R, byte G, byte B, byte A);
}
