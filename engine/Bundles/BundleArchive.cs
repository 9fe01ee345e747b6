using System.IO.Compression;
using System.IO.Hashing;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quadrine.Engine;

public enum AssetKind
{
    Sprite,
    Data,
    Video,
}

/// <param name="Atlas">For a sprite: the tag of the atlas that holds it, if any.</param>
/// <param name="Type">For data: the name of the class that it is read as.</param>
public sealed record BundleEntry(string Name, AssetKind Kind, string? Atlas = null, string? Type = null, SpriteInfo? Sprite = null)
{
    [JsonIgnore]
    public byte[] Bytes { get; init; } = [];
}

/// <summary>A bundle as a file: a zip archive of an index and one member for each entry, in order.</summary>
public sealed record BundleArchive(string Name, IReadOnlyList<BundleEntry> Entries)
{
    const string IndexMember = "index.json";

    /// <summary>The same content must give the same bytes, or every build would change every address.</summary>
    static readonly DateTime FixedTime = new(2000, 1, 1);

    public static uint Checksum(ReadOnlySpan<byte> bytes) => Crc32.HashToUInt32(bytes);

    /// <param name="crc">0 skips the check.</param>
    /// <exception cref="InvalidDataException">The bytes fail the checksum or are not a bundle.</exception>
    public static BundleArchive Read(byte[] bytes, uint crc = 0)
    {
        if (crc != 0 && Checksum(bytes) != crc) throw new InvalidDataException($"CRC mismatch: expected {crc}, found {Checksum(bytes)}.");

        using var zip = new ZipArchive(new MemoryStream(bytes));
        try
        {
            var index = JsonSerializer.Deserialize(Extract(zip, IndexMember), ContentJson.Default.BundleArchive);
            if (index is null || !index.Entries.All(IsComplete)) throw new InvalidDataException("The bundle's index is incomplete.");

            return index with { Entries = [.. index.Entries.Select((entry, i) => entry with { Bytes = Extract(zip, $"{i}") })] };
        }
        catch (JsonException cause)
        {
            throw new InvalidDataException($"The bundle's index cannot be read: {cause.Message}", cause);
        }
    }

    public byte[] ToBytes()
    {
        var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            Add(zip, IndexMember, JsonSerializer.SerializeToUtf8Bytes(this, ContentJson.Default.BundleArchive), compress: true);
            foreach (var (i, entry) in Entries.Index()) Add(zip, $"{i}", entry.Bytes, compress: entry.Kind != AssetKind.Sprite);
        }

        return bytes.ToArray();
    }

    static bool IsComplete(BundleEntry? entry) =>
        entry is { Sprite: { Width: > 0, Height: > 0, Density: > 0 } } or { Kind: not AssetKind.Sprite, Atlas: null };

    static byte[] Extract(ZipArchive zip, string name)
    {
        using var member = zip.GetEntry(name)?.Open() ?? throw new InvalidDataException($"The bundle lacks its member {name}.");
        var bytes = new MemoryStream();
        member.CopyTo(bytes);
        return bytes.ToArray();
    }

    static void Add(ZipArchive zip, string name, byte[] bytes, bool compress)
    {
        var member = zip.CreateEntry(name, compress ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
        member.LastWriteTime = FixedTime;
        using var stream = member.Open();
        stream.Write(bytes);
    }
}
