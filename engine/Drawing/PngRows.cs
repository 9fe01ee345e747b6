using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Quadrine.Engine;

/// <summary>
/// Reads the rows of a PNG file one after another, top first, holding two rows of it and what the inflater holds, however large the
/// picture: for a picture that is wanted only shrunk, whose whole would take far more than its file. It reads the plain forms, eight
/// bits a sample and not interlaced; the codec decodes the rest whole. Each chunk it reads must pass its checksum, as the codec holds
/// them to: one whose header chunks fail is left to the codec, and a data chunk that fails fails the picture.
/// </summary>
sealed class PngRows : IDisposable
{
    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    readonly DataChunks data;
    readonly ZLibStream inflater;
    readonly int colorType;
    readonly int channels;
    readonly byte[] palette;
    readonly byte[] paletteAlpha;
    readonly int[]? transparent;
    byte[] previous;
    byte[] current;
    int read;

    PngRows(byte[] file, int width, int height, int colorType, byte[] palette, byte[] paletteAlpha, int[]? transparent)
    {
        (Width, Height, this.colorType, this.palette, this.paletteAlpha, this.transparent) = (width, height, colorType, palette, paletteAlpha, transparent);
        channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        previous = new byte[width * channels];
        current = new byte[width * channels];
        inflater = new ZLibStream(data = new DataChunks(file), CompressionMode.Decompress);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Null for a file that is no PNG, or one of a form that it does not read.</summary>
    public static PngRows? Open(byte[] file)
    {
        if (!file.AsSpan().StartsWith(Signature)) return null;

        var (palette, paletteAlpha) = (Array.Empty<byte>(), Array.Empty<byte>());
        int[]? transparent = null;
        var header = default(ReadOnlySpan<byte>);
        foreach (var (type, data) in Chunks(file))
        {
            if (type is "IHDR" or "PLTE" or "tRNS" && !IsSound(file, data)) return null;

            if (type == "IHDR") header = file.AsSpan(data);
            else if (type == "PLTE") palette = file[data.Start..data.End];
            else if (type == "tRNS") paletteAlpha = file[data.Start..data.End];
            else if (type is "IDAT" or "IEND") break;
        }

        if (header.Length < 13) return null;

        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
        var (depth, colorType, interlaced) = (header[8], header[9], header[12] != 0);
        if (width <= 0 || height <= 0 || (long)width * height > Skia.MostPixels || depth != 8 || interlaced || colorType is not (0 or 2 or 3 or 4 or 6))
            return null;
        if (colorType == 3 && palette.Length < 3) return null;

        // A grey or a colour that stands for transparency, two bytes a sample.
        if (colorType is 0 or 2 && paletteAlpha.Length >= (colorType == 0 ? 2 : 6))
        {
            transparent = [.. Enumerable.Range(0, colorType == 0 ? 1 : 3).Select(i => BinaryPrimitives.ReadUInt16BigEndian(paletteAlpha.AsSpan(i * 2)) & 0xff)];
        }

        return new(file, width, height, colorType, palette, paletteAlpha, transparent);
    }

    /// <summary>The next row, in the order of a picture's pixels.</summary>
    /// <exception cref="InvalidDataException">The file ends early, or its rows do not read.</exception>
    public void Next(Span<PixelBuffer.Pixel> row)
    {
        if (read == Height) throw new InvalidOperationException("Every row of the picture is read.");

        try
        {
            var filter = inflater.ReadByte();
            if (filter < 0) throw new EndOfStreamException();
            inflater.ReadExactly(current);
            Unfilter(filter);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("The picture cannot be decoded: it ends early.");
        }
        catch (InvalidDataException exception) when (!data.IsDamaged)
        {
            throw new InvalidDataException("The picture cannot be decoded: its rows do not inflate.", exception);
        }

        for (var x = 0; x < Width; x++) row[x] = PixelAt(x);
        (previous, current) = (current, previous);
        read++;
    }

    public void Dispose() => inflater.Dispose();

    void Unfilter(int filter)
    {
        Span<byte> line = current, above = previous;
        var step = channels;
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = step; i < line.Length; i++) line[i] += line[i - step];
                break;
            case 2:
                for (var i = 0; i < line.Length; i++) line[i] += above[i];
                break;
            case 3:
                for (var i = 0; i < line.Length; i++) line[i] += (byte)(((i >= step ? line[i - step] : 0) + above[i]) / 2);
                break;
            case 4:
                for (var i = 0; i < line.Length; i++) line[i] += Paeth(i >= step ? line[i - step] : (byte)0, above[i], i >= step ? above[i - step] : (byte)0);
                break;
            default:
                throw new InvalidDataException($"The picture cannot be decoded: a row has the filter {filter}.");
        }
    }

    static byte Paeth(byte left, byte up, byte upLeft)
    {
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

    PixelBuffer.Pixel PixelAt(int x)
    {
        var at = x * channels;
        var line = current;
        switch (colorType)
        {
            case 0:
                return new(line[at], line[at], line[at], transparent?[0] == line[at] ? (byte)0 : (byte)255);
            case 2:
                var isTransparent = transparent is [var r, var g, var b] && (r, g, b) == (line[at], line[at + 1], line[at + 2]);
                return new(line[at], line[at + 1], line[at + 2], isTransparent ? (byte)0 : (byte)255);
            case 3:
                var index = line[at];
                if (index * 3 + 2 >= palette.Length) throw new InvalidDataException("The picture cannot be decoded: a pixel is past its palette.");
                return new(palette[index * 3], palette[index * 3 + 1], palette[index * 3 + 2], index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255);
            case 4:
                return new(line[at], line[at], line[at], line[at + 1]);
            default:
                return new(line[at], line[at + 1], line[at + 2], line[at + 3]);
        }
    }

    /// <summary>The checksum that follows a chunk's data is that of its type and its data.</summary>
    static bool IsSound(byte[] file, Range data)
    {
        var (start, end) = (data.Start.Value, data.End.Value);
        return Crc32.HashToUInt32(file.AsSpan(start - 4, end - start + 4)) == BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(end));
    }

    /// <summary>Each chunk's type and where its data lies in the file, as far as the file holds whole chunks.</summary>
    static IEnumerable<(string Type, Range Data)> Chunks(byte[] file)
    {
        for (var at = Signature.Length; at + 12 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || length > file.Length - at - 12) yield break;

            yield return (Encoding.ASCII.GetString(file, at + 4, 4), new Range(at + 8, at + 8 + length));
            at += 12 + length;
        }
    }

    /// <summary>The data of the file's IDAT chunks, one after another, as the one stream that they make.</summary>
    sealed class DataChunks(byte[] file) : Stream
    {
        /// <summary>A chunk of the rows has failed its checksum, and with it the picture.</summary>
        public bool IsDamaged { get; private set; }

        readonly IEnumerator<(string Type, Range Data)> chunks = Chunks(file).Where(chunk => chunk.Type == "IDAT").GetEnumerator();
        int at;
        int end;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (at == end)
            {
                if (!chunks.MoveNext()) return 0;
                if (!IsSound(file, chunks.Current.Data))
                {
                    IsDamaged = true;
                    throw new InvalidDataException("The picture cannot be decoded: a chunk of its rows fails its checksum.");
                }

                (at, end) = (chunks.Current.Data.Start.Value, chunks.Current.Data.End.Value);
            }

            var count = Math.Min(buffer.Length, end - at);
            file.AsSpan(at, count).CopyTo(buffer);
            at += count;
            return count;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
