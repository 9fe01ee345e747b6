using System.Diagnostics;

namespace Quadrine.Tests.Engine;

/// <summary>The cache's rules on a small disk, beside links, loads and the files made from its bundles.</summary>
public class BundleCacheTests
{
    /// <summary>Stored versions, all of one size unless said, dated in the order given: the first is the one used longest ago.</summary>
    static async Task Store(params string[] names)
    {
        foreach (var (at, name) in names.Index())
        {
            Assert.True((await Fetch(name)).Succeeded, $"{name} was not stored.");
            File.SetLastWriteTimeUtc(PathOf(name), new DateTime(2020, 1, 1).AddHours(at));
        }
    }

    static async Task<HttpRequest> Fetch(string name, int units = 1, string? inner = null, int milliseconds = 0)
    {
        FakeServer.Mount(200, Bundle(inner ?? name, units), milliseconds);
        var request = BundleCache.Download($"https://example.test/x/{name}", "h" + name, 0);
        await request;
        return request;
    }

    /// <summary>Random bytes, so that a unit packs to a unit.</summary>
    static byte[] Bundle(string name, int units) =>
        new BundleArchive(name, [new BundleEntry("d", AssetKind.Data) { Bytes = Noise(units * Unit) }]).ToBytes();

    static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    const int Unit = 16 << 10;

    /// <summary>What one version of one unit takes in the cache.</summary>
    static long Size => Bundle("a", 1).Length;

    static string PathOf(string name) => BundleCache.PathOf(name, "h" + name)!;

    static string Left(string names) => string.Join(' ', names.Split(' ').Where(name => File.Exists(PathOf(name)) || Directory.Exists(Pieces(name))));

    static string Pieces(string puzzle) => Path.Combine(App.DataFolder, "pieces", puzzle);

    /// <summary>A disk with room for this many units beside what it must leave free, counting what the cache and the pieces take.</summary>
    static void SmallDisk(double units) => BundleCache.FreeBytesAt = _ =>
        BundleCache.SpareBytes + (long)(units * Size) - BundleCache.SizeInBytes - MadeBytes();

    static long MadeBytes() =>
        Directory.Exists(Path.Combine(App.DataFolder, "pieces"))
            ? new DirectoryInfo(Path.Combine(App.DataFolder, "pieces")).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length)
            : 0;

    static void MakePieces(string puzzle, DateTime made)
    {
        var file = Path.Combine(Pieces(puzzle), "piece-masked.png");
        Directory.CreateDirectory(Pieces(puzzle));
        File.WriteAllBytes(file, Noise((int)Size));
        File.SetLastWriteTimeUtc(file, made);
    }

    public enum Bound { Disk, Bytes }

    /// <summary>A bundle of two units where three of one are stored and 3.5 fit: a and b are being read, so only c may go.</summary>
    [FreshTheory]
    [InlineData(Bound.Disk, "a b", "a b c")]
    [InlineData(Bound.Bytes, "a b", "a b c")]
    [InlineData(Bound.Disk, "a", "a d")]
    [InlineData(Bound.Bytes, "a", "a d")]
    public async Task Room_is_made_only_when_removing_what_may_be_removed_makes_enough(Bound bound, string read, string left)
    {
        await Store("a", "b", "c");
        if (bound == Bound.Disk) SmallDisk(3.5);
        else BundleCache.MostBytes = (long)(3.5 * Size);
        var reads = read.Split(' ').Select(name => BundleCache.Hold(PathOf(name))).ToList();

        var request = await Fetch("d", units: 2);

        Assert.Equal(left, Left("a b c d"));
        Assert.Equal(left.Contains('d'), request.Succeeded);
        Assert.All(read.Split(' '), name => Assert.True(File.Exists(PathOf(name))));
        reads.ForEach(holding => holding.Dispose());
    }

    /// <summary>
    /// The journey's bundle j is the one used longest ago and kept; piece pictures p1 and p2 were cut from the collection's bundles.
    /// A new collection bundle takes the room of the oldest pieces, never j's; new pieces take that of the oldest left, never their own.
    /// </summary>
    [FreshFact]
    public async Task Piece_pictures_count_in_the_bounds_and_a_journeys_bundle_is_never_given_up_for_them()
    {
        BundleCache.AlsoHolds(Path.Combine(App.DataFolder, "pieces"));
        BundleCache.Kept = () => ["j"];
        await Store("j");
        MakePieces("p1", new DateTime(2020, 1, 2));
        MakePieces("p2", new DateTime(2020, 1, 3));
        await Store("c");
        File.SetLastWriteTimeUtc(PathOf("c"), new DateTime(2020, 1, 4));
        SmallDisk(4.5);

        Assert.True((await Fetch("e")).Succeeded);
        Assert.Equal("j p2 c e", Left("j p1 p2 c e"));

        MakePieces("p3", new DateTime(2020, 1, 1));
        await BundleCache.MakeRoomAfter(Pieces("p3"));
        Assert.Equal("j c e p3", Left("j p1 p2 c e p3"));

        // Only j would make room for four units, so nothing goes.
        Assert.False((await Fetch("f", units: 4)).Succeeded);
        Assert.Equal("j c e p3", Left("j c e p3 f"));
    }

    /// <summary>
    /// a is the oldest, under a name of its own. Being read once the download has begun, it stays; loaded, it holds what it hands out
    /// in memory, and gives way like any other version, so that bundles in use cannot keep every later one out of a full cache.
    /// </summary>
    [FreshTheory]
    [InlineData("read", "a c")]
    [InlineData("loaded", "b c")]
    public async Task A_version_being_read_is_never_removed_and_a_loaded_one_gives_way_keeping_its_assets(string how, string left)
    {
        await Fetch("a", inner: "meadow");
        await Fetch("b");
        File.SetLastWriteTimeUtc(PathOf("a"), new DateTime(2020, 1, 1));
        File.SetLastWriteTimeUtc(PathOf("b"), new DateTime(2020, 1, 2));
        BundleCache.MostBundles = 2;

        var request = Fetch("c", milliseconds: 100);
        using var reading = how == "read" ? BundleCache.Hold(PathOf("a")) : null;
        var loaded = how == "loaded" ? AssetBundle.Load(PathOf("a")) : null;
        if (loaded is not null) File.SetLastWriteTimeUtc(PathOf("a"), new DateTime(2020, 1, 1));
        Assert.True((await request).Succeeded);

        Assert.Equal(left, Left("a b c"));
        if (loaded is not null) Assert.Equal(("meadow", true), (loaded.Name, loaded.Get<TextAsset>("d") is not null));
    }

    /// <summary>Links that somebody else put in the cache's folder: one to an outside folder that looks like a version, two back in.</summary>
    [FreshFact]
    public async Task The_cache_follows_no_link_and_its_walks_end()
    {
        using var outside = new TempFolder();
        var theirs = outside.PathOf(Path.Combine("h", "__data"));
        Directory.CreateDirectory(Path.GetDirectoryName(theirs)!);
        File.WriteAllBytes(theirs, Bundle("theirs", 1));
        File.SetLastWriteTimeUtc(theirs, new DateTime(2000, 1, 1));
        await Store("a");
        Directory.CreateSymbolicLink(Path.Combine(BundleCache.Folder, "elsewhere"), outside.Path);
        BundleCache.MostBundles = 1;

        Assert.True((await Fetch("b")).Succeeded);
        Assert.Equal((true, "b"), (File.Exists(theirs), Left("a b")));

        Directory.CreateSymbolicLink(Path.Combine(BundleCache.Folder, "b", "back"), BundleCache.Folder);
        Directory.CreateSymbolicLink(Path.Combine(BundleCache.Folder, "again"), BundleCache.Folder);
        var size = Task.Run(() => BundleCache.SizeInBytes);
        Assert.True(size.Wait(TimeSpan.FromSeconds(20)), "The cache's size went round the links' loop.");
        Assert.Equal(Size, size.Result);

        Worker.Lockstep = false;
        FakeServer.Mount(200, Bundle("c", 1));
        var store = BundleCache.Download("https://example.test/x/c", "hc", 0);
        var clock = Stopwatch.StartNew();
        while (!store.IsDone && clock.Elapsed < TimeSpan.FromSeconds(20)) Frames.Step();
        Assert.True(store.Succeeded, $"The store went round the links' loop: {store.Error}");
    }

    /// <summary>
    /// The size goes out with every download's analytics, twice: it is kept as versions are stored and removed, and asking walks
    /// nothing, so a version that something else put in the folder is counted only by the next store's own reckoning.
    /// </summary>
    [FreshFact]
    public async Task The_cache_keeps_its_size_as_versions_come_and_go_without_walking_for_it()
    {
        await Store("a", "b");
        Assert.Equal(2 * Size, BundleCache.SizeInBytes);

        Directory.CreateDirectory(Path.GetDirectoryName(PathOf("z"))!);
        File.WriteAllBytes(PathOf("z"), Bundle("z", 1));
        Assert.Equal(2 * Size, BundleCache.SizeInBytes);

        await Store("c");
        Assert.Equal(4 * Size, BundleCache.SizeInBytes);

        BundleCache.Clear("a");
        BundleCache.ClearVersion("b", "hb");
        Assert.Equal(2 * Size, BundleCache.SizeInBytes);
        BundleCache.ClearAll();
        Assert.Equal(0, BundleCache.SizeInBytes);
    }

    /// <summary>Measured as a share that will not tell, or as a folder that the system cannot measure.</summary>
    [FreshFact]
    public async Task A_disk_whose_free_space_cannot_be_learned_still_takes_bundles()
    {
        BundleCache.FreeBytesAt = _ => FreeSpace.At("share\0");

        Assert.True((await Fetch("a")).Succeeded);
    }

    /// <summary>
    /// Every machine has a volume beside the one that holds the root, mounted into a folder of the root's or given a drive of its own: the
    /// process table, the shared memory or a second disk. The smallest is taken, since its room stays put while it is measured.
    /// </summary>
    [Fact]
    public void Free_space_is_that_of_the_folders_own_volume()
    {
        var root = new DriveInfo(Path.GetPathRoot(Path.GetTempPath())!);
        var volume = DriveInfo.GetDrives()
            .Where(drive => RoomOf(drive) is { } room && room != root.AvailableFreeSpace && Directory.Exists(drive.RootDirectory.FullName))
            .MinBy(drive => drive.TotalSize);
        Assert.True(volume is not null, "This machine has no volume with another amount of room than the one that holds the root.");

        var notMadeYet = Path.Combine(volume.RootDirectory.FullName, Guid.NewGuid().ToString("N"), "not-made-yet");

        Assert.Equal(volume.AvailableFreeSpace, FreeSpace.At(notMadeYet));
    }

    static long? RoomOf(DriveInfo drive)
    {
        try
        {
            return drive.IsReady ? drive.AvailableFreeSpace : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [FreshFact]
    public void The_close_waits_for_no_job_for_ever()
    {
        var never = new ManualResetEventSlim();
        Worker.LongestDrain = TimeSpan.FromSeconds(1);
        Worker.Run(() => never.Wait(TimeSpan.FromMinutes(5)));

        var clock = Stopwatch.StartNew();
        App.Close();

        Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(20));
        never.Set();
    }
}
