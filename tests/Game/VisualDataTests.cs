using System.Diagnostics;
using Ironfern.AssetBundleModule.Commands;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.PuzzleGameModule.Queries;
using Ironfern.VisualDataModule;
using Ironfern.VisualDataModule.Controllers;
using Ironfern.VisualDataModule.Queries;
using Quadrine.StandIns;
using Zandrel;
using static Ironfern.VisualDataModule.States.VisualDataAssetBundleState;

namespace Quadrine.Tests.Game;

public class VisualDataTests
{
    const string Chest = "chest-gold", Puzzle = "puzzle-duck", Other = "puzzle-snail";

    public VisualDataTests() => Backend.Connect();

    [FreshFact]
    public void Users_wait_for_the_bundle_and_share_its_assets_until_the_last_one_leaves()
    {
        var (first, second) = (new User<GachaVisualDataRuntimeAssets>(Chest), new User<GachaVisualDataRuntimeAssets>(Chest));
        Assert.False(IsBundleConfigured(Chest));

        Fresh.Place(new Fetcher(Chest));
        Frames.Until(() => first.Answers.Count > 0);
        var assets = Assert.Single(first.Answers)!;
        Assert.Same(assets, Assert.Single(second.Answers));
        Assert.Equal(
            ["chest-base-image", "chest-base-back-image", "chest-lid-closed-image", "chest-lid-open-image"],
            new[] { assets.CrateBase, assets.CrateBaseBack, assets.CrateClosedLid, assets.CrateOpenedLid }.Select(sprite => sprite!.Name));

        first.Leave();
        var third = new User<GachaVisualDataRuntimeAssets>(Chest);
        Assert.Same(assets, Assert.Single(third.Answers));
        second.Leave();
        third.Leave();
        Assert.Null(assets.CrateBase);
    }

    [FreshFact]
    public void A_user_destroyed_before_it_ever_ran_holds_the_assets_no_longer()
    {
        Fresh.Place(new Fetcher(Chest));
        var card = new Card();
        Fresh.Place(new Node("Card") { card }.Inactive());
        card.Show(Chest);
        card.Node.DestroyNow();

        var user = new User<GachaVisualDataRuntimeAssets>(Chest);
        Frames.Until(() => user.Answers.Count > 0);
        var assets = Assert.Single(user.Answers)!;
        user.Leave();

        Assert.Null(assets.CrateBase);
    }

    /// <summary>A server may list hundreds of pictures: a bundle stays loaded only while something shows it.</summary>
    [FreshFact]
    public void A_load_serves_whoever_is_there_when_it_ends_and_the_bundle_stays_loaded_only_while_used()
    {
        MostIdleBundles = 0;
        static bool IsLoaded() => AssetBundle.Loaded.Any(bundle => bundle.Name == Puzzle);
        Frames.Run(VisualDataAssetBundleDownloadCtrl.LoadAssetBundle(Puzzle));
        Frames.Step(1);
        Assert.False(IsLoaded(), "A bundle that nothing shows stayed loaded.");
        Assert.True(IsBundleConfigured(Puzzle));

        var gone = new User<PuzzleVisualDataRuntimeAssets>(Puzzle);
        gone.Leave();
        var late = new User<PuzzleVisualDataRuntimeAssets>(Puzzle);
        Frames.Step(2);
        Assert.Empty(gone.Answers);
        Assert.NotNull(Assert.Single(late.Answers)!.RevealImage);
        Assert.True(IsLoaded());

        late.Leave();
        Frames.Step(1);
        Assert.False(IsLoaded(), "A bundle whose last user left stayed loaded.");

        BundleCache.ClearAll();
        var fetched = new User<PuzzleVisualDataRuntimeAssets>(Puzzle);
        Frames.Until(() => fetched.Answers.Count > 0);
        Assert.NotNull(Assert.Single(fetched.Answers)!.RevealImage);
        fetched.Leave();
        Frames.Step(1);

        BundleCache.ClearAll();
        Driver.SetNetwork(on: false);
        Assert.Equal([null], new User<PuzzleVisualDataRuntimeAssets>(Puzzle).Answers);
        Assert.Equal([null], new User<PuzzleVisualDataRuntimeAssets>("").Answers);
    }

    [FreshFact]
    public void Offline_a_pass_registers_what_is_cached_and_still_finishes()
    {
        Frames.Run(SDK.AssetBundles.DownloadBundle(Chest));
        Driver.SetNetwork(on: false);
        List<(string, bool)> loaded = [];
        VisualDataModuleEvents.OnAssetBundleLoaded += (id, didDownload) => loaded.Add((id, didDownload));

        var fetcher = Fresh.Place(new Fetcher(Puzzle, Chest));
        Frames.Until(() => fetcher.Finished);

        Assert.Equal([(Chest, false)], loaded);
    }

    /// <summary>A server that failed for a while is asked again by itself, and what comes then reaches the users still waiting, tiles in view.</summary>
    [FreshFact]
    public void A_bundle_that_failed_reaches_its_waiting_users_when_it_comes_by_itself()
    {
        TakeLateBundlesCmd.Execute();
        Fresh.AllowError("Failed to load manifest");
        Backend.Server.Mode = ServerMode.Failing;
        var user = new User<GachaVisualDataRuntimeAssets>(Chest);
        var fetcher = Fresh.Place(new Fetcher(Chest));
        Frames.Until(() => fetcher.Finished);
        Assert.True(IsBundleFailed(Chest));

        Backend.Server.Mode = ServerMode.Normal;
        Frames.Wait(Backoff.LongestSeconds);

        Assert.NotNull(Assert.Single(user.Answers));
    }

    /// <summary>
    /// Bundles come one after another: one whose server crawls, a byte a second, over its manifest or its content, is given up within
    /// seconds and tried once more after the rest, so that it holds none of them up, and its users go on waiting for it.
    /// </summary>
    [FreshTheory]
    [InlineData("", new[] { Chest, Puzzle, Other, Chest })]
    [InlineData(".manifest", new[] { Puzzle, Other })]
    public void A_bundle_that_crawls_holds_up_the_others_for_seconds_only(string slowFile, string[] downloads)
    {
        Backend.Server.Spoil = (request, answer, _) => Task.FromResult(!request.RequestUri!.AbsolutePath.EndsWith($"/{Chest}{slowFile}") ? answer
            : new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StreamContent(new Dribble(long.MaxValue, milliseconds: 1000, piece: 1)) });
        var user = new User<GachaVisualDataRuntimeAssets>(Chest);

        var fetcher = Fresh.Place(new Fetcher(Chest, Puzzle, Other));
        Frames.Until(() => IsBundleConfigured(Other), atMost: HttpRequest.PaceSeconds + 1, what: "the bundles behind the slow one");
        Frames.Until(() => fetcher.Finished, atMost: HttpRequest.PaceSeconds + 1);

        Assert.Equal(downloads, Backend.BundleDownloads());
        Assert.Empty(user.Answers);
        Assert.True(IsBundleFailed(Chest));
    }

    [FreshFact]
    public void Piece_pictures_are_read_from_disk_once_they_exist_and_destroyed_with_the_assets()
    {
        var png = new Texture(3, 2).EncodePng();
        void Store(string file) => SafeFile.Write(GetTexture2DForPuzzlePieceQry.GetFilePath("duck", file)!, png);
        Store("a1-masked.png");
        Store("puzzle-progress.png");
        var assets = new PuzzleVisualDataRuntimeAssets();

        var first = assets.GetSpriteForPieceId("duck", "A1")!;
        Assert.Same(first, assets.GetSpriteForPieceId("duck", "A1"));
        Assert.Null(assets.GetSpriteForPieceId("duck", "b2"));
        Store("b2-masked.png");
        Sprite[] sprites = [first, assets.GetProgressSprite("duck")!, assets.GetSpriteForPieceId("duck", "b2")!];

        Assert.All(sprites, sprite => Assert.Equal(new Vector2(3, 2), sprite.Size));
        assets.Dispose();
        Assert.All(sprites, sprite => Assert.False(sprite.IsAlive()));
    }

    [FreshFact]
    public void A_look_is_found_by_database_id_and_type()
    {
        var rare = new Rarity { visualID = "rare" };
        VisualDataModel[] entries = [new() { visualID = "plain" }, rare];
        Fresh.Place(new VisualDatabaseAssetManager { visualDatabase = [new() { visualDatabaseID = "looks", visualDataModels = entries }] });

        Assert.Same(rare, GetVisualDataQry.Execute<Rarity>("looks", "rare"));
        Assert.Null(GetVisualDataQry.Execute<Rarity>("looks", "plain"));
        Assert.Null(GetVisualDataQry.Execute<Rarity>("other", "rare"));
    }

    sealed class Rarity : VisualDataModel;

    /// <summary>Asks for its pictures when it is filled in, which may be before its node is ever active.</summary>
    sealed class Card : Behaviour
    {
        string? bundleId;

        public void Show(string id) => GetRuntimeAssets<GachaVisualDataRuntimeAssets>(this, bundleId = id, Take);

        protected internal override void OnDestroyed() => DeregisterRuntimeAssetUsage(this, bundleId, Take);

        static void Take(VisualDataRuntimeAssets? assets) { }
    }

    /// <summary>The bundles that nothing uses wait loaded, up to a bound, and the one let go longest ago is the first unloaded.</summary>
    [FreshFact]
    public void Bundles_that_nothing_uses_stay_loaded_up_to_a_bound_the_oldest_unloaded_first()
    {
        MostIdleBundles = 1;
        static bool IsLoaded(string name) => AssetBundle.Loaded.Any(bundle => bundle.Name == name);
        Frames.Run(VisualDataAssetBundleDownloadCtrl.LoadAssetBundle(Puzzle));
        Frames.Run(VisualDataAssetBundleDownloadCtrl.LoadAssetBundle(Other));
        Frames.Step(1);
        Assert.Equal((false, true), (IsLoaded(Puzzle), IsLoaded(Other)));

        var user = new User<PuzzleVisualDataRuntimeAssets>(Puzzle);
        Frames.Until(() => user.Answers.Count > 0);
        Assert.Equal((true, true), (IsLoaded(Puzzle), IsLoaded(Other)));

        user.Leave();
        Frames.Step(1);
        Assert.Equal((true, false), (IsLoaded(Puzzle), IsLoaded(Other)));
        Assert.True(IsBundleConfigured(Other));
    }

    /// <summary>
    /// A pass runs at every chest over every puzzle one chest ahead. What an earlier pass handed over is read again, or fetched again,
    /// only when something shows it: here its cached file is damaged, and is left so.
    /// </summary>
    [FreshFact]
    public void A_pass_leaves_alone_what_an_earlier_pass_handed_over()
    {
        MostIdleBundles = 0;
        var fetcher = Fresh.Place(new Fetcher(Puzzle, Chest));
        Frames.Until(() => fetcher.Finished);
        Frames.Step(1);
        var file = CachedFile(Puzzle);
        File.WriteAllBytes(file, [1, 2, 3]);
        List<string> loaded = [];
        VisualDataModuleEvents.OnAssetBundleLoaded += (id, _) => loaded.Add(id);

        fetcher.Finished = false;
        fetcher.Node.Hide();
        fetcher.Node.Show();
        Frames.Until(() => fetcher.Finished);

        Assert.Empty(loaded);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(file));
        Assert.True(IsBundleConfigured(Puzzle));
    }

    /// <summary>
    /// A cached bundle of megabytes is read whole and checked against its checksum on a worker, by a pass and when a bundle that was
    /// let go is shown again. Here the file is a pipe that gives its bytes only when the test writes them, and the frames must go on
    /// meanwhile, as they do on a player's machine.
    /// </summary>
    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cached_bundle_is_read_off_the_main_thread(bool shownAgain)
    {
        MostIdleBundles = 0;
        if (shownAgain)
        {
            Frames.Run(VisualDataAssetBundleDownloadCtrl.LoadAssetBundle(Puzzle));
            Frames.Step(1);
        }
        else
        {
            Frames.Run(SDK.AssetBundles.DownloadBundle(Puzzle));
        }

        var file = CachedFile(Puzzle);
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        using (var made = Process.Start("mkfifo", file)) made.WaitForExit();
        using var written = new ManualResetEventSlim();
        var writer = Task.Run(() =>
        {
            // A read on the main thread would wait here for ever; it gets its bytes late instead, and the frames count the wait.
            written.Wait(TimeSpan.FromSeconds(20));
            File.WriteAllBytes(file, bytes);
        });

        // In lockstep each frame would wait for the worker's job to end.
        Worker.Lockstep = false;
        var clock = Stopwatch.StartNew();
        var user = shownAgain ? new User<PuzzleVisualDataRuntimeAssets>(Puzzle) : null;
        var pass = shownAgain ? Task.CompletedTask : VisualDataAssetBundleDownloadCtrl.LoadAssetBundle(Puzzle);
        Frames.Step(30);
        var waited = clock.Elapsed;
        written.Set();
        Worker.Lockstep = true;
        Frames.Run(writer);
        Frames.Run(pass);
        Frames.Until(() => IsBundleConfigured(Puzzle) && (user is null || user.Answers.Count > 0));

        Assert.True(waited < TimeSpan.FromSeconds(10), $"Half a second of frames took {waited.TotalSeconds:0.0} s while the bundle's file was read.");
        if (user is not null) Assert.NotNull(Assert.Single(user.Answers)!.RevealImage);
    }

    /// <summary>A scroll asks for many pictures that it has passed before they arrive: those that nobody waits for are left unread.</summary>
    [FreshFact]
    public void A_bundle_fetched_again_for_a_user_who_has_left_is_left_unread_in_the_cache()
    {
        MostIdleBundles = 0;
        Frames.Run(VisualDataAssetBundleDownloadCtrl.LoadAssetBundle(Puzzle));
        Frames.Step(1);
        BundleCache.ClearAll();

        Logger.LogLevel = LogLevel.Verbose;
        static int Reads() => Fresh.Logged.Count(line => line.Message.Contains($"Loading cached asset bundle with id \"{Puzzle}\""));
        var before = Reads();
        new User<PuzzleVisualDataRuntimeAssets>(Puzzle).Leave();
        Frames.Until(() => SDK.AssetBundles.IsBundleCached(Puzzle));
        Frames.Step(2);

        Assert.Equal(before, Reads());

        var user = new User<PuzzleVisualDataRuntimeAssets>(Puzzle);
        Frames.Until(() => user.Answers.Count > 0);
        Assert.NotNull(Assert.Single(user.Answers)!.RevealImage);
    }

    static string CachedFile(string bundleId) => Directory.GetFiles(Path.Combine(BundleCache.Folder, bundleId), "__data", SearchOption.AllDirectories).Single();

    /// <summary>A server's pictures may be megabytes each: the bundles that wait loaded are bounded by what they hold, too.</summary>
    [FreshFact]
    public void Bundles_that_nothing_uses_stay_loaded_only_while_they_hold_little()
    {
        static AssetBundle? Loaded(string name) => AssetBundle.Loaded.FirstOrDefault(bundle => bundle.Name == name);
        Frames.Run(VisualDataAssetBundleDownloadCtrl.LoadAssetBundle(Other));
        Frames.Run(VisualDataAssetBundleDownloadCtrl.LoadAssetBundle(Puzzle));
        Frames.Step(1);
        MostIdleBytes = Math.Max(Loaded(Puzzle)!.SizeInBytes, Loaded(Other)!.SizeInBytes) + 1;

        var user = new User<PuzzleVisualDataRuntimeAssets>(Puzzle);
        Frames.Until(() => user.Answers.Count > 0);
        user.Leave();
        Frames.Step(1);

        Assert.Equal((true, false), (Loaded(Puzzle) is not null, Loaded(Other) is not null));
        Assert.True(IsBundleConfigured(Other));
    }

    sealed class User<T> where T : VisualDataRuntimeAssets, new()
    {
        readonly string bundleId;

        public User(string bundleId) => GetRuntimeAssets<T>(this, this.bundleId = bundleId, Take);

        public List<T?> Answers { get; } = [];

        public void Leave() => DeregisterRuntimeAssetUsage(this, bundleId, Take);

        void Take(VisualDataRuntimeAssets? assets) => Answers.Add((T?)assets);
    }

    sealed class Fetcher(params List<string> ids) : VisualDataAssetBundleDownloadCtrl
    {
        public bool Finished { get; set; }

        protected override void SubscribeActions() { }

        protected override void UnsubscribeActions() { }

        protected override List<string> GatherAssetBundleIds() => ids;

        protected override void OnAssetsFinishedDownloading() => Finished = true;
    }
}
