using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Quadrine.Tests.Engine.Widgets;

public class PngRowsTests
{
    /// <summary>
    /// A PNG whose rows are stored unpacked, so that a changed byte still inflates: read a row at a time, a chunk whose checksum fails
    /// fails the picture, as it does decoded whole, instead of handing on pixels that the file never held. A header chunk that fails is
    /// left to the codec, which decodes the picture whole.
    /// </summary>
    [FreshTheory]
    [InlineData("IDAT")]
    [InlineData("IHDR")]
    public void A_chunk_that_fails_its_checksum_is_not_read_as_rows(string chunk)
    {
        using var painted = new SKBitmap(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++) painted.SetPixel(x, y, new SKColor((byte)(x * 4), (byte)(y * 4), 128, 255));
        using var pixmap = painted.PeekPixels();
        using var encoded = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 0))!;
        var file = encoded.ToArray();
        Assert.NotNull(PngRows.Open(file));
        Assert.Equal(16, Frames.Run(PixelBuffer.DecodeShrunkInBandsAsync(() => file, 16, 16)).Width);

        var damaged = file.ToArray();
        var (at, length) = Find(damaged, chunk);
        damaged[at + (chunk == "IDAT" ? Math.Min(length - 1, 1000) : 7)] ^= 0x01;

        if (chunk == "IHDR") Assert.Null(PngRows.Open(damaged));
        var shrunk = Record.Exception(() => Frames.Run(PixelBuffer.DecodeShrunkInBandsAsync(() => damaged, 16, 16)));
        var whole = Record.Exception(() => PixelBuffer.Decode(damaged));
        Assert.Equal(whole?.GetType(), shrunk?.GetType());
        if (chunk == "IDAT") Assert.Contains("checksum", Assert.IsType<InvalidDataException>(shrunk).Message);
    }

    /// <summary>Where the first chunk of that type keeps its data, and how long that is.</summary>
    static (int At, int Length) Find(byte[] file, string type)
    {
        for (var at = 8; at + 12 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (Encoding.ASCII.GetString(file, at + 4, 4) == type) return (at + 8, length);
            at += 12 + length;
        }

        throw new InvalidOperationException($"The file has no {type} chunk.");
    }
}
