using System.Buffers;
using System.IO.Compression;

namespace Quadrine.Engine;

/// <summary>Packs samples without loss, by storing how far each strays from the line through the two before it.</summary>
static class SamplePacking
{
    const int BufferBytes = 64 * 1024;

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

    /// <summary>
    /// Reads each plane through a small buffer straight into the samples, the low bytes first, so that unpacking a long clip needs no
    /// second copy of it.
    /// </summary>
    public static short[] Unpack(byte[] packed, int count)
    {
        var samples = new short[count];
        var buffer = ArrayPool<byte>.Shared.Rent(BufferBytes);
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            for (var start = 0; start < count; start += BufferBytes)
            {
                var low = buffer.AsSpan(0, Math.Min(BufferBytes, count - start));
                deflate.ReadExactly(low);
                for (var i = 0; i < low.Length; i++) samples[start + i] = low[i];
            }

            for (var start = 0; start < count; start += BufferBytes)
            {
                var high = buffer.AsSpan(0, Math.Min(BufferBytes, count - start));
                deflate.ReadExactly(high);
                for (var i = 0; i < high.Length; i++)
                {
                    var unsigned = (ushort)samples[start + i] | (high[i] << 8);
                    var error = (unsigned >> 1) ^ -(unsigned & 1);
                    samples[start + i] = (short)(Predict(samples, start + i) + error);
                }
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        return samples;
    }

    static int Predict(ReadOnlySpan<short> samples, int i) =>
        i < 2 * Mixer.Channels ? 0 : 2 * samples[i - Mixer.Channels] - samples[i - 2 * Mixer.Channels];
}
