using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>
/// Plain 8-bit RGBA pixels with straight alpha, placed from the bottom left like a texture's.
/// Unlike a texture it is tied to nothing, so a worker job can cut, combine and encode it.
/// </summary>
public sealed class PixelBuffer(int width, int height)
{
    // These files are caches that are written while the player waits: speed matters more than size.
    static readonly SKPngEncoderOptions QuickPng = new(SKPngEncoderFilterFlags.Sub, 1);

    /// <summary>About 5 ms of decoding a job.</summary>
    const int BandPixels = 1 << 20;

    static long mostDecodedAtOnce;

    static long mostHeldByAShrink;

    // Top row first, as Skia keeps them.
    readonly Pixel[] pixels = new Pixel[checked(width * height)];

    public int Width => width;

    public int Height => height;

    internal Span<byte> Bytes => MemoryMarshal.AsBytes(pixels.AsSpan());

    /// <summary>
    /// The most pixels that one step of decoding has decoded, on any thread, since the process began: what bounds the time that a
    /// worker job or a frame waits on a large picture, whatever else the machine is doing.
    /// </summary>
    internal static long MostDecodedAtOnce => Interlocked.Read(ref mostDecodedAtOnce);

    /// <summary>
    /// The most bytes of pixels that one shrinking of a picture has held at once, since the process began: the band of rows being
    /// decoded and the smaller picture it is summed into, or the whole picture for one decoded whole. It bounds what a large picture
    /// wanted small costs in memory, however many of them come.
    /// </summary>
    internal static long MostHeldByAShrink => Interlocked.Read(ref mostHeldByAShrink);

    SKImageInfo Format => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <exception cref="InvalidDataException">The bytes are not a whole PNG or JPG, or one too large to decode.</exception>
    public static PixelBuffer Decode(byte[] file)
    {
        using var codec = Skia.OpenPicture(file) ?? throw new InvalidDataException("The bytes are not a picture, or one too large to decode.");
        var buffer = new PixelBuffer(codec.Info.Width, codec.Info.Height);
        Decoding(buffer.pixels.Length);
        var result = buffer.Pinned(map => codec.GetPixels(map.Info, map.GetPixels()));
        return result == SKCodecResult.Success ? buffer : throw new InvalidDataException($"The picture cannot be decoded: {result}.");
    }

    /// <summary>
    /// Decodes a PNG or JPG a band of rows at a time, each band a worker job of its own, so that no job waits on the whole of a large
    /// picture: one of 4096² takes some 100 ms. A PNG is read a few kilobytes at a time until a band of rows has come, a JPG a band
    /// of rows at a time; a picture that hands out no rows in order (an interlaced PNG) is decoded in one job.
    /// </summary>
    /// <param name="file">Called by the first job.</param>
    /// <exception cref="InvalidDataException">As <see cref="Decode"/>.</exception>
    public static async Task<PixelBuffer> DecodeInBandsAsync(Func<byte[]> file, int pixelsPerBand = BandPixels)
    {
        PixelBuffer? buffer = null;
        var pinned = default(GCHandle);
        try
        {
            // The codec writes into the pixels from job to job.
            await DecodeInBandsAsync(file, (width, height) =>
            {
                buffer = new PixelBuffer(width, height);
                pinned = GCHandle.Alloc(buffer.pixels, GCHandleType.Pinned);
                return (buffer.Format, pinned.AddrOfPinnedObject());
            }, pixelsPerBand);
            return buffer!;
        }
        finally
        {
            if (pinned.IsAllocated) pinned.Free();
        }
    }

    /// <summary>
    /// The picture stretched to <paramref name="width"/> × <paramref name="height"/>, each pixel the mean of those it covers (their colour
    /// weighed by their alpha), made a band of rows a worker job: each band is decoded into the one buffer of a band and shrunk at
    /// once, so that no more than a band of a large picture is ever held, where decoding it whole holds 64 MB for one of 4096². A
    /// picture that hands out no rows in order (an interlaced PNG) is decoded whole, then shrunk the same way; one that is no larger
    /// than that is decoded whole and stretched.
    /// </summary>
    /// <param name="file">Called by the first job.</param>
    /// <exception cref="InvalidDataException">As <see cref="Decode"/>.</exception>
    public static async Task<PixelBuffer> DecodeShrunkInBandsAsync(Func<byte[]> file, int width, int height, int pixelsPerBand = BandPixels)
    {
        CheckShrunkSize(width, height);

        var (bytes, rows) = await Worker.Run(() =>
        {
            var bytes = file();
            return (bytes, RowsOf(bytes));
        });
        if (rows is null) return ShrunkWhole(await DecodeInBandsAsync(() => bytes, pixelsPerBand), width, height);

        using (rows)
        {
            if (rows.Width < width || rows.Height < height) return ShrunkWhole(await DecodeInBandsAsync(() => bytes, pixelsPerBand), width, height);

            using var shrinking = new BandShrinking(rows, width, height, pixelsPerBand);
            while (!shrinking.IsDone) await Worker.Run(shrinking.Next);
            return shrinking.Into;
        }
    }

    /// <summary>
    /// As <see cref="DecodeShrunkInBandsAsync"/>, with every band on the calling thread, which waits for the whole picture: the same
    /// pixels, for a picture that must be drawn before a worker could shrink it.
    /// </summary>
    /// <exception cref="InvalidDataException">As <see cref="Decode"/>.</exception>
    internal static PixelBuffer DecodeShrunk(byte[] file, int width, int height)
    {
        CheckShrunkSize(width, height);

        using var rows = RowsOf(file);
        if (rows is null || rows.Width < width || rows.Height < height) return ShrunkWhole(Decode(file), width, height);

        Decoding((long)rows.Width * rows.Height);
        using var shrinking = new BandShrinking(rows, width, height, BandPixels);
        while (!shrinking.IsDone) shrinking.Next();
        return shrinking.Into;
    }

    static void CheckShrunkSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException($"A picture cannot be shrunk to {width} x {height}.");
    }

    /// <summary>A picture decoded whole, shrunk as its bands would have been, or stretched when it is no larger.</summary>
    static PixelBuffer ShrunkWhole(PixelBuffer whole, int width, int height)
    {
        Holding(((long)whole.Width * whole.Height + (long)width * height) * 4);
        if (whole.Width < width || whole.Height < height || (whole.Width, whole.Height) == (width, height)) return whole.Resized(width, height);

        var shrunk = new Shrinking(whole.Width, whole.Height, new PixelBuffer(width, height));
        for (var y = 0; y < whole.Height; y++) shrunk.Add(y, whole.pixels.AsSpan(y * whole.Width, whole.Width));
        return shrunk.Into;
    }

    /// <summary>
    /// A picture's rows decoded a band at a time into the one buffer of a band, each band summed into the smaller picture at once. The
    /// buffer is lent by a pool and goes back to it, so that one picture after another shrinks in the same memory rather than leaving
    /// megabytes for the collector.
    /// </summary>
    sealed class BandShrinking : IDisposable
    {
        readonly Rows rows;
        readonly Shrinking shrunk;
        readonly int bandRows;
        Pixel[]? band;
        int top;

        public BandShrinking(Rows rows, int width, int height, int pixelsPerBand)
        {
            this.rows = rows;
            shrunk = new Shrinking(rows.Width, rows.Height, new PixelBuffer(width, height));
            bandRows = Math.Max(1, pixelsPerBand / rows.Width);
            band = ArrayPool<Pixel>.Shared.Rent(bandRows * rows.Width);
            Holding(((long)bandRows * rows.Width + (long)width * height) * 4);
        }

        public bool IsDone => top >= rows.Height;

        public PixelBuffer Into => shrunk.Into;

        public void Next()
        {
            var count = Math.Min(bandRows, rows.Height - top);
            Decoding((long)count * rows.Width);
            rows.Read(band!, count);
            for (var row = 0; row < count; row++) shrunk.Add(top + row, band.AsSpan(row * rows.Width, rows.Width));
            top += count;
        }

        public void Dispose()
        {
            if (band is not null) ArrayPool<Pixel>.Shared.Return(band);
            band = null;
        }
    }

    /// <summary>A picture's rows one band after another, for a PNG of a plain form or a picture whose codec hands them out in order.</summary>
    static Rows? RowsOf(byte[] file)
    {
        if (PngRows.Open(file) is { } png) return new(png.Width, png.Height, png, null);

        var codec = Skia.OpenPicture(file) ?? throw new InvalidDataException("The bytes are not a picture, or one too large to decode.");
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (codec.ScanlineOrder == SKCodecScanlineOrder.TopDown && codec.StartScanlineDecode(format) == SKCodecResult.Success)
            return new(format.Width, format.Height, null, codec);

        codec.Dispose();
        return null;
    }

    sealed record Rows(int Width, int Height, PngRows? Png, SKCodec? Codec) : IDisposable
    {
        public void Read(Pixel[] band, int count)
        {
            if (Png is not null)
            {
                for (var row = 0; row < count; row++) Png.Next(band.AsSpan(row * Width, Width));
                return;
            }

            var handle = GCHandle.Alloc(band, GCHandleType.Pinned);
            try
            {
                if (Codec!.GetScanlines(handle.AddrOfPinnedObject(), count, Width * 4) != count)
                    throw new InvalidDataException("The picture cannot be decoded: it ends early.");
            }
            finally
            {
                handle.Free();
            }
        }

        public void Dispose()
        {
            Png?.Dispose();
            Codec?.Dispose();
        }
    }

    /// <summary>Sums a picture's rows, top first, into the pixels of a smaller one, each the mean of the pixels it covers.</summary>
    sealed class Shrinking(int sourceWidth, int sourceHeight, PixelBuffer into)
    {
        // Alpha, and each colour weighed by it, for each column of the row being made.
        readonly long[] sums = new long[into.Width * 4];
        readonly int[] columnOf = [.. Enumerable.Range(0, sourceWidth).Select(x => (int)((long)x * into.Width / sourceWidth))];
        int made;

        public PixelBuffer Into => into;

        public void Add(int y, ReadOnlySpan<Pixel> row)
        {
            var target = (int)((long)y * into.Height / sourceHeight);
            for (var x = 0; x < row.Length; x++)
            {
                var (i, pixel) = (columnOf[x] * 4, row[x]);
                sums[i] += pixel.A;
                sums[i + 1] += pixel.R * pixel.A;
                sums[i + 2] += pixel.G * pixel.A;
                sums[i + 3] += pixel.B * pixel.A;
            }

            var isLastOfItsRow = y + 1 == sourceHeight || (int)((long)(y + 1) * into.Height / sourceHeight) != target;
            if (!isLastOfItsRow) return;

            var rows = y + 1 - made;
            var pixels = into.pixels.AsSpan(target * into.Width, into.Width);
            for (var column = 0; column < into.Width; column++)
            {
                var i = column * 4;
                var count = (long)rows * ColumnsOf(column);
                var alpha = sums[i];
                pixels[column] = alpha == 0
                    ? default
                    : new((byte)(sums[i + 1] / alpha), (byte)(sums[i + 2] / alpha), (byte)(sums[i + 3] / alpha), (byte)((alpha + count / 2) / count));
            }

            Array.Clear(sums);
            made = y + 1;
        }

        int ColumnsOf(int column) => (int)(((long)(column + 1) * sourceWidth + into.Width - 1) / into.Width - ((long)column * sourceWidth + into.Width - 1) / into.Width);
    }

    /// <summary>
    /// As the other, into memory that <paramref name="into"/> hands out on the main thread for the picture's width and height, in the
    /// format it names (four bytes a pixel, the top row first), and which it keeps until the task is done.
    /// </summary>
    internal static async Task DecodeInBandsAsync(Func<byte[]> file, Func<int, int, (SKImageInfo Format, IntPtr Pixels)> into, int pixelsPerBand = BandPixels)
    {
        var (stream, codec) = await Worker.Run(() => Open(file()));
        try
        {
            var (format, start) = into(codec.Info.Width, codec.Info.Height);
            var (rowBytes, band, height) = (format.RowBytes, Math.Max(1, pixelsPerBand / format.Width), format.Height);
            if (codec.StartIncrementalDecode(format, start, rowBytes) == SKCodecResult.Success)
            {
                stream.Shown = stream.Position;
                for (var (result, rows) = (SKCodecResult.IncompleteInput, 0); result != SKCodecResult.Success;)
                    (result, rows) = await Worker.Run(() => NextBand(stream, codec, rows, band));
            }
            else if (codec.ScanlineOrder == SKCodecScanlineOrder.TopDown && codec.StartScanlineDecode(format) == SKCodecResult.Success)
            {
                for (var top = 0; top < height; top += band)
                {
                    var (from, count) = (top, Math.Min(band, height - top));
                    var decoded = await Worker.Run(() => codec.GetScanlines(start + from * rowBytes, count, rowBytes));
                    Decoding((long)count * format.Width);
                    if (decoded != count) throw new InvalidDataException("The picture cannot be decoded: it ends early.");
                }
            }
            else
            {
                Decoding((long)format.Width * height);
                var result = await Worker.Run(() => codec.GetPixels(format, start));
                if (result != SKCodecResult.Success) throw new InvalidDataException($"The picture cannot be decoded: {result}.");
            }
        }
        finally
        {
            codec.Dispose();
            stream.Dispose();
        }

        static (PartFile Stream, SKCodec Codec) Open(byte[] bytes)
        {
            var stream = new PartFile(bytes);
            if (Skia.OpenPicture(stream.Skia) is { } codec) return (stream, codec);

            stream.Dispose();
            throw new InvalidDataException("The bytes are not a picture, or one too large to decode.");
        }
    }

    /// <summary>Lets the codec read on, a few kilobytes at a time, until a band of rows more than <paramref name="rows"/> has come.</summary>
    static (SKCodecResult Result, int Rows) NextBand(PartFile stream, SKCodec codec, int rows, int band)
    {
        while (true)
        {
            stream.Shown += PartFile.Step;
            var result = codec.IncrementalDecode(out var decoded);
            Decoding((long)(result == SKCodecResult.Success ? codec.Info.Height - rows : decoded - rows) * codec.Info.Width);
            if (result == SKCodecResult.Success) return (result, rows);
            if (result != SKCodecResult.IncompleteInput) throw new InvalidDataException($"The picture cannot be decoded: {result}.");
            if (stream.Shown >= stream.Length) throw new InvalidDataException("The picture cannot be decoded: it ends early.");
            if (decoded >= rows + band) return (result, decoded);
        }
    }

    /// <summary>Called as each step decodes, with what it decodes.</summary>
    internal static void Decoding(long pixels)
    {
        for (var most = MostDecodedAtOnce; pixels > most; most = MostDecodedAtOnce)
            if (Interlocked.CompareExchange(ref mostDecodedAtOnce, pixels, most) == most) break;
    }

    /// <summary>Called where a shrinking allocates, with all that it then holds.</summary>
    internal static void Holding(long bytes)
    {
        for (var most = MostHeldByAShrink; bytes > most; most = MostHeldByAShrink)
            if (Interlocked.CompareExchange(ref mostHeldByAShrink, bytes, most) == most) break;
    }

    internal static PixelBuffer Of(SKImage image)
    {
        var buffer = new PixelBuffer(image.Width, image.Height);
        return buffer.Pinned(image.ReadPixels) ? buffer : throw new InvalidDataException("The picture cannot be read.");
    }

    public Span<Pixel> Row(int y) => pixels.AsSpan((height - 1 - y) * width, width);

    public PixelBuffer Crop(int x, int y, int cropWidth, int cropHeight)
    {
        var part = new PixelBuffer(cropWidth, cropHeight);
        for (var row = 0; row < cropHeight; row++) Row(y + row).Slice(x, cropWidth).CopyTo(part.Row(row));
        return part;
    }

    /// <summary>A part of the picture stretched to that size, bilinearly, as <see cref="Crop"/> then <see cref="Resized"/> make it, without the copy of the part.</summary>
    public PixelBuffer CropResized(int x, int y, int cropWidth, int cropHeight, int newWidth, int newHeight)
    {
        if (x < 0 || y < 0 || cropWidth <= 0 || cropHeight <= 0 || cropWidth > width - x || cropHeight > height - y)
            throw new ArgumentException($"The block ({x}, {y}, {cropWidth} x {cropHeight}) is not inside the {width} x {height} picture.");

        var resized = new PixelBuffer(newWidth, newHeight);
        var part = SKRectI.Create(x, height - y - cropHeight, cropWidth, cropHeight);
        Pinned(from =>
        {
            using var subset = from.ExtractSubset(part) ?? throw new ArgumentException("The block cannot be read.");
            return resized.Pinned(to => subset.ScalePixels(to, Skia.Bilinear));
        });
        return resized;
    }

    /// <summary>Replaces, without blending, wherever the source is more opaque than the cutoff. The source must fit.</summary>
    public void Paste(PixelBuffer source, int x, int y, float alphaCutoff = 0)
    {
        var cutoff = alphaCutoff * byte.MaxValue;
        for (var row = 0; row < source.Height; row++)
        {
            var from = source.Row(row);
            var to = Row(y + row).Slice(x, from.Length);
            for (var i = 0; i < from.Length; i++)
                if (from[i].A > cutoff) to[i] = from[i];
        }
    }

    /// <summary>Bilinear; itself when it has that size already.</summary>
    public PixelBuffer Resized(int newWidth, int newHeight)
    {
        if (newWidth == width && newHeight == height) return this;

        var resized = new PixelBuffer(newWidth, newHeight);
        Pinned(from => resized.Pinned(to => from.ScalePixels(to, Skia.Bilinear)));
        return resized;
    }

    public byte[] EncodePng() => ToBytes(Pinned(map => map.Encode(QuickPng)));

    public byte[] EncodeJpg(int quality = 75) => ToBytes(Pinned(map => map.Encode(SKEncodedImageFormat.Jpeg, quality)));

    /// <summary>The form that a texture draws; see <see cref="Texture.Replace"/>.</summary>
    public SKImage ToImage()
    {
        using var straight = SKImage.FromPixelCopy(Format, Bytes);
        return straight.Resized(width, height);
    }

    static byte[] ToBytes(SKData? encoded)
    {
        using (encoded) return encoded?.ToArray() ?? throw new InvalidDataException("The picture cannot be encoded.");
    }

    T Pinned<T>(Func<SKPixmap, T> use)
    {
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var map = new SKPixmap(Format, handle.AddrOfPinnedObject());
            return use(map);
        }
        finally
        {
            handle.Free();
        }
    }

    public readonly record struct Pixel(byte R, byte G, byte B, byte A);

    /// <summary>A file of which a codec may read only the first <see cref="Shown"/> bytes, as if the rest had not yet come.</summary>
    sealed class PartFile : Stream
    {
        /// <summary>Some milliseconds of decoding at most, however well the rows pack.</summary>
        public const int Step = 8 << 10;

        readonly byte[] bytes;

        public PartFile(byte[] bytes)
        {
            (this.bytes, Shown) = (bytes, bytes.Length);
            Skia = new SKManagedStream(this, disposeManagedStream: false);
        }

        public SKManagedStream Skia { get; }

        public long Shown { get; set; }

        public override bool CanRead => true;

        public override bool CanSeek => true;

        public override bool CanWrite => false;

        public override long Length => bytes.Length;

        public override long Position { get; set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            var length = (int)Math.Clamp(Math.Min(Shown, bytes.Length) - Position, 0, count);
            Array.Copy(bytes, Position, buffer, offset, length);
            Position += length;
            return length;
        }

        public override long Seek(long offset, SeekOrigin origin) =>
            Position = Math.Clamp(origin switch { SeekOrigin.Begin => offset, SeekOrigin.Current => Position + offset, _ => bytes.Length + offset }, 0, bytes.Length);

        public override void Flush()
        {
        }

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) Skia.Dispose();
            base.Dispose(disposing);
        }
    }
}
