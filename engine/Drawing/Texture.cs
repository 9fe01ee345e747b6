using SkiaSharp;

namespace Quadrine.Engine;

public enum TextureFilter
{
    Point,
    Bilinear,
}

/// <summary>A picture of 8-bit RGBA pixels, whose row 0 is the bottom one. Changed pixels show in the next drawing.</summary>
public class Texture : IDestroyable
{
    const int BytesPerPixel = 4;

    Func<byte[]>? encoded;
    SKImage? image;

    // The file is larger than the texture, and is shrunk as it is decoded.
    bool shrinks;

    // Something other than a sprite's halvings took the picture itself, and may hold on to it.
    bool shown;

    // The decoded picture was freed once only its halvings were needed; it is decoded again only if it is asked for.
    bool letGo;

    // Top row first, as Skia keeps them, and with straight alpha, so that what was set is what is read back.
    byte[]? pixels;

    // A worker job is decoding and shrinking the file; until it is done the texture is not drawn.
    bool decodingAhead;

    /// <summary>Shrunk pictures whose decoding waits for one of the few jobs that may decode at once.</summary>
    static readonly Queue<Texture> WaitingToShrink = [];

    static int shrinking;

    /// <summary>The most pictures that have been shrinking at once since the process began: each holds a band of its rows while it shrinks.</summary>
    internal static int MostShrinkingAtOnce { get; private set; }

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }

    /// <summary>A PNG or JPG of known size, which is fetched and decoded when it is first drawn or read.</summary>
    public Texture(int width, int height, Func<byte[]> encoded) : this(width, height) => this.encoded = encoded;

    public string Name { get; set; } = "";

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public bool IsDestroyed { get; private set; }

    /// <summary>The picture for Skia, valid until the texture changes.</summary>
    public SKImage Image
    {
        get
        {
            shown = true;
            return Decoded;
        }
    }

    /// <summary>Fetched and decoded only when it is first drawn or read.</summary>
    internal bool IsWaitingToDecode => encoded is not null && image is null && !letGo;

    /// <summary>A worker job decodes the file and shrinks it to the texture's size; whatever shows the texture draws nothing meanwhile.</summary>
    internal bool IsDecodingAhead => decodingAhead;

    /// <summary>The file is larger than the texture, and is shrunk as it is decoded.</summary>
    internal bool Shrinks => shrinks && encoded is not null;

    /// <summary>Whether the decoded picture is held in memory.</summary>
    internal bool IsDecoded => image is not null;

    /// <summary>The picture, for a sprite that only makes its halvings from it and keeps no hold on it.</summary>
    internal SKImage Decoded => image ??= CreateImage();

    /// <summary>Grows with every change, for whoever caches something made from the pixels.</summary>
    internal int Version { get; private set; }

    internal SKSamplingOptions Sampling => new(Filter == TextureFilter.Point ? SKFilterMode.Nearest : SKFilterMode.Linear);

    byte[] Pixels => pixels ??= ReadPixels();

    /// <summary>Null for bytes that are no picture.</summary>
    public static Texture? Decode(byte[] file) => new Texture(1, 1) is var texture && texture.Load(file) ? texture : null;

    /// <summary>Takes the size and pixels of a PNG or JPG. False, with nothing changed, for bytes that are not a whole picture.</summary>
    public bool Load(byte[] file)
    {
        if (DecodeImage(file) is not { } decoded) return false;
        Replace(decoded);
        encoded = () => file;
        return true;
    }

    /// <summary>
    /// A texture of the same picture at a smaller size. One that is still a file stays one: it is decoded and shrunk when it is first
    /// drawn or read, so the picture at its whole size is never kept.
    /// </summary>
    public Texture Shrunk(int width, int height)
    {
        if (encoded is null) return Resized(width, height);

        return new Texture(width, height, encoded) { Name = Name, Filter = Filter, shrinks = width != Width || height != Height || shrinks };
    }

    /// <summary>Takes the size and pixels of the image, and owns it from now on.</summary>
    public void Replace(SKImage picture)
    {
        Invalidate();
        (image, pixels, encoded, shrinks) = (picture, null, null, false);
        (Width, Height) = (picture.Width, picture.Height);
    }

    /// <summary>Shows the file that the other texture was made from, still without decoding it.</summary>
    internal void Adopt(Texture other)
    {
        Invalidate();
        (pixels, encoded, shrinks, Width, Height) = (null, other.encoded, other.shrinks, other.Width, other.Height);
    }

    /// <summary>Beyond the edges, the nearest pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var bytes = Pixels.AsSpan(Offset(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1)));
        return Color.FromBytes(bytes[0], bytes[1], bytes[2], bytes[3]);
    }

    public void SetPixel(int x, int y, Color color) => SetPixels(x, y, 1, 1, [color]);

    /// <summary>Row by row from the bottom.</summary>
    public Color[] GetPixels() => GetPixels(0, 0, Width, Height);

    public Color[] GetPixels(int x, int y, int width, int height)
    {
        CheckBlock(x, y, width, height);
        var colors = new Color[width * height];
        for (var i = 0; i < colors.Length; i++) colors[i] = GetPixel(x + i % width, y + i / width);
        return colors;
    }

    public void SetPixels(ReadOnlySpan<Color> colors) => SetPixels(0, 0, Width, Height, colors);

    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color> colors)
    {
        CheckBlock(x, y, width, height);
        if (colors.Length < width * height) throw new ArgumentException("There are fewer colours than pixels.", nameof(colors));

        for (var i = 0; i < width * height; i++)
        {
            var bytes = Pixels.AsSpan(Offset(x + i % width, y + i / width));
            var (r, g, b, a) = colors[i];
            (bytes[0], bytes[1], bytes[2], bytes[3]) = (Color.ToByte(r), Color.ToByte(g), Color.ToByte(b), Color.ToByte(a));
        }

        if (pixels is null) return;
        encoded = null;
        Invalidate();
    }

    /// <summary>A new texture with this picture stretched over it, bilinearly.</summary>
    public Texture Resized(int width, int height)
    {
        var resized = new Texture(width, height) { Name = Name, Filter = Filter };
        resized.Replace(Image.Resized(width, height));
        return resized;
    }

    /// <summary>The pixels as they are now, for a worker job to pick up. A picture that is still a file is decoded by that job.</summary>
    public Func<PixelBuffer> Snapshot()
    {
        if (encoded is { } file && !shrinks) return () => PixelBuffer.Decode(file());
        if (encoded is { } larger)
        {
            return () =>
            {
                using var image = DecodeFile(larger()) ?? throw new InvalidDataException("The picture cannot be decoded.");
                return PixelBuffer.Of(image);
            };
        }

        var copy = new PixelBuffer(Width, Height);
        Pixels.CopyTo(copy.Bytes);
        return () => copy;
    }

    /// <summary>
    /// The pixels as they are now, made by worker jobs: a picture that is still a file at its own size is decoded a band of rows a job
    /// (<see cref="PixelBuffer.DecodeInBandsAsync"/>), so that no job waits on the whole of a large one.
    /// </summary>
    public Task<PixelBuffer> SnapshotInBandsAsync() =>
        encoded is { } file && !shrinks ? PixelBuffer.DecodeInBandsAsync(file) : Worker.Run(Snapshot());

    /// <summary>
    /// As <see cref="SnapshotInBandsAsync()"/>, stretched to that size: a picture that is still a file is shrunk as each band of it is
    /// decoded (<see cref="PixelBuffer.DecodeShrunkInBandsAsync"/>), so that no more than a band of it is held at once.
    /// </summary>
    public Task<PixelBuffer> SnapshotInBandsAsync(int width, int height)
    {
        if (encoded is { } file && !shrinks) return PixelBuffer.DecodeShrunkInBandsAsync(file, width, height);

        var snapshot = Snapshot();
        return Worker.Run(() => snapshot().Resized(width, height));
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpg(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>
    /// Decodes pictures that wait for it side by side, as a screen's first frame meets many at once. The caller's thread waits for all,
    /// so nothing else sees them half made; a picture that cannot be decoded is left to be reported when it is drawn.
    /// </summary>
    internal static void DecodeTogether(List<Texture> textures)
    {
        var decoded = new SKImage?[textures.Count];
        var fetched = textures.ConvertAll(static texture => texture.encoded!);
        Parallel.For(0, textures.Count, i => decoded[i] = textures[i].DecodeFile(fetched[i]()));
        for (var i = 0; i < textures.Count; i++) textures[i].image ??= decoded[i];
    }

    /// <summary>
    /// Decodes a shrunk picture on worker jobs, a band of its rows a job and one picture at a time, for its file may be far larger than
    /// the texture: each holds a band of its rows as it shrinks (4 MB of one of 4096², where decoded whole it would be 64), and the
    /// bands of one picture go before the next, so that the first tiles show first and other jobs keep their turns. The caller draws
    /// none of them until its picture is done.
    /// </summary>
    internal static void ShrinkAhead(Texture texture)
    {
        if (texture.decodingAhead || !texture.IsWaitingToDecode || !texture.shrinks) return;

        texture.decodingAhead = true;
        WaitingToShrink.Enqueue(texture);
        StartShrinking();
    }

    static void StartShrinking()
    {
        while (shrinking < MostShrinking && WaitingToShrink.TryDequeue(out var texture))
        {
            if (!texture.decodingAhead) continue;

            shrinking++;
            MostShrinkingAtOnce = Math.Max(MostShrinkingAtOnce, shrinking);
            texture.ShrinkAheadAsync().Forget();
        }
    }

    /// <summary>Some 4 MB for a picture of 4096², and the worker's turns that it takes from every other job.</summary>
    const int MostShrinking = 1;

    async Task ShrinkAheadAsync()
    {
        var (file, version) = (encoded, Version);
        try
        {
            var decoded = file is null ? null : await ShrinkInBandsAsync(file);
            var current = decodingAhead && version == Version && image is null && encoded is not null;
            if (current && decoded is null) CannotBeDecoded();
            if (current) image = decoded;
            else decoded?.Dispose();
        }
        finally
        {
            // One changed meanwhile may be decoding anew.
            if (version == Version) decodingAhead = false;
            shrinking--;
            StartShrinking();
        }
    }

    /// <summary>
    /// Frees the decoded picture when nothing but a sprite's halvings was made from it and its file can give it again: a picture
    /// shown at half its size or less need not keep its whole size in memory as well.
    /// </summary>
    internal void LetGoOfDecoded()
    {
        if (shown || image is null || encoded is null || pixels is not null) return;

        image.Dispose();
        (image, letGo) = (null, true);
    }

    /// <summary>Frees the pixels. Whatever still shows the texture draws nothing.</summary>
    public void Destroy()
    {
        Invalidate();
        (pixels, encoded, IsDestroyed) = (null, null, true);
    }

    static SKCodec? Open(byte[] file) => Skia.OpenPicture(file);

    static SKImage? DecodeImage(byte[] file)
    {
        using var codec = Open(file);
        if (codec is null) return null;

        using var bitmap = new SKBitmap(Skia.Format(codec.Info.Width, codec.Info.Height));
        PixelBuffer.Decoding((long)codec.Info.Width * codec.Info.Height);
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success) return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    SKImageInfo StraightFormat() => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>
    /// As <see cref="DecodeFile"/>, but decoded a band of rows a worker job and each band shrunk at once, so that no job waits on the
    /// whole of a large picture and no more than a band of it is held; null for a file that does not decode.
    /// </summary>
    async Task<SKImage?> ShrinkInBandsAsync(Func<byte[]> file)
    {
        try
        {
            var shrunk = await PixelBuffer.DecodeShrunkInBandsAsync(file, Width, Height);
            return await Worker.Run(shrunk.ToImage);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// The file's picture at the texture's size. It reads nothing but the size, so any thread may call it. A larger one is shrunk as
    /// the worker jobs shrink it ahead, to the very same pixels, so that it looks the same whichever comes first.
    /// </summary>
    SKImage? DecodeFile(byte[] file)
    {
        if (!shrinks) return DecodeImage(file);

        try
        {
            return PixelBuffer.DecodeShrunk(file, Width, Height).ToImage();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    SKImage CreateImage()
    {
        if (encoded is not null && DecodeFile(encoded()) is { } decoded) return decoded;
        if (encoded is not null) CannotBeDecoded();

        using var straight = SKImage.FromPixelCopy(StraightFormat(), Pixels);
        return straight.Resized(Width, Height);
    }

    /// <summary>
    /// Blank at its size from now on, said once: the pixels of a file that does not decode would be read from this very picture, and a
    /// shrunk one tried again at every frame would take the turns of every other picture waiting to shrink.
    /// </summary>
    void CannotBeDecoded()
    {
        Log.Error($"The texture \"{Name}\" cannot be decoded.");
        (encoded, shrinks, pixels) = (null, false, null);
    }

    byte[] ReadPixels()
    {
        var bytes = new byte[Width * Height * BytesPerPixel];
        using var codec = encoded is null || shrinks ? null : Open(encoded());
        if (codec is not null) codec.GetPixels(StraightFormat(), bytes);
        else if (image is not null || shrinks)
        {
            using var bitmap = new SKBitmap(StraightFormat());
            Image.ReadPixels(bitmap.Info, bitmap.GetPixels());
            bitmap.GetPixelSpan().CopyTo(bytes);
        }

        return bytes;
    }

    byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var straight = SKImage.FromPixelCopy(StraightFormat(), Pixels);
        using var data = straight.Encode(format, quality);
        return data.ToArray();
    }

    int Offset(int x, int y) => ((Height - 1 - y) * Width + x) * BytesPerPixel;

    void CheckBlock(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || width > Width - x || height > Height - y)
            throw new ArgumentException($"The block ({x}, {y}, {width} x {height}) is not inside the {Width} x {Height} texture.");
    }

    void Invalidate()
    {
        image?.Dispose();
        (image, letGo, decodingAhead) = (null, false, false);
        Version++;
    }
}
