using SkiaSharp;

namespace Quadrine.Tests.Engine.Widgets;

public class DrawingTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);
    static readonly Color Blue = new(0, 0, 1);

    [FreshFact]
    public void Layers_masks_and_the_edge_of_the_screen_decide_what_shows_in_a_wide_window()
    {
        Fresh.Place(new Node
        {
            new Image(Green).Stretched(-5000),
            new Mask { new Image(Red).Stretched(-5000) }.Sized(400).At(Anchor.Bottom),
            new Image(Blue) { FillsWindow = true, Layer = -1 },
        });

        var picture = Renderer.Capture(400, 192);

        Assert.Equal([Blue, Green, Red], new[] { picture.GetPixel(100, 90), picture.GetPixel(200, 90), picture.GetPixel(200, 5) });
    }

    [FreshFact]
    public void A_mask_shaped_only_in_the_margins_uses_its_shape_only_in_a_window_that_has_them()
    {
        var clear = new Texture(1, 1);
        clear.SetPixels([Color.Clear]);
        Fresh.Place(new Mask { Shape = new Sprite(clear), ShapedOnlyInMargins = true }.Sized(3000, 400).With(new Image(Red).Stretched()));

        Assert.Equal(Red, Renderer.Capture(540, 960).GetPixel(270, 480));
        Assert.Equal(Color.Black, Renderer.Capture(1200, 480).GetPixel(600, 240));
    }

    [FreshFact]
    public void Row_zero_is_the_bottom_in_a_file_on_the_screen_and_in_a_material()
    {
        var faint = Color.FromBytes(200, 100, 50, 3);
        var drawn = new Texture(1, 2);
        drawn.SetPixels([Red, faint]);
        var texture = Texture.Decode(drawn.EncodePng())!;
        texture.Filter = TextureFilter.Point;
        Assert.Equal([Red, faint], texture.GetPixels());
        Assert.Null(Texture.Decode(drawn.EncodePng()[..40]));

        var image = Fresh.Place(new Image(new Sprite(texture)).Stretched());
        Assert.Equal(Red, Renderer.Capture().GetPixel(270, 100));

        (image.Sprite, image.Color, image.Material) = (null, Green, Materials.AlphaMask().Set("_AlphaMap", texture));
        Assert.Equal(Green, Renderer.Capture().GetPixel(270, 100));
        Assert.InRange(Renderer.Capture().GetPixel(270, 800).G, 0, 0.05f);
    }

    [FreshFact]
    public void Pictures_that_one_frame_draws_first_are_decoded_together_and_a_broken_one_is_still_reported()
    {
        static Texture Encoded(string name, byte[] file) => new(4, 4, () => file) { Name = name };
        static byte[] Filled(Color color)
        {
            var texture = new Texture(4, 4);
            texture.SetPixels([.. Enumerable.Repeat(color, 16)]);
            return texture.EncodePng();
        }

        Fresh.ExpectError("The texture \"broken\" cannot be decoded.");
        Fresh.Place(new Node
        {
            new Image(new Sprite(Encoded("red", Filled(Red)))).Sized(100).At(Anchor.Left, 100, 0),
            new Image(new Sprite(Encoded("broken", Filled(Blue)[..40]))).Sized(100).At(Anchor.Center),
            new Image(new Sprite(Encoded("green", Filled(Green)))).Sized(100).At(Anchor.Right, -100, 0),
        });

        var picture = Renderer.Capture(540, 960);

        Assert.Equal([Red, new Color(0, 0, 0), Green], new[] { picture.GetPixel(70, 480), picture.GetPixel(270, 480), picture.GetPixel(470, 480) });
    }

    /// <summary>A copy to be shrunk from a file reads its pixels from its own picture, so a file that does not decode must not loop back.</summary>
    [FreshTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shrunk_copy_of_a_picture_that_does_not_decode_is_blank_and_reported_once(bool drawnFirst)
    {
        var rubbish = new byte[100];
        new Random(7).NextBytes(rubbish);
        var shown = new Sprite(new Texture(64, 64, () => rubbish) { Name = "rubbish" }).ShrunkTo(16);
        Fresh.ExpectError("The texture \"rubbish\" cannot be decoded.");

        if (drawnFirst) Fresh.Place(new Image(shown).Sized(100));
        var picture = Renderer.Capture(540, 960);

        Assert.Equal((16, 16), (shown.Texture.Width, shown.Texture.Height));
        Assert.Equal(Color.Clear, shown.Texture.GetPixel(3, 3));
        Assert.Equal(new Color(0, 0, 0), picture.GetPixel(270, 480));
        Assert.Single(Fresh.Logged, entry => entry.Message.Contains("cannot be decoded"));
    }

    /// <summary>
    /// A file whose header opens but whose rows are cut short, shrunk as a window draws it: tried again at every frame, it would be
    /// fetched and decoded for ever, and take every other turn of the worker that shrinks every picture.
    /// </summary>
    [FreshFact]
    public void A_shrunk_picture_whose_rows_are_cut_short_is_decoded_once_reported_once_and_drawn_blank()
    {
        var png = NoisePng(256, 256, seed: 5);
        var cut = png[..(png.Length / 2)];
        Assert.NotNull(Skia.OpenPicture(cut));
        var fetched = 0;
        var shown = new Sprite(new Texture(256, 256, () => { fetched++; return cut; }) { Name = "cut" }).ShrunkTo(32);
        Fresh.ExpectError("The texture \"cut\" cannot be decoded.");

        Fresh.Place(new Image(shown).Sized(300));
        var drawn = DrawnAsAWindow();
        for (var frame = 0; frame < 120; frame++)
        {
            Frames.Step();
            drawn = DrawnAsAWindow();
        }

        Assert.Equal(1, fetched);
        Assert.Single(Fresh.Logged, entry => entry.Message.Contains("cannot be decoded"));
        Assert.Equal((false, false), (shown.Texture.IsWaitingToDecode, shown.Texture.IsDecodingAhead));
        Assert.Equal(new Color(0, 0, 0), drawn.GetPixel(270, 480));
    }

    /// <summary>A whole PNG of one colour packs a thousand to one, so a download of kilobytes can state a picture of gigabytes.</summary>
    [FreshTheory]
    [InlineData(8192, 4096, false)]
    [InlineData(4097, 4096, false)]
    [InlineData(4096, 4096, true)]
    public void A_picture_that_states_more_pixels_than_its_bound_is_not_decoded(int width, int height, bool decodes)
    {
        var file = BlankPng(width, height);

        Assert.True(file.Length < 1 << 20, $"The file has {file.Length} bytes.");
        Assert.Equal(decodes, Texture.Decode(file) is { } texture && (texture.Width, texture.Height) == (width, height));
        var decoding = Record.Exception(() => PixelBuffer.Decode(file));
        Assert.Equal(decodes, decoding is null);
        if (!decodes) Assert.IsType<InvalidDataException>(decoding);
    }

    /// <summary>Transparent RGBA, every row filtered as none.</summary>
    static byte[] BlankPng(int width, int height)
    {
        var packed = new MemoryStream();
        using (var zlib = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[1 + 4L * width];
            for (var y = 0; y < height; y++) zlib.Write(row);
        }

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        Chunk("IHDR", header);
        Chunk("IDAT", packed.ToArray());
        Chunk("IEND", []);
        return png.ToArray();

        void Chunk(string type, byte[] data)
        {
            var word = new byte[4];
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
            png.Write(word);
            var body = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            png.Write(body);
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(word, System.IO.Hashing.Crc32.HashToUInt32(body));
            png.Write(word);
        }
    }

    /// <summary>
    /// A picture as large as its bound takes some 100 ms to decode, so a worker job decodes one band of its rows: the picture comes
    /// a band a frame, just as a whole decoding gives it, and a file cut short fails as the whole decoding does.
    /// </summary>
    [FreshTheory]
    [InlineData("png", 10)]
    [InlineData("png", 40)]
    [InlineData("jpg", 10)]
    public void A_picture_decoded_a_band_of_rows_a_job_is_the_picture_decoded_whole(string format, int rowsPerBand)
    {
        const int Side = 200;
        var painted = new Texture(Side, Side);
        var random = new Random(3);
        painted.SetPixels([.. Enumerable.Range(0, Side * Side).Select(_ => new Color(random.NextSingle(), random.NextSingle(), random.NextSingle(), format == "png" ? random.NextSingle() : 1))]);
        var file = format == "png" ? painted.EncodePng() : painted.EncodeJpg();

        var start = Clock.Frame;
        var decoding = PixelBuffer.DecodeInBandsAsync(() => file, Side * rowsPerBand);
        var banded = Frames.Run(decoding);

        Assert.Equal(PixelBuffer.Decode(file).EncodePng(), banded.EncodePng());
        // A PNG's rows come as far as a few kilobytes of the file take them, so there may be fewer bands than its rows make.
        Assert.True(Clock.Frame - start >= 5, $"{Side} rows of {file.Length >> 10} KB came in {Clock.Frame - start} frames.");
        var cut = Record.Exception(() => Frames.Run(PixelBuffer.DecodeInBandsAsync(() => file[..(file.Length * 2 / 3)], Side * rowsPerBand)));
        Assert.IsType<InvalidDataException>(cut);
    }

    /// <summary>
    /// A large picture that is wanted only small (as the outline that cuts a puzzle's pieces) is shrunk as each band of its rows is
    /// decoded: it comes out as the picture decoded whole and then resized, within rounding, and no more than a band of it is ever
    /// made, where the whole of one of 4096² is 64 MB. A picture no larger than the size asked for is decoded whole and stretched.
    /// </summary>
    [FreshTheory]
    [InlineData("png", 4096, 4096, 512, 384, 16)]
    [InlineData("png", 4096, 2048, 512, 512, 12)]
    [InlineData("opaque png", 2048, 2048, 300, 200, 8)]
    [InlineData("jpg", 2048, 2048, 256, 256, 8)]
    [InlineData("png", 300, 200, 512, 512, 2)]
    public void A_large_picture_wanted_small_is_shrunk_a_band_of_rows_at_a_time(string format, int width, int height, int toWidth, int toHeight, int mostMegabytes)
    {
        // A gradient, opaque at the top left and fading at the bottom right, so that each mean is the pixel at its middle.
        var opaque = format != "png";
        using var painted = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(painted))
        using (var paint = new SKPaint())
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height), [new SKColor(255, 0, 0, 255), new SKColor(0, 0, 255, (byte)(opaque ? 255 : 64))], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, width, height, paint);
        }

        using var encoded = painted.Encode(format == "jpg" ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 100);
        var file = encoded.ToArray();
        var expected = PixelBuffer.Decode(file).Resized(toWidth, toHeight);

        GC.Collect();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var shrunk = Frames.Run(PixelBuffer.DecodeShrunkInBandsAsync(() => file, toWidth, toHeight));
        var made = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.True(made < (long)mostMegabytes << 20, $"Shrinking a {width} x {height} picture to {toWidth} x {toHeight} made {made >> 20} MB.");
        Assert.Equal((toWidth, toHeight), (shrunk.Width, shrunk.Height));
        var worst = Enumerable.Range(0, toHeight).SelectMany(y => Enumerable.Range(0, toWidth).Select(x => (shrunk.Row(y)[x], expected.Row(y)[x])))
            .Max(pair => new[] { pair.Item1.R - pair.Item2.R, pair.Item1.G - pair.Item2.G, pair.Item1.B - pair.Item2.B, pair.Item1.A - pair.Item2.A }.Max(Math.Abs));
        Assert.True(worst <= 3, $"A pixel of the shrunk picture is {worst} away from the picture resized whole.");
        var cut = Record.Exception(() => Frames.Run(PixelBuffer.DecodeShrunkInBandsAsync(() => file[..(file.Length * 2 / 3)], toWidth, toHeight)));
        Assert.IsType<InvalidDataException>(cut);
    }

    [FreshFact]
    public void A_picture_shown_small_is_decoded_only_at_that_size()
    {
        var painted = new Texture(64, 32);
        painted.SetPixels([.. Enumerable.Repeat(Red, 64 * 16), .. Enumerable.Repeat(Green, 64 * 16)]);
        var file = painted.EncodePng();
        var whole = new Sprite("whole", new Texture(64, 32, () => file), new Rect(0, 0, 64, 32), new Vector2(128, 64));

        var small = whole.ShrunkTo(16);
        Assert.Same(whole, whole.ShrunkTo(64));
        Assert.Equal((16, 8, new Vector2(128, 64)), (small.Texture.Width, small.Texture.Height, small.Size));
        Assert.Equal((16, 8), small.Texture.Snapshot()() is var pixels ? (pixels.Width, pixels.Height) : default);

        // In a window a worker job decodes and shrinks it, and the image shows it once that is done; a picture made on purpose waits.
        Fresh.Place(new Image(small).Stretched());
        Assert.Equal(new Color(0, 0, 0), DrawnAsAWindow().GetPixel(270, 700));
        Frames.Until(() => !small.Texture.IsDecodingAhead, what: "the shrunk picture");
        Assert.Equal(Green, DrawnAsAWindow().GetPixel(270, 700));
        var picture = Renderer.Capture(540, 960);

        Assert.Equal([Green, Red], new[] { picture.GetPixel(270, 700), picture.GetPixel(270, 200) });
        Assert.Equal((Green, Red), (small.Texture.GetPixel(8, 6), small.Texture.GetPixel(8, 1)));
        Assert.True(whole.Texture.IsWaitingToDecode);
    }

    /// <summary>
    /// A shrunk picture that a window draws is shrunk ahead a band of rows a worker job, and one read or drawn before that is shrunk on
    /// this thread: both must come out the very same, or a tile would change as the one gives way to the other. This one is wide
    /// enough for several bands, and its rows do not divide evenly among the shrunk picture's.
    /// </summary>
    [FreshFact]
    public void A_picture_shrunk_a_band_of_rows_at_a_time_is_the_picture_shrunk_whole()
    {
        var file = NoisePng(4096, 520, seed: 3);
        var whole = new Sprite(new Texture(4096, 520, () => file));

        var drawn = whole.ShrunkTo(100);
        Fresh.Place(new Image(drawn).Sized(100));
        DrawnAsAWindow();
        Assert.True(drawn.Texture.IsDecodingAhead);
        Frames.Until(() => !drawn.Texture.IsDecodingAhead, what: "the shrunk picture");

        Assert.True(drawn.Texture.IsDecoded);
        Assert.Equal(whole.ShrunkTo(100).Texture.GetPixels(), drawn.Texture.GetPixels());
    }

    /// <summary>
    /// A collection tile shows a puzzle's picture, as large as 4096², shrunk to the tile: whether a worker job shrinks it ahead or a
    /// picture made on purpose shrinks it on this thread, each band of its rows is summed into the small picture as it is decoded,
    /// so that a band (4 MB) and the small picture are all it holds, where the whole of it is 64 MB and its halvings 21 more.
    /// </summary>
    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_as_large_as_its_bound_shown_shrunk_holds_no_more_than_a_band_of_it(bool onThisThread)
    {
        var file = BlankPng(4096, 4096);
        var shown = new Sprite(new Texture(4096, 4096, () => file)).ShrunkTo(256);

        Fresh.Place(new Image(shown).Sized(256));
        if (onThisThread) Renderer.Capture(540, 960);
        else
        {
            DrawnAsAWindow();
            Assert.True(shown.Texture.IsDecodingAhead);
            Frames.Until(() => !shown.Texture.IsDecodingAhead, what: "the shrunk picture");
        }

        Assert.False(shown.Texture.IsWaitingToDecode);
        const long Band = (1 << 20) * 4, Small = 256 * 256 * 4;
        Assert.True(PixelBuffer.MostHeldByAShrink <= Band + Small,
            $"Shrinking a 4096² picture to 256² held {PixelBuffer.MostHeldByAShrink >> 10} KB of pixels at once, where a band and the small picture are {(Band + Small) >> 10} KB.");
    }

    /// <summary>
    /// A tile's picture summed a band of rows at a time looks as the picture decoded whole, halved and resized did: its colours weighed
    /// by their alpha, so that a half-transparent edge neither darkens nor brightens, and within rounding where the one is sixteen times
    /// the other. At other sizes the edges are soft, as a hard one falls on a pixel of the mean and is blurred over two by the resize,
    /// some 20 apart at that pixel.
    /// </summary>
    [FreshTheory]
    [InlineData("png", 2048, 1024, 128, true, 4)]
    [InlineData("png", 3000, 2000, 240, false, 8)]
    [InlineData("opaque png", 3000, 2000, 240, false, 8)]
    [InlineData("jpg", 3000, 2000, 240, false, 8)]
    [InlineData("webp", 2048, 1024, 128, true, 4)]
    public void A_picture_shrunk_a_band_of_rows_at_a_time_looks_as_the_picture_decoded_whole_and_halved(string format, int width, int height, int side, bool hardEdges, int mostApart)
    {
        var opaque = format is "opaque png" or "jpg";
        using var painted = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, opaque ? SKAlphaType.Opaque : SKAlphaType.Unpremul));
        var pixels = new byte[width * height * 4];
        var edge = hardEdges ? 1f : 40f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // A disc of a gradient with a soft rim over a half-transparent pane with soft edges; white where nothing is, which
                // must weigh nothing, and a cream ground for the opaque ones.
                var r = MathF.Sqrt((x - 0.43f * width) * (x - 0.43f * width) + (y - 0.5f * height) * (y - 0.5f * height));
                var (discAlpha, disc) = (Math.Clamp((0.45f * height - r) / edge, 0, 1), (R: 255 - r / height * 255 / 2, G: x * 255f / width, B: y * 255f / height));
                var inside = Math.Min(Math.Min(x - 0.63f * width, 0.97f * width - x), Math.Min(y - 0.1f * height, 0.9f * height - y));
                var (paneAlpha, pane) = (0.5f * Math.Clamp(inside / edge, 0, 1), (R: 220f, G: 20f, B: 60f));
                var (ground, groundAlpha) = (opaque ? (R: 250f, G: 245f, B: 230f) : (R: 255f, G: 255f, B: 255f), opaque ? 1f : 0f);

                var under = paneAlpha + groundAlpha * (1 - paneAlpha);
                var below = under == 0 ? ground : Mixed(pane, paneAlpha, ground, groundAlpha * (1 - paneAlpha), under);
                var alpha = discAlpha + under * (1 - discAlpha);
                var colour = alpha == 0 ? ground : Mixed(disc, discAlpha, below, under * (1 - discAlpha), alpha);
                var i = (y * width + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)colour.R, (byte)colour.G, (byte)colour.B, (byte)MathF.Round(alpha * 255));
            }
        }

        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, painted.GetPixels(), pixels.Length);
        var kind = format switch { "jpg" => SKEncodedImageFormat.Jpeg, "webp" => SKEncodedImageFormat.Webp, _ => SKEncodedImageFormat.Png };
        using var encoded = painted.Encode(kind, 90);
        var file = encoded.ToArray();
        var shown = new Sprite(new Texture(width, height, () => file)).ShrunkTo(side);
        Fresh.Place(new Image(shown).Sized(side));
        DrawnAsAWindow();
        Frames.Until(() => !shown.Texture.IsDecodingAhead, what: "the shrunk picture");

        var (toWidth, toHeight) = (shown.Texture.Width, shown.Texture.Height);
        var halved = WholeAndHalved(file, toWidth, toHeight);
        var (banded, whole) = (shown.Texture.GetPixels(), halved.GetPixels());
        var (worstSeen, worstColour) = (0, 0);
        for (var i = 0; i < banded.Length; i++)
        {
            var (a, b) = (banded[i], whole[i]);
            // As drawn: each colour times its alpha.
            worstSeen = new[] { a.R * a.A - b.R * b.A, a.G * a.A - b.G * b.A, a.B * a.A - b.B * b.A, a.A - b.A }.Select(d => (int)MathF.Round(MathF.Abs(d) * 255)).Append(worstSeen).Max();
            if (a.A >= 0.5f && b.A >= 0.5f)
                worstColour = new[] { a.R - b.R, a.G - b.G, a.B - b.B }.Select(d => (int)MathF.Round(MathF.Abs(d) * 255)).Append(worstColour).Max();
        }

        Assert.True(worstSeen <= mostApart && worstColour <= mostApart,
            $"A pixel of the {toWidth} x {toHeight} picture is {worstSeen} apart as drawn, and {worstColour} in its colour, from the picture decoded whole and halved.");
    }

    static (float R, float G, float B) Mixed((float R, float G, float B) top, float topWeight, (float R, float G, float B) bottom, float bottomWeight, float total) =>
        ((top.R * topWeight + bottom.R * bottomWeight) / total, (top.G * topWeight + bottom.G * bottomWeight) / total, (top.B * topWeight + bottom.B * bottomWeight) / total);

    /// <summary>How a picture was shrunk when it was decoded whole: halved as far as it goes, then resized.</summary>
    static Texture WholeAndHalved(byte[] file, int width, int height)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(file));
        using var bitmap = new SKBitmap(Skia.Format(codec.Info.Width, codec.Info.Height));
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(bitmap.Info, bitmap.GetPixels()));
        var image = SKImage.FromBitmap(bitmap);
        while (image.Width / 2 >= width && image.Height / 2 >= height) image = Replaced(image, (image.Width + 1) / 2, (image.Height + 1) / 2);
        var texture = new Texture(width, height);
        texture.Replace(Replaced(image, width, height));
        return texture;

        static SKImage Replaced(SKImage image, int width, int height)
        {
            using (image) return image.Resized(width, height);
        }
    }

    /// <summary>A frame of a 540×960 window, read back top row first as a texture is.</summary>
    static Texture DrawnAsAWindow()
    {
        using var window = new SKBitmap(540, 960, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var canvas = new SKCanvas(window)) Renderer.Draw(canvas, 540, 960);
        using var image = SKImage.FromBitmap(window);
        var texture = new Texture(540, 960);
        texture.Replace(image.Resized(540, 960));
        return texture;
    }

    [FreshFact]
    public void A_picture_drawn_at_half_its_size_or_less_keeps_only_its_halving_until_it_shows_whole()
    {
        var painted = new Texture(64, 32);
        painted.SetPixels([.. Enumerable.Repeat(Red, 64 * 16), .. Enumerable.Repeat(Green, 64 * 16)]);
        var file = painted.EncodePng();
        var texture = new Texture(64, 32, () => file);
        Fresh.Place(new Image(new Sprite(texture)).Sized(128, 64));

        // The image's 128 units are 32 pixels on a canvas of a quarter of the screen, and 64 on one of half of it.
        for (var frame = 0; frame < 2; frame++)
        {
            var small = Renderer.Capture(270, 480);
            Assert.Equal((Green, Red), (small.GetPixel(135, 245), small.GetPixel(135, 235)));
            Assert.False(texture.IsDecoded || texture.IsWaitingToDecode);
        }

        var whole = Renderer.Capture(540, 960);
        Renderer.Capture(270, 480);
        Assert.Equal((Green, Red), (whole.GetPixel(270, 490), whole.GetPixel(270, 470)));
        Assert.True(texture.IsDecoded);
    }

    [FreshFact]
    public void Each_stock_material_shows_its_colour()
    {
        var image = Fresh.Place(new Image());
        Material[] materials = [Materials.CornerGradient(Red, Red, Red, Red), Materials.TwoTone(Red, Blue), Materials.ColorShift(Red)];
        foreach (var material in materials)
        {
            image.Material = material;
            Assert.Equal(Red, Renderer.Capture().GetPixel(270, 480));
        }
    }

    [FreshFact]
    public void A_material_shaded_anew_in_every_frame_shows_its_latest_numbers_and_pictures_and_allocates_little()
    {
        var (green, blue) = (new Texture(1, 1), new Texture(1, 1));
        green.SetPixels([Green]);
        blue.SetPixels([Blue]);
        var material = Materials.ColorShift(Red, radius: 2);
        var image = Fresh.Place(new Image(new Sprite(green)) { Material = material }.Sized(200));

        Assert.Equal(Red, Renderer.Capture().GetPixel(270, 480));
        material.Set("_GradientVisibility", 0);
        Assert.Equal(Green, Renderer.Capture().GetPixel(270, 480));
        image.Sprite = new Sprite(blue);
        Assert.Equal(Blue, Renderer.Capture().GetPixel(270, 480));
        material.Set("_GradientVisibility", 1);
        Assert.Equal(Red, Renderer.Capture().GetPixel(270, 480));

        // As while an effect runs: the patch of colour moves and the image grows, so each frame shades it again; and as it flickers
        // on and off, each frame shows the numbers set for it, whether it is baked or drawn with its shader.
        using var surface = SKSurface.Create(Skia.Format(540, 960));
        using var pixel = new SKBitmap(1, 1);
        long AllocatedInAFrame(Func<int, Color> frameShows)
        {
            const int Counted = 30;
            var allocated = 0L;
            for (var frame = -5; frame < Counted; frame++)
            {
                var shows = frameShows(frame);
                image.Sized(200 + frame);
                var before = GC.GetAllocatedBytesForCurrentThread();
                Renderer.Draw(surface.Canvas, 540, 960);
                if (frame >= 0) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                surface.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, 270, 480);
                Assert.Equal(shows.ToSkia(), pixel.GetPixel(0, 0));
            }

            return allocated / Counted;
        }

        var shaded = AllocatedInAFrame(frame =>
        {
            material.Set("_GradientCenterX", 0.5f + frame / 1000f).Set("_GradientVisibility", frame % 3 == 0 ? 0 : 1);
            return frame % 3 == 0 ? Blue : Red;
        });
        image.Material = null;
        var plain = AllocatedInAFrame(_ => Blue);
        image.Material = material;

        // Shading in every frame makes nothing for the collector that drawing the plain image would not: the smallest array costs
        // 24 bytes, and a new Skia object some 200 with what keeps it.
        Assert.True(shaded - plain < 24, $"A frame that shades the material allocates {shaded} bytes, one without it {plain}.");

        // Once it rests, it is baked again, and drawn from the picture.
        for (var frame = 0; frame < 3; frame++) Renderer.Draw(surface.Canvas, 540, 960);
        Assert.True(material.IsBaked);
    }

    /// <summary>A picture file of random pixels, which no encoder can make much smaller.</summary>
    static byte[] NoisePng(int width, int height, int seed)
    {
        var bytes = new byte[width * height * 4];
        new Random(seed).NextBytes(bytes);
        using var noise = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(bytes, 0, noise.GetPixels(), bytes.Length);
        using var png = noise.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
