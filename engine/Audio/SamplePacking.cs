using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quadrine.Engine;

/// <summary>
/// Packs samples without loss, by storing how far each strays from the line through the two before it. They are packed in blocks that
/// unpack on their own, so that a long clip can be unpacked a little at a time as it plays.
/// </summary>
static class SamplePacking
{
    /// <summary>Samples of a block, left and right: about 0.74 s, 128 KB unpacked.</summary>
    public const int BlockSamples = 32768 * Mixer.Channels;

    const int LengthBytes = sizeof(int);
    const int BufferBytes = 64 * 1024;

    /// <summary>Each block as the length of its packed bytes, then those bytes.</summary>
    public static byte[] Pack(ReadOnlySpan<short> samples)
    {
        using var packed = new MemoryStream();
        Span<byte> length = stackalloc byte[LengthBytes];
        for (var start = 0; start < samples.Length; start += BlockSamples)
        {
            var block = PackBlock(samples.Slice(start, Math.Min(BlockSamples, samples.Length - start)));
            BinaryPrimitives.WriteInt32LittleEndian(length, block.Length);
            packed.Write(length);
            packed.Write(block);
        }

        return packed.ToArray();
    }

    /// <summary>Where each block's packed bytes start, for that many samples.</summary>
    /// <exception cref="InvalidDataException">The blocks do not fit the bytes.</exception>
    public static int[] BlockStarts(byte[] packed, int count)
    {
        var starts = new int[(count + BlockSamples - 1) / BlockSamples];
        var at = 0;
        for (var i = 0; i < starts.Length; i++)
        {
            if (packed.Length - at < LengthBytes) throw new InvalidDataException("The samples are cut short.");
            var length = BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(at));
            if (length < 0 || length > packed.Length - at - LengthBytes) throw new InvalidDataException("The samples are cut short.");
            starts[i] = at + LengthBytes;
            at = starts[i] + length;
        }

        return starts;
    }

    public static short[] Unpack(byte[] packed, int count)
    {
        var samples = new short[count];
        var starts = BlockStarts(packed, count);
        for (var i = 0; i < starts.Length; i++) UnpackBlock(packed, starts, i, samples.AsSpan(i * BlockSamples, BlockLength(count, i)));
        return samples;
    }

    /// <summary>How many samples the block holds, the last one being shorter.</summary>
    public static int BlockLength(int count, int block) => Math.Min(BlockSamples, count - block * BlockSamples);

    /// <summary>
    /// Reads each plane through a small buffer straight into the samples, the low bytes first, so that unpacking needs no second copy.
    /// </summary>
    public static void UnpackBlock(byte[] packed, int[] starts, int block, Span<short> samples)
    {
        var end = block + 1 < starts.Length ? starts[block + 1] - LengthBytes : packed.Length;
        var buffer = ArrayPool<byte>.Shared.Rent(BufferBytes);
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed, starts[block], end - starts[block]), CompressionMode.Decompress);
            for (var start = 0; start < samples.Length; start += BufferBytes)
            {
                var low = buffer.AsSpan(0, Math.Min(BufferBytes, samples.Length - start));
                deflate.ReadExactly(low);
                for (var i = 0; i < low.Length; i++) samples[start + i] = low[i];
            }

            for (var start = 0; start < samples.Length; start += BufferBytes)
            {
                var high = buffer.AsSpan(0, Math.Min(BufferBytes, samples.Length - start));
                deflate.ReadExactly(high);
                for (var i = 0; i < high.Length; i++)
                {
                    var unsigned = (ushort)samples[start + i] | (high[i] << 8);
                    var error = (unsigned >> 1) ^ -(unsigned & 1);
                    samples[start + i] = (short)(Predict(samples, start + i) + error);
                }
            }
        }
        catch (EndOfStreamException cause)
        {
            throw new InvalidDataException("The samples are cut short.", cause);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    static byte[] PackBlock(ReadOnlySpan<short> samples)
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

    static int Predict(ReadOnlySpan<short> samples, int i) =>
        i < 2 * Mixer.Channels ? 0 : 2 * samples[i - Mixer.Channels] - samples[i - 2 * Mixer.Channels];
}
