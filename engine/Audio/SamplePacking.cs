using System.IO.Compression;

namespace Quadrine.Engine;

/// <summary>Packs samples without loss, by storing how far each strays from the line through the two before it.</summary>
static class SamplePacking
{
    public static byte[] Pack(ReadOnlySpan<short> samples)
    {
        // The errors are small, so their high bytes are nearly all zero and shrink best when kept together.
        var planes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var error = (short)(samples[i] - Predict(samples, i));
            var unsigned = (error << 1) ^ (error >> 15);
            planes[i] = (byte)unsigned;
            planes[samples.Length + i] = (byte)(unsigned >> 8);
        }

        using var packed = new MemoryStream();
        var options = new ZLibCompressionOptions { CompressionStrategy = ZLibCompressionStrategy.RunLengthEncoding };
        using (var deflate = new DeflateStream(packed, options))
        {
            deflate.Write(planes);
        }

        return packed.ToArray();
    }

    public static short[] Unpack(byte[] packed, int count)
    {
        var planes = new byte[count * 2];
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        deflate.ReadExactly(planes);

        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            var unsigned = planes[i] | (planes[count + i] << 8);
            var error = (unsigned >> 1) ^ -(unsigned & 1);
            samples[i] = (short)(Predict(samples, i) + error);
        }

        return samples;
    }

    static int Predict(ReadOnlySpan<short> samples, int i) =>
        i < 2 * Mixer.Channels ? 0 : 2 * samples[i - Mixer.Channels] - samples[i - 2 * Mixer.Channels];
}
