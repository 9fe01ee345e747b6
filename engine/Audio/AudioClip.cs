namespace Quadrine.Engine;

/// <summary>
/// A named sound: 16-bit stereo at the mixer's rate. A short one is unpacked whole the first time it is heard; a long one, such as
/// a scene's music, stays packed and is unpacked a block at a time as it plays.
/// </summary>
public sealed class AudioClip
{
    const int Signature = 0x32435141; // "AQC2"

    /// <summary>From this length on, a clip read from a file is played from its packed blocks.</summary>
    const int StreamedFrames = 10 * Mixer.SampleRate;

    readonly Lazy<short[]> unpacked;
    readonly byte[]? packed;
    readonly int[]? blockStarts;

    /// <param name="samples">Left and right, interleaved.</param>
    public AudioClip(string name, short[] samples) : this(name, samples.Length / Mixer.Channels, () => samples)
    {
    }

    AudioClip(string name, int frames, Func<short[]> unpack, byte[]? packed = null, int[]? blockStarts = null)
    {
        Name = name;
        Frames = frames;
        unpacked = new Lazy<short[]>(unpack);
        (this.packed, this.blockStarts) = (packed, blockStarts);
    }

    public string Name { get; }

    public int Frames { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    /// <summary>Left and right, interleaved; a long clip is unpacked whole for it, which playing it never does.</summary>
    public ReadOnlySpan<short> Samples => unpacked.Value;

    internal bool IsUnpacked => unpacked.IsValueCreated;

    internal short[] Whole => unpacked.Value;

    /// <summary>Played a block at a time, and never unpacked whole.</summary>
    internal bool IsStreamed => packed is not null;

    /// <summary>Reads what <see cref="Write"/> wrote. Only the header is looked at, so a run without sound unpacks nothing.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole clip.</exception>
    public static AudioClip Read(Stream stream)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        try
        {
            if (reader.ReadInt32() != Signature) throw new InvalidDataException("Not an audio clip.");

            var name = reader.ReadString();
            var frames = reader.ReadInt32();
            var checksum = reader.ReadUInt32();
            var packed = reader.ReadBytes(Math.Max(0, reader.ReadInt32()));
            if (frames < 0 || checksum != Checksum(frames, packed)) throw new InvalidDataException($"Audio clip {name} is damaged.");

            var count = frames * Mixer.Channels;
            var starts = SamplePacking.BlockStarts(packed, count);
            return frames >= StreamedFrames
                ? new AudioClip(name, frames, () => SamplePacking.Unpack(packed, count), packed, starts)
                : new AudioClip(name, frames, () => SamplePacking.Unpack(packed, count));
        }
        catch (EndOfStreamException cause)
        {
            throw new InvalidDataException("The audio clip is cut short.", cause);
        }
    }

    public void Write(Stream stream)
    {
        var packed = SamplePacking.Pack(Samples);
        using var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        writer.Write(Signature);
        writer.Write(Name);
        writer.Write(Frames);
        writer.Write(Checksum(Frames, packed));
        writer.Write(packed.Length);
        writer.Write(packed);
    }

    public override string ToString() => Name;

    /// <summary>Unpacks one block of a streamed clip, which holds <see cref="SamplePacking.BlockSamples"/> samples but for the last.</summary>
    internal void UnpackBlock(int block, Span<short> samples) =>
        SamplePacking.UnpackBlock(packed!, blockStarts!, block, samples[..SamplePacking.BlockLength(Frames * Mixer.Channels, block)]);

    static uint Checksum(int frames, byte[] packed) => System.IO.Hashing.Crc32.HashToUInt32(packed) ^ (uint)frames;
}
