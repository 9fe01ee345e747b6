using System.Buffers.Binary;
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

    /// <summary>
    /// What one member may unpack to. The bundle and its checksum come from the same server, so a few packed megabytes must not
    /// unpack to gigabytes; the largest bundle that ships unpacks to about 1 MB, its largest member to 0.4 MB.
    /// </summary>
    public const long LargestMember = 32 << 20;

    /// <summary>What all the members of one bundle may unpack to together.</summary>
    public const long LargestUnpacked = 64 << 20;

    /// <summary>
    /// Members that one bundle may hold, its index among them: the largest bundle that ships holds 30. Listing a member costs a few
    /// hundred bytes however empty it is, so a download within its bound could otherwise list hundreds of thousands.
    /// </summary>
    public const int MostMembers = 1024;

    /// <summary>The end of a zip's directory: 22 bytes, then a comment of at most 65,535.</summary>
    const int EndRecordBytes = 22;

    const uint EndRecordSignature = 0x06054b50, Zip64LocatorSignature = 0x07064b50, Zip64RecordSignature = 0x06064b50;

    /// <summary>What a directory entry takes at least, before its name, so that a directory bigger than this many cannot be few.</summary>
    const int DirectoryEntryBytes = 46;

    /// <summary>The same content must give the same bytes, or every build would change every address.</summary>
    static readonly DateTime FixedTime = new(2000, 1, 1);

    public static uint Checksum(ReadOnlySpan<byte> bytes) => Crc32.HashToUInt32(bytes);

    /// <param name="crc">0 skips the check.</param>
    /// <param name="kinds">
    /// The kinds of member to unpack, null for all. The others are left out, unread: the index and every size that the archive states
    /// are still checked whole.
    /// </param>
    /// <exception cref="InvalidDataException">The bytes fail the checksum or are not a bundle.</exception>
    public static BundleArchive Read(byte[] bytes, uint crc = 0, IReadOnlySet<AssetKind>? kinds = null) => Read(bytes, crc, kinds, checksTheRest: false);

    /// <summary>
    /// Checks a bundle whole, as <see cref="Read"/> does, but keeps only its pictures while it checks: the other members are unpacked
    /// through a small buffer and counted, so that a download of tens of megabytes of data costs no more than its pictures to check.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes fail the checksum or are not a bundle.</exception>
    public static void Check(byte[] bytes, uint crc) => Read(bytes, crc, Pictures, checksTheRest: true);

    static readonly HashSet<AssetKind> Pictures = [AssetKind.Sprite];

    static BundleArchive Read(byte[] bytes, uint crc, IReadOnlySet<AssetKind>? kinds, bool checksTheRest)
    {
        if (crc != 0 && Checksum(bytes) != crc) throw new InvalidDataException($"CRC mismatch: expected {crc}, found {Checksum(bytes)}.");

        if (StatedMembers(bytes) is var (count, directoryBytes) && (count > MostMembers || directoryBytes > MostMembers * (DirectoryEntryBytes + 256L)))
            throw new InvalidDataException($"The bundle's directory states {count} members, more than the {MostMembers} a bundle may hold.");

        using var zip = new ZipArchive(new MemoryStream(bytes));
        if (zip.Entries.Sum(member => Math.Max(member.Length, 0)) > LargestUnpacked)
            throw new InvalidDataException("The bundle's members state more than a bundle may hold.");

        var left = LargestUnpacked;
        try
        {
            var index = JsonSerializer.Deserialize(Extract(IndexMember, keep: true), ContentJson.Default.BundleArchive);
            if (index is null || !index.Entries.All(IsComplete)) throw new InvalidDataException("The bundle's index is incomplete.");

            List<BundleEntry> kept = [];
            foreach (var (i, entry) in index.Entries.Index())
            {
                if (kinds?.Contains(entry.Kind) != false) kept.Add(entry with { Bytes = Extract($"{i}", keep: true) });
                else if (checksTheRest) Extract($"{i}", keep: false);
            }

            var archive = index with { Entries = kept };
            foreach (var picture in archive.Entries.Where(entry => entry.Kind == AssetKind.Sprite))
            {
                using var codec = Skia.OpenPicture(picture.Bytes);
                if (codec is null) throw new InvalidDataException($"The bundle's picture {picture.Name} is no PNG or JPG that can be shown.");
            }

            return archive;
        }
        catch (JsonException cause)
        {
            throw new InvalidDataException($"The bundle's index cannot be read: {cause.Message}", cause);
        }

        // The size that the archive states bounds the buffer before anything is unpacked, and the member must unpack to exactly it:
        // a server's bomb costs no more memory than the bundle's bound, however many of them it sends.
        byte[] Extract(string name, bool keep)
        {
            var member = zip.GetEntry(name) ?? throw new InvalidDataException($"The bundle lacks its member {name}.");
            if (member.Length < 0 || member.Length > Math.Min(LargestMember, left))
                throw new InvalidDataException($"The bundle's member {name} unpacks to more than a bundle may hold.");

            var unpacked = keep ? new byte[member.Length] : [];
            using var stream = member.Open();
            try
            {
                if (keep) stream.ReadExactly(unpacked);
                else Count(stream, member.Length);
            }
            catch (EndOfStreamException)
            {
                throw new InvalidDataException($"The bundle's member {name} unpacks to less than it states.");
            }

            if (stream.ReadByte() >= 0) throw new InvalidDataException($"The bundle's member {name} unpacks to more than it states.");
            left -= member.Length;
            return unpacked;
        }

        static void Count(Stream stream, long length)
        {
            var buffer = new byte[64 << 10];
            for (var left = length; left > 0; left -= buffer.Length) stream.ReadExactly(buffer, 0, (int)Math.Min(buffer.Length, left));
        }
    }

    /// <summary>
    /// The members and the bytes that the zip's directory states in its end record, read before the directory is listed; null when
    /// there is no end record, which the zip's own reading then refuses.
    /// </summary>
    static (long Count, long DirectoryBytes)? StatedMembers(ReadOnlySpan<byte> bytes)
    {
        var earliest = Math.Max(0, bytes.Length - EndRecordBytes - ushort.MaxValue);
        for (var at = bytes.Length - EndRecordBytes; at >= earliest; at--)
        {
            var record = bytes[at..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(record) != EndRecordSignature) continue;

            var (count, size) = ((long)BinaryPrimitives.ReadUInt16LittleEndian(record[10..]), (long)BinaryPrimitives.ReadUInt32LittleEndian(record[12..]));
            return count == ushort.MaxValue && Zip64Stated(bytes, at) is { } larger ? larger : (count, size);
        }

        return null;
    }

    /// <summary>A count too large for the end record is stated in a larger one, which a locator just before it points to.</summary>
    static (long Count, long DirectoryBytes)? Zip64Stated(ReadOnlySpan<byte> bytes, int endRecord)
    {
        const int LocatorBytes = 20, RecordBytes = 56;
        if (endRecord < LocatorBytes || BinaryPrimitives.ReadUInt32LittleEndian(bytes[(endRecord - LocatorBytes)..]) != Zip64LocatorSignature) return null;

        var at = BinaryPrimitives.ReadUInt64LittleEndian(bytes[(endRecord - LocatorBytes + 8)..]);
        if (bytes.Length < RecordBytes || at > (ulong)(bytes.Length - RecordBytes)) return null;
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[(int)at..]) != Zip64RecordSignature) return null;

        var record = bytes[(int)at..];
        return ((long)Math.Min(BinaryPrimitives.ReadUInt64LittleEndian(record[32..]), long.MaxValue),
            (long)Math.Min(BinaryPrimitives.ReadUInt64LittleEndian(record[40..]), long.MaxValue));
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

    /// <summary>A sprite's stated size is what a picture that fails to decode is made blank at, so it is held to a picture's bound.</summary>
    static bool IsComplete(BundleEntry? entry) =>
        entry is { Sprite: { Width: > 0, Height: > 0, Density: > 0 } sprite } && (long)sprite.Width * sprite.Height <= Skia.MostPixels
        || entry is { Kind: not AssetKind.Sprite, Atlas: null };

    static void Add(ZipArchive zip, string name, byte[] bytes, bool compress)
    {
        var member = zip.CreateEntry(name, compress ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
        member.LastWriteTime = FixedTime;
        using var stream = member.Open();
        stream.Write(bytes);
    }
}
