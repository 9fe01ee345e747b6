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

    /// <summary>For a picture read from a bundle: what its pixels take once decoded, at the size that its header states.</summary>
    [JsonIgnore]
    public long DecodedBytes { get; init; }
}

/// <summary>A bundle as a file: a zip archive of an index and one member for each entry, in order.</summary>
public sealed record BundleArchive(string Name, IReadOnlyList<BundleEntry> Entries)
{
    const string IndexMember = "index.json";

    const int BytesPerPixel = 4;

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
    /// <param name="reads">
    /// What of it to unpack, null for all. The rest is left out, unread: the index and every size that the archive states are still
    /// checked whole.
    /// </param>
    /// <exception cref="InvalidDataException">The bytes fail the checksum or are not a bundle.</exception>
    public static BundleArchive Read(byte[] bytes, uint crc = 0, AssetReads? reads = null)
    {
        using var opened = Open(bytes, crc, reads);
        return opened.Unpack();
    }

    /// <summary>
    /// Checks a bundle whole, as <see cref="Read"/> does, but keeps nothing while it checks: every member is unpacked through a small
    /// buffer and counted, so that a download of tens of megabytes costs next to nothing to check.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes fail the checksum or are not a bundle.</exception>
    public static void Check(byte[] bytes, uint crc)
    {
        using var opened = Open(bytes, crc, AssetReads.Pictures);
        opened.CountEvery();
    }

    /// <summary>
    /// Reads and checks all that a bundle states (its checksum, its directory, its index, the sizes of its members and the headers of the
    /// pictures taken) and unpacks none of its members, so that what they will cost is known before any of them is.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes fail the checksum or are not a bundle.</exception>
    public static Opened Open(byte[] bytes, uint crc = 0, AssetReads? reads = null) => Open(new MemoryStream(bytes, writable: false), crc, reads);

    /// <summary>
    /// As <see cref="Open(byte[], uint, AssetReads?)"/>, for a file, which is read a piece at a time and never held whole: a cached
    /// bundle may be tens of megabytes, of which its user reads a few. The file stays open until the bundle is disposed.
    /// </summary>
    /// <exception cref="InvalidDataException">The file fails the checksum or is not a bundle.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static Opened Open(string path, uint crc = 0, AssetReads? reads = null)
    {
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 64 << 10);
        if (file.CanSeek) return Open(file, crc, reads);

        // A pipe or a device gives its bytes once, in order, so they are read whole.
        using (file)
        {
            var bytes = new MemoryStream();
            file.CopyTo(bytes);
            return Open(bytes.ToArray(), crc, reads);
        }
    }

    /// <summary>Takes over the stream, which must be able to seek, and disposes of it with the bundle, or at once if it fails.</summary>
    static Opened Open(Stream stream, uint crc, AssetReads? reads)
    {
        Opened? opened = null;
        try
        {
            if (crc != 0 && Checksum(stream) is var found && found != crc) throw new InvalidDataException($"CRC mismatch: expected {crc}, found {found}.");

            if (StatedMembers(stream) is var (count, directoryBytes) && (count > MostMembers || directoryBytes > MostMembers * (DirectoryEntryBytes + 256L)))
                throw new InvalidDataException($"The bundle's directory states {count} members, more than the {MostMembers} a bundle may hold.");

            stream.Position = 0;
            opened = new Opened(new ZipArchive(stream));
            opened.ReadIndex(reads);
            return opened;
        }
        catch
        {
            if (opened is null) stream.Dispose();
            else opened.Dispose();
            throw;
        }
    }

    static uint Checksum(Stream stream)
    {
        var crc = new Crc32();
        var buffer = new byte[64 << 10];
        stream.Position = 0;
        for (int read; (read = stream.Read(buffer)) > 0;) crc.Append(buffer.AsSpan(0, read));
        return crc.GetCurrentHashAsUInt32();
    }

    /// <summary>
    /// A bundle whose index and stated sizes have passed, with none of its members unpacked: <see cref="UnpackedBytes"/> and
    /// <see cref="PixelBytes"/> are what taking it in will cost.
    /// </summary>
    public sealed class Opened : IDisposable
    {
        /// <summary>
        /// A picture's header is read from the start of its file. A PNG states its size in its first few dozen bytes; a JPG may put a
        /// few segments of its own before it, each of at most 64 KB.
        /// </summary>
        const int HeaderBytes = 256 << 10;

        readonly ZipArchive zip;
        readonly List<(int Member, BundleEntry Entry)> taken = [];
        BundleArchive index = new("", []);
        long left = LargestUnpacked;

        internal Opened(ZipArchive zip) => this.zip = zip;

        public string Name => index.Name;

        /// <summary>What the members taken hold once unpacked: each picture's file, and each text at two bytes a character, one for each of its bytes at most.</summary>
        public long UnpackedBytes { get; private set; }

        /// <summary>What the pictures taken hold once decoded, at the size that each one's header states.</summary>
        public long PixelBytes { get; private set; }

        /// <summary>The index, with the bytes of each member taken, and each picture's <see cref="BundleEntry.DecodedBytes"/>.</summary>
        /// <exception cref="InvalidDataException">A member does not unpack to just the size that it states.</exception>
        public BundleArchive Unpack() => index with { Entries = [.. taken.Select(it => it.Entry with { Bytes = Extract($"{it.Member}", keep: true) })] };

        public void Dispose() => zip.Dispose();

        internal void ReadIndex(AssetReads? reads)
        {
            if (zip.Entries.Sum(member => Math.Max(member.Length, 0)) > LargestUnpacked)
                throw new InvalidDataException("The bundle's members state more than a bundle may hold.");

            try
            {
                var read = JsonSerializer.Deserialize(Extract(IndexMember, keep: true), ContentJson.Default.BundleArchive);
                if (read is null || !read.Entries.All(IsComplete)) throw new InvalidDataException("The bundle's index is incomplete.");
                index = read;
            }
            catch (JsonException cause)
            {
                throw new InvalidDataException($"The bundle's index cannot be read: {cause.Message}", cause);
            }

            foreach (var (i, entry) in index.Entries.Index())
            {
                var length = Stated($"{i}").Length;
                if (reads?.Takes(entry) == false) continue;

                if (entry.Kind != AssetKind.Sprite) UnpackedBytes += length * sizeof(char);
                else UnpackedBytes += length;
                var decoded = entry.Kind == AssetKind.Sprite ? DecodedBytesOf($"{i}", entry.Name) : 0;
                PixelBytes += decoded;
                taken.Add((i, entry with { DecodedBytes = decoded }));
            }
        }

        /// <summary>Every member, whether taken or not, unpacks to just the size that it states.</summary>
        internal void CountEvery()
        {
            foreach (var i in Enumerable.Range(0, index.Entries.Count)) Extract($"{i}", keep: false);
        }

        long DecodedBytesOf(string member, string name)
        {
            var stated = Stated(member);
            var header = new byte[Math.Min(stated.Length, HeaderBytes)];
            using (var stream = stated.Open()) stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            using var codec = Skia.OpenPicture(header) ?? throw new InvalidDataException($"The bundle's picture {name} is no PNG or JPG that can be shown.");
            return (long)codec.Info.Width * codec.Info.Height * BytesPerPixel;
        }

        ZipArchiveEntry Stated(string name)
        {
            var member = zip.GetEntry(name) ?? throw new InvalidDataException($"The bundle lacks its member {name}.");
            if (member.Length < 0 || member.Length > LargestMember)
                throw new InvalidDataException($"The bundle's member {name} unpacks to more than a bundle may hold.");
            return member;
        }

        // The size that the archive states bounds the buffer before anything is unpacked, and the member must unpack to exactly it:
        // a server's bomb costs no more memory than the bundle's bound, however many of them it sends.
        byte[] Extract(string name, bool keep)
        {
            var member = Stated(name);
            if (member.Length > left) throw new InvalidDataException($"The bundle's member {name} unpacks to more than a bundle may hold.");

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
            for (var remaining = length; remaining > 0; remaining -= buffer.Length) stream.ReadExactly(buffer, 0, (int)Math.Min(buffer.Length, remaining));
        }
    }

    /// <summary>
    /// The members and the bytes that the zip's directory states in its end record, read from the last bytes of the file before the
    /// directory is listed; null when there is no end record, which the zip's own reading then refuses.
    /// </summary>
    static (long Count, long DirectoryBytes)? StatedMembers(Stream file)
    {
        var tail = ReadAt(file, Math.Max(0, file.Length - EndRecordBytes - ushort.MaxValue), EndRecordBytes + ushort.MaxValue);
        var start = file.Length - tail.Length;
        for (var at = tail.Length - EndRecordBytes; at >= 0; at--)
        {
            var record = tail.AsSpan(at);
            if (BinaryPrimitives.ReadUInt32LittleEndian(record) != EndRecordSignature) continue;

            var (count, size) = ((long)BinaryPrimitives.ReadUInt16LittleEndian(record[10..]), (long)BinaryPrimitives.ReadUInt32LittleEndian(record[12..]));
            return count == ushort.MaxValue && Zip64Stated(file, start + at) is { } larger ? larger : (count, size);
        }

        return null;
    }

    /// <summary>A count too large for the end record is stated in a larger one, which a locator just before it points to.</summary>
    static (long Count, long DirectoryBytes)? Zip64Stated(Stream file, long endRecord)
    {
        const int LocatorBytes = 20, RecordBytes = 56;
        if (endRecord < LocatorBytes) return null;

        var locator = ReadAt(file, endRecord - LocatorBytes, LocatorBytes);
        if (BinaryPrimitives.ReadUInt32LittleEndian(locator) != Zip64LocatorSignature) return null;

        var at = BinaryPrimitives.ReadUInt64LittleEndian(locator.AsSpan(8));
        if (file.Length < RecordBytes || at > (ulong)(file.Length - RecordBytes)) return null;

        var record = ReadAt(file, (long)at, RecordBytes);
        if (BinaryPrimitives.ReadUInt32LittleEndian(record) != Zip64RecordSignature) return null;

        return ((long)Math.Min(BinaryPrimitives.ReadUInt64LittleEndian(record.AsSpan(32)), long.MaxValue),
            (long)Math.Min(BinaryPrimitives.ReadUInt64LittleEndian(record.AsSpan(40)), long.MaxValue));
    }

    /// <summary>At most that many bytes from there, fewer only where the file ends.</summary>
    static byte[] ReadAt(Stream file, long at, int count)
    {
        var bytes = new byte[Math.Max(0, Math.Min(count, file.Length - at))];
        file.Position = at;
        file.ReadExactly(bytes);
        return bytes;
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
