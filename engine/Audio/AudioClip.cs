namespace Quadrine.Engine;

/// <summary>A named sound: 16-bit stereo at the mixer's rate, unpacked the first time it is heard.</summary>
public sealed class AudioClip
{
    const int Signature = 0x31435141; // "AQC1"

    readonly Lazy<short[]> unpacked;

    /// <param name="samples">Left and right, interleaved.</param>
    public AudioClip(string name, short[] samples) : this(name, samples.Length / Mixer.Channels, () => samples)
    {
    }

    AudioClip(string name, int frames, Func<short[]> unpack)
    {
        Name = name;
        Frames = frames;
        unpacked = new Lazy<short[]>(unpack);
    }

    public string Name { get; }

    public int Frames { get; }

    /// <summary>In seconds, at pitch 1.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    /// <summary>Left and right, interleaved.</summary>
    public ReadOnlySpan<short> Samples => unpacked.Value;

    internal bool IsUnpacked => unpacked.IsValueCreated;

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

            return new AudioClip(name, frames, () => SamplePacking.Unpack(packed, frames * Mixer.Channels));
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

    static uint Checksum(int frames, byte[] packed) => System.IO.Hashing.Crc32.HashToUInt32(packed) ^ (uint)frames;
}
