using static Quadrine.Tests.ContentTree;

namespace Quadrine.Tests.Engine;

public class AssetBundleTests
{
    static readonly byte[] Empty = new BundleArchive("meadow", []).ToBytes();

    static string Shipped => Path.Combine(App.StreamingFolder, "AssetBundles", App.Platform, "Journeys", "meadow-v3");

    static ContentTree Meadow() => new ContentTree
    {
        ["art/blocks/blue.svg"] = Swatch("blue"),
        ["bundles/meadow/award.svg"] = Swatch(),
        ["bundles/meadow/rounds.json"] = "{ picture: 'cover' }",
        ["bundles/meadow/clips/intro.json"] = "{ width: 10, height: 10, seconds: 1 }",
        ["bundles/meadow/bundle.json"] = """
            {
              atlases: [
                { tag: 'Pages', sprites: ['page-*=award.svg'] },
                { tag: 'Blocks', sprites: ['/art/blocks/*.svg'], lateBound: true }],
              sprites: ['cover=award.svg'], data: { '*.json': 'Lesson' }, videos: ['clips/*'], shipAs: 'Journeys/meadow-v3'
            }
            """,
    }.Install();

    [FreshFact]
    public async Task A_bundle_hands_out_its_assets_by_type_name_and_order()
    {
        using var content = Meadow();
        var load = AssetBundle.LoadAsync(Shipped);
        await load;
        var bundle = load.Bundle!;

        Assert.Equal("meadow-v3", bundle.Name);
        Assert.Equal(["Pages", "Blocks"], bundle.GetAll<SpriteAtlas>().Select(atlas => atlas.Tag));
        Assert.Equal(new Color(1, 0, 0), bundle.Get<SpriteAtlas>("Pages")!.GetSprite("page-award")!.Texture.GetPixel(1, 1));
        Assert.Equal("intro", Assert.Single(bundle.GetAll<VideoClip>()).Name);

        var lessons = bundle.GetAllAsync<Lesson>();
        Assert.Same(bundle.Get<Sprite>("cover"), Assert.IsType<Lesson>(lessons.First).picture);
        Assert.False(lessons.IsDone);
        await lessons;
        Assert.Same(lessons.First, bundle.Get<Lesson>("rounds"));
    }

    [FreshTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_unloaded_bundle_is_absent_and_takes_its_assets_only_when_asked(bool destroyAssets)
    {
        using var content = Meadow();
        var bundle = AssetBundle.Load(Shipped)!;
        var atlas = bundle.GetAll<SpriteAtlas>()[0];
        IDestroyable[] assets = [atlas, atlas.Sprites[0], bundle.Get<Sprite>("cover")!];

        AssetBundle.UnloadAll(destroyAssets);

        Assert.False(bundle.IsAlive());
        Assert.Empty(AssetBundle.Loaded);
        Assert.All(assets, asset => Assert.Equal(destroyAssets, asset.IsDestroyed));
    }

    [FreshFact]
    public void A_late_bound_sprite_is_blank_until_its_atlas_is_handed_over()
    {
        using var content = Meadow();
        var sprite = Sprites.Get("blocks/blue");
        Assert.Equal(Color.Clear, sprite.Texture.GetPixel(1, 1));

        SpriteAtlas.Requested += (tag, answer) => answer(AssetBundle.Load(Shipped)!.Get<SpriteAtlas>(tag)!);
        Frames.Step();

        Assert.Equal(new Color(0, 0, 1), sprite.Texture.GetPixel(1, 1));
    }

    [FreshFact]
    public async Task The_cache_keeps_versions_by_name_and_checks_them_on_loading()
    {
        const string url = "https://example.test/v2/meadow";
        var crc = BundleArchive.Checksum(Empty);
        FakeServer.Mount(200, Empty);
        await BundleCache.Download("https://example.test/v1/meadow", "aa", crc);
        await BundleCache.Download(url, "bb", crc);
        Assert.Equal(2 * Empty.Length, BundleCache.SizeInBytes);

        BundleCache.ClearOtherVersions("meadow", "bb");

        Assert.Equal((false, true), (BundleCache.IsCached(url, "aa"), BundleCache.IsCached(url, "bb")));
        var file = Path.Combine(BundleCache.Folder, "meadow", "bb", "__data");
        Assert.NotNull(AssetBundle.Load(file, crc));
        Assert.Null(AssetBundle.Load(file, crc + 1));
        Assert.False(BundleCache.Clear(".."));
        Assert.True(BundleCache.Clear("meadow"));
        Assert.Null(AssetBundle.Load(file));
    }

    [FreshTheory]
    [InlineData("meadow", "aa", 1u, true)]
    [InlineData("meadow", "aa", 0u, false)]
    [InlineData("..", "aa", 0u, true)]
    [InlineData("meadow", "../../aa", 0u, true)]
    public async Task A_wrong_checksum_rubbish_or_an_unsafe_name_caches_nothing(string name, string hash, uint crc, bool isBundle)
    {
        FakeServer.Mount(200, isBundle ? Empty : "<html>"u8.ToArray());

        var request = BundleCache.Download($"https://example.test/x/{name}", hash, crc);
        await request;

        Assert.Equal(HttpResult.DataProcessingError, request.Result);
        Assert.Empty(Directory.GetFiles(App.DataFolder, "__data", SearchOption.AllDirectories));
    }

    public enum Bound { Count, Bytes, Disk }

    /// <summary>
    /// Four versions where three fit: the one used longest ago and not being read makes room, and nothing fills the disk. A version
    /// whose bundle is loaded, or was loaded and let go again, is like any other: the loaded bundle holds what it hands out in memory.
    /// </summary>
    [FreshTheory]
    [InlineData(Bound.Count, "", "", "a c d")]
    [InlineData(Bound.Bytes, "", "", "a c d")]
    [InlineData(Bound.Disk, "", "", "a c d")]
    [InlineData(Bound.Count, "read", "b", "a b d")]
    [InlineData(Bound.Count, "loaded", "b", "a c d")]
    [InlineData(Bound.Count, "let go", "b", "a c d")]
    [InlineData(Bound.Disk, "read", "a b c", "a b c")]
    [InlineData(Bound.Disk, "loaded", "a b c", "a c d")]
    public async Task A_full_cache_removes_the_version_used_longest_ago_that_is_not_being_read(Bound bound, string how, string names, string kept)
    {
        var bundles = "abcd".ToDictionary(name => $"{name}", name => new BundleArchive($"{name}", [new BundleEntry("d", AssetKind.Data) { Bytes = new byte[4096] }]).ToBytes());
        var size = bundles["a"].Length;
        if (bound == Bound.Count) BundleCache.MostBundles = 3;
        if (bound == Bound.Bytes) BundleCache.MostBytes = 3 * size + size / 2;
        if (bound == Bound.Disk) BundleCache.FreeBytesAt = _ => BundleCache.SpareBytes + 3 * size + size / 2 - BundleCache.SizeInBytes;
        string PathOf(string name) => BundleCache.PathOf(name, "h" + name)!;
        async Task<HttpRequest> Fetch(string name)
        {
            FakeServer.Mount(200, bundles[name]);
            var request = BundleCache.Download($"https://example.test/x/{name}", "h" + name, 0);
            await request;
            return request;
        }

        foreach (var (at, name) in "abc".Select(name => $"{name}").Index())
        {
            Assert.True((await Fetch(name)).Succeeded);
            File.SetLastWriteTimeUtc(PathOf(name), new DateTime(2020, 1, 1).AddHours(at));
        }

        BundleCache.Touch("a", "ha");
        var held = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var reads = how == "read" ? held.Select(name => BundleCache.Hold(PathOf(name))).ToList() : [];
        var loads = how == "read" ? [] : held.Select(name => AssetBundle.Load(PathOf(name))!).ToList();
        if (how == "let go") loads.ForEach(bundle => bundle.Unload(destroyAssets: true));
        var request = await Fetch("d");

        Assert.Equal(kept, string.Join(' ', "abcd".Select(name => $"{name}").Where(name => File.Exists(PathOf(name)))));
        Assert.Equal(kept.Contains('d'), request.Succeeded);
        if (how == "loaded") Assert.All(loads, bundle => Assert.NotNull(bundle.Get<TextAsset>("d")));
        reads.ForEach(holding => holding.Dispose());
    }

    /// <summary>Zeros pack to almost nothing, so a download far below its own bound can claim gigabytes once unpacked.</summary>
    [FreshTheory]
    [InlineData(1, 33, 0, false)]
    [InlineData(3, 30, 0, false)]
    [InlineData(2, 30, 0, true)]
    [InlineData(0, 0, 30000, false)]
    [InlineData(0, 0, 4096, true)]
    public async Task A_bundle_that_unpacks_or_claims_past_its_bound_fails_as_a_damaged_one(int members, int megabytes, int side, bool loads)
    {
        List<BundleEntry> entries = [.. Enumerable.Range(0, members).Select(i => new BundleEntry($"d{i}", AssetKind.Data) { Bytes = new byte[megabytes << 20] })];
        if (side > 0) entries.Add(new BundleEntry("cover", AssetKind.Sprite, Sprite: new SpriteInfo(side, side, 1)) { Bytes = new Texture(1, 1).EncodePng() });
        var bytes = new BundleArchive("meadow", entries).ToBytes();
        var crc = BundleArchive.Checksum(bytes);
        FakeServer.Mount(200, bytes);

        var request = BundleCache.Download("https://example.test/x/meadow", "aa", crc);
        await request;

        Assert.True(bytes.Length < 1 << 20, $"The packed bundle has {bytes.Length} bytes.");
        Assert.Equal(loads ? HttpResult.Success : HttpResult.DataProcessingError, request.Result);
        Assert.Equal(loads, AssetBundle.FromBytes(bytes) is not null);
    }

    /// <summary>A picture that passes the checksum but is no picture would otherwise reach every tile that shows it, at every start.</summary>
    [FreshFact]
    public async Task A_bundle_whose_picture_does_not_decode_is_refused_whole_on_arrival()
    {
        var rubbish = new byte[100];
        new Random(7).NextBytes(rubbish);
        var bytes = new BundleArchive("meadow",
        [
            new BundleEntry("cover", AssetKind.Sprite, Sprite: new SpriteInfo(8, 8, 1)) { Bytes = new Texture(8, 8).EncodePng() },
            new BundleEntry("reveal", AssetKind.Sprite, Sprite: new SpriteInfo(8, 8, 1)) { Bytes = rubbish },
        ]).ToBytes();
        FakeServer.Mount(200, bytes);

        var request = BundleCache.Download("https://example.test/x/meadow", "aa", BundleArchive.Checksum(bytes));
        await request;

        Assert.Equal(HttpResult.DataProcessingError, request.Result);
        Assert.Contains("reveal", request.Error);
        Assert.Empty(Directory.GetFiles(App.DataFolder, "__data", SearchOption.AllDirectories));
        Assert.Null(AssetBundle.FromBytes(bytes));
        Assert.Single(Fresh.Logged, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("picture reveal"));
    }

    /// <summary>The door holds every bundle that ships and that the local server sends, with the checksum that its manifest states.</summary>
    [Fact]
    public void Every_bundle_that_ships_or_is_served_passes_the_door()
    {
        var bundles = Directory.GetFiles(App.ContentFolder, "*", SearchOption.AllDirectories)
            .Where(file => file.Contains("AssetBundles") || file.Contains($"{ContentLayout.Server}{Path.DirectorySeparatorChar}bundles"))
            .Where(file => Path.GetExtension(file) != ".manifest").ToList();

        Assert.True(bundles.Count > 30, $"Only {bundles.Count} bundles were found.");
        Assert.All(bundles, bundle =>
        {
            var manifest = bundle + ".manifest";
            var crc = File.Exists(manifest) ? uint.Parse(File.ReadAllLines(manifest)[1]["CRC: ".Length..], System.Globalization.CultureInfo.InvariantCulture) : 0;
            BundleArchive.Read(File.ReadAllBytes(bundle), crc);
        });
    }

    /// <summary>
    /// Forty members that state 31 MB each, packed into one: each is refused before anything is unpacked, so a server that sends
    /// bombs again and again costs the game nothing but their download.
    /// </summary>
    [Fact]
    public void A_refused_bomb_costs_no_memory_to_refuse()
    {
        var bomb = new BundleArchive("bomb", [.. Enumerable.Range(0, 40).Select(i => new BundleEntry($"d{i}", AssetKind.Data) { Bytes = new byte[31 << 20] })]).ToBytes();
        GC.Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => BundleArchive.Read(bomb));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bomb.Length < 2 << 20, $"The bomb has {bomb.Length} bytes.");
        Assert.True(allocated < 4 << 20, $"Refusing the bomb took {allocated >> 20} MB.");
    }

    static string Written(string name, params BundleEntry[] entries)
    {
        var path = Path.Combine(App.DataFolder, name);
        File.WriteAllBytes(path, new BundleArchive(name, entries).ToBytes());
        return path;
    }

    static BundleEntry Text(string name, int characters) => new(name, AssetKind.Data) { Bytes = System.Text.Encoding.UTF8.GetBytes(new string('a', characters)) };

    /// <summary>
    /// A bundle is counted at what it holds in memory: its pictures' files, a picture's pixels once they are decoded, and its texts as
    /// the strings that they became, at two bytes a character. A user that takes only pictures never has the rest unpacked.
    /// </summary>
    [FreshFact]
    public async Task A_bundle_counts_what_it_holds_in_memory_and_unpacks_only_the_kinds_that_its_user_takes()
    {
        var picture = new Texture(8, 8).EncodePng();
        var path = Written("meadow", new BundleEntry("cover", AssetKind.Sprite, Sprite: new SpriteInfo(8, 8, 1)) { Bytes = picture }, Text("notes", 1000));

        var whole = AssetBundle.LoadAsync(path);
        await whole;
        Assert.Equal(picture.Length + 2000, whole.Bundle!.SizeInBytes);
        _ = whole.Bundle.Get<Sprite>("cover")!.Texture.Image;
        Assert.Equal(picture.Length + 2000 + 8 * 8 * 4, whole.Bundle.SizeInBytes);
        whole.Bundle.Unload(destroyAssets: true);

        var pictures = AssetBundle.LoadAsync(path, reads: AssetReads.Pictures);
        await pictures;
        Assert.Null(pictures.Bundle!.Get<TextAsset>("notes"));
        Assert.Equal(picture.Length, pictures.Bundle.SizeInBytes);
    }

    /// <summary>A user that reads data as one class never has the bundle's other data unpacked, typed as another class or not at all.</summary>
    [FreshFact]
    public void Data_is_unpacked_only_for_the_class_that_its_user_reads_it_as()
    {
        var lesson = "{}"u8.ToArray();
        var path = Written("meadow", Text("notes", 1000), new BundleEntry("lesson", AssetKind.Data, Type: nameof(Lesson)) { Bytes = lesson },
            new BundleEntry("other", AssetKind.Data, Type: "Tutorial") { Bytes = lesson });

        var bundle = AssetBundle.Load(path, reads: AssetReads.PicturesAnd<Lesson>())!;

        Assert.NotNull(bundle.Get<Lesson>("lesson"));
        Assert.Equal((null, null), (bundle.Get<TextAsset>("notes"), bundle.Get<TextAsset>("other")));
        Assert.Equal(lesson.Length * sizeof(char), bundle.SizeInBytes);
    }

    /// <summary>A bundle of megabytes of text costs the main thread nothing to make: its texts become strings on the worker that reads it.</summary>
    [FreshFact]
    public async Task A_bundle_is_read_and_made_on_a_worker()
    {
        var path = Written("meadow", Text("notes", 4 << 20));

        var before = GC.GetAllocatedBytesForCurrentThread();
        var load = AssetBundle.LoadAsync(path);
        await load;
        var onMain = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(8L << 20, load.Bundle!.SizeInBytes);
        Assert.True(onMain < 1 << 20, $"Making the bundle took {onMain >> 10} KB on the main thread.");
    }

    /// <summary>
    /// A server may list any number of bundles of up to 64 MB each: past what the loaded ones may hold together, a sound bundle is not
    /// loaded, with one warning, and loads once room has been made.
    /// </summary>
    [FreshFact]
    public async Task A_bundle_past_what_the_loaded_ones_may_hold_together_waits_for_room()
    {
        var (first, second) = (Written("first", Text("notes", 1000)), Written("second", Text("notes", 1000)));
        AssetBundle.MostLoadedBytes = 3000;

        var loaded = AssetBundle.Load(first)!;
        var refused = AssetBundle.LoadAsync(second);
        await refused;

        Assert.Equal((null, true), (refused.Bundle, refused.LackedRoom));
        Assert.Single(Fresh.Logged, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("second is not loaded"));
        loaded.Unload(destroyAssets: false);
        Assert.NotNull(AssetBundle.Load(second));
    }

    /// <summary>
    /// A bundle is weighed before any of its members is unpacked, several loads at once counting against each other: those that the
    /// loaded ones leave no room for cost no more than their packed files, however much their texts would hold as strings.
    /// </summary>
    [FreshFact]
    public async Task Bundles_that_the_loaded_ones_leave_no_room_for_are_not_unpacked()
    {
        var paths = Enumerable.Range(0, 4).Select(i => Written($"b{i}", Text("notes", 4 << 20))).ToList();
        AssetBundle.MostLoadedBytes = 10L << 20;
        GC.Collect();

        var before = GC.GetTotalAllocatedBytes(precise: true);
        var loads = paths.ConvertAll(path => AssetBundle.LoadAsync(path));
        foreach (var load in loads) await load;
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.Equal((1, 3), (loads.Count(load => load.Bundle is not null), loads.Count(load => load.LackedRoom)));
        Assert.True(allocated < 16L << 20, $"Loading one bundle of 12 MB and refusing three took {allocated >> 20} MB.");
    }

    /// <summary>
    /// A cached bundle of 8 MB whose user reads only its small picture, checked against its checksum: the file is read a piece at a
    /// time, on the main thread and on a worker, and never held whole.
    /// </summary>
    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_cached_bundle_is_read_a_piece_at_a_time_and_never_held_whole(bool async)
    {
        var noise = new byte[8 << 20];
        new Random(3).NextBytes(noise);
        var path = Written("meadow", new BundleEntry("cover", AssetKind.Sprite, Sprite: new SpriteInfo(8, 8, 1)) { Bytes = new Texture(8, 8).EncodePng() },
            new BundleEntry("padding", AssetKind.Data) { Bytes = noise });
        var crc = BundleArchive.Checksum(File.ReadAllBytes(path));
        GC.Collect();

        var before = GC.GetTotalAllocatedBytes(precise: true);
        AssetBundle? loaded;
        if (async)
        {
            var load = AssetBundle.LoadAsync(path, crc, AssetReads.Pictures);
            await load;
            loaded = load.Bundle;
        }
        else loaded = AssetBundle.Load(path, crc, AssetReads.Pictures);
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.NotNull(loaded?.Get<Sprite>("cover"));
        Assert.True(allocated < 2L << 20, $"Loading a picture of a bundle of 8 MB took {allocated >> 20} MB.");
        Assert.Null(AssetBundle.Load(path, crc + 1, AssetReads.Pictures));
        Assert.Contains(Fresh.Logged, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("CRC mismatch"));
    }

    /// <summary>A picture's file may state any size within a picture's bound, whatever the index says: its pixels count at that size.</summary>
    [FreshFact]
    public async Task A_picture_is_weighed_at_the_size_that_its_header_states()
    {
        var file = new Texture(1024, 1024).EncodePng();
        var path = Written("meadow", new BundleEntry("cover", AssetKind.Sprite, Sprite: new SpriteInfo(8, 8, 1)) { Bytes = file });

        var loaded = AssetBundle.Load(path)!;
        _ = loaded.Get<Sprite>("cover")!.Texture.Image;
        Assert.Equal(file.Length + (4L << 20), loaded.SizeInBytes);
        loaded.Unload(destroyAssets: true);

        AssetBundle.MostLoadedBytes = 2L << 20;
        var refused = AssetBundle.LoadAsync(path);
        await refused;
        Assert.Equal((null, true), (refused.Bundle, refused.LackedRoom));
        Assert.Single(Fresh.Logged, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("meadow is not loaded: it would hold 4 MB"));
    }

    /// <summary>
    /// Empty members pack to a few dozen bytes each, so a download within its bound can list hundreds of thousands: the count that the
    /// directory states refuses them before a single one is listed.
    /// </summary>
    [Fact]
    public void A_directory_of_a_hundred_thousand_empty_members_is_refused_before_it_is_listed()
    {
        var packed = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(packed, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            zip.CreateEntry("index.json");
            for (var i = 0; i < 100_000; i++) zip.CreateEntry($"{i}");
        }

        var bytes = packed.ToArray();
        GC.Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var refusal = Assert.Throws<InvalidDataException>(() => BundleArchive.Read(bytes));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(bytes.Length < HttpRequest.LargestBundle, $"The archive has {bytes.Length >> 20} MB.");
        Assert.Contains("100001 members", refusal.Message);
        Assert.True(allocated < 1 << 20, $"Refusing the directory took {allocated >> 10} KB.");
    }

    public class Lesson
    {
        public Sprite? picture;
    }
}
