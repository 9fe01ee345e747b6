using System.Text;
using Newtonsoft.Json;
using Quadrine.StandIns;
using Zandrel;
using Zandrel.AssetBundles;
using Zandrel.AssetBundles.Internal;

namespace Quadrine.Tests.Sdk;

public class AssetBundleManagerTests
{
    const string Bronze = "chest-bronze", Silver = "chest-silver", Gold = "chest-gold", Platinum = "chest-platinum";

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one begins by connecting.
    /// </summary>
    public AssetBundleManagerTests() => Backend.Connect();

    static AssetBundleManager Bundles => SDK.AssetBundles;

    /// <summary>
    /// Reads the list from the finished init call; Result would block if that were still running.
    /// </summary>
    static string UrlOf(string id) =>
        SDK.GameServer.InitCallTask.Result.GetCustomSection<AssetBundleConfig>("asset_bundle_config")!.GetItem(id)!.Url!;

    static void ServerLists(params (string Id, string Url)[] bundles)
    {
        // Passes through JSON so that the manager gets the answer as it would be read from a
        // server. The list replaces the one before it: a bundle left out counts as no longer
        // listed.
        var answer = new { asset_bundle_config = bundles.ToDictionary(it => it.Id, it => new { url = it.Url }) };
        Bundles.HandleInitCall(JsonConvert.DeserializeObject<InitCallResponse>(JsonConvert.SerializeObject(answer))!);
    }

    [FreshFact]
    public void Bundles_download_once_each_in_order_and_a_priority_goes_next()
    {
        Task[] downloads = [.. new[] { Bronze, Silver, Gold, Platinum, Bronze }.Select(Bundles.DownloadBundle)];
        // Bronze is already under way, so Platinum goes second, ahead of Silver and Gold.
        Bundles.SetBundleLoadHighPriority(Platinum);

        Frames.Run(downloads[0]);
        // One of the two named bundles is there, hence a half.
        Assert.Equal(0.5f, Bundles.GetAssetsLoadingProgress([Bronze, Gold]));
        Frames.Run(Task.WhenAll(downloads));

        // Bronze was asked for twice and is downloaded once.
        Assert.Equal([Bronze, Platinum, Silver, Gold], Backend.BundleDownloads());
        Assert.True(Bundles.DownloadBundle(Gold).IsCompleted);
        Assert.Same(Assert.IsType<AssetBundle>(Bundles.LoadCachedAssetBundle(Gold)), Bundles.LoadCachedAssetBundle(Gold));
    }

    [FreshFact]
    public async Task A_failed_bundle_can_be_asked_for_again_at_once()
    {
        Fresh.ExpectError("Failed to load manifest");
        Backend.Server.Mode = ServerMode.Failing;
        await Bundles.DownloadBundle(Gold);
        Assert.True(Bundles.IsBundleFailed(Gold));

        Backend.Server.Mode = ServerMode.Normal;
        // Loading downloads the bundle again straight away, without waiting for the retry that a
        // failure schedules.
        Assert.NotNull(await Bundles.LoadAssetBundle(Gold));
        Assert.False(Bundles.IsBundleFailed(Gold));
    }

    /// <summary>
    /// Two ways to be offline: the server does not answer on a working network, or the device
    /// reports no network although the server is well. No error is allowed for here, so neither may
    /// log one.
    /// </summary>
    [FreshTheory]
    [InlineData(ServerMode.Down, true)]
    [InlineData(ServerMode.Normal, false)]
    public async Task A_server_out_of_reach_fails_a_bundle_without_an_error_line(ServerMode mode, bool reachable)
    {
        Backend.Server.Mode = mode;
        Http.Reachability = reachable ? Reachability.LocalNetwork : Reachability.None;

        await Bundles.DownloadBundle(Gold);

        Assert.True(Bundles.IsBundleFailed(Gold));
        Assert.False(Bundles.IsBundleCached(Gold));
    }

    /// <summary>An answer that is no manifest would come the same again, and is final; a server that fails or is out of reach may do better.</summary>
    [FreshTheory]
    [InlineData(ServerMode.Failing, false)]
    [InlineData(ServerMode.Down, false)]
    [InlineData(ServerMode.Rubbish, true)]
    public async Task Only_an_answer_that_is_refused_refuses_a_bundle(ServerMode mode, bool refused)
    {
        Fresh.AllowError("Failed to load manifest");
        Fresh.AllowError("A bundle manifest has 1 of the 6 lines");
        Backend.Server.Mode = mode;

        await Bundles.DownloadBundle(Gold);

        Assert.Equal((true, refused), (Bundles.IsBundleFailed(Gold), Bundles.IsBundleRefused(Gold)));
        // A bundle that is not on the list counts as refused too, as asking again would not help.
        Assert.True(Bundles.IsBundleRefused("unlisted"));
    }

    /// <summary>
    /// After an outage, what failed comes by itself, and whoever was told it failed hears when it does; while the server is down it is
    /// asked about some once a minute, however many bundles wait, and each failure is told once.
    /// </summary>
    [FreshFact]
    public void Bundles_that_failed_are_fetched_again_by_themselves_with_a_growing_wait()
    {
        Fresh.AllowError("Failed to load manifest");
        Backend.Server.Mode = ServerMode.Failing;
        List<string> late = [];
        Bundles.BundleArrivedLate += late.Add;
        Frames.Run(Task.WhenAll(new[] { Bronze, Silver, Gold, Platinum }.Select(Bundles.DownloadBundle)));

        // Lets the waits between attempts grow to their longest before the requests are counted.
        Frames.Wait(120);
        var asked = BundleRequests();
        Frames.Wait(300);
        // About one request a minute for the four bundles together; a retry for each of them would
        // make around twenty.
        Assert.InRange(BundleRequests() - asked, 4, 6);

        Backend.Server.Mode = ServerMode.Normal;
        // The next attempt may be a full longest wait away when the server recovers.
        Frames.Wait(Backoff.LongestSeconds + 5);

        Assert.All(new[] { Bronze, Silver, Gold, Platinum }, id => Assert.True(Bundles.IsBundleCached(id), id));
        Assert.Equal([Bronze, Gold, Platinum, Silver], late.Order());
        // One error for each bundle, however often it was retried.
        Assert.Equal(4, Fresh.Logged.Count(line => line.Severity == LogSeverity.Error && line.Message.Contains("Failed to load manifest")));
        asked = BundleRequests();
        Frames.Wait(120);
        Assert.Equal(asked, BundleRequests());
    }

    /// <summary>
    /// What the server sent and the door refused would come the same again: it is not asked for again, nor is a bundle the server
    /// stops listing, nor one it lists at another address, even when the download queued at the old address fails only after that.
    /// </summary>
    [FreshFact]
    public void A_refused_or_unlisted_bundle_is_not_fetched_again()
    {
        Fresh.AllowError("Failed to load manifest");
        Fresh.AllowError("A bundle manifest has 1 of the 6 lines");
        Backend.Server.Mode = ServerMode.Rubbish;
        // Gold is answered with rubbish and thereby refused for good. The two downloads after it
        // meet a failing server, which would normally be tried again.
        Frames.Run(Bundles.DownloadBundle(Gold));
        Backend.Server.Mode = ServerMode.Failing;
        var failing = Task.WhenAll(Bundles.DownloadBundle(Silver), Bundles.DownloadBundle(Platinum));
        // Platinum moves while its download from the old address is still queued, so that failure
        // must not bring a retry.
        ServerLists((Gold, UrlOf(Gold)), (Silver, UrlOf(Silver)), (Platinum, UrlOf(Platinum) + "-moved"));
        Frames.Run(failing);
        // Silver is still listed at the same address; deleting it is what calls off its retry.
        Bundles.DeleteBundle(Silver);
        var asked = BundleRequests();

        // From here a retry would succeed, and the unchanged count shows that none is made.
        Backend.Server.Mode = ServerMode.Normal;
        Frames.Wait(300);

        Assert.Equal(asked, BundleRequests());
        Assert.True(Bundles.IsBundleRefused(Gold));
    }

    /// <summary>
    /// A bundle sent just above the pace at which it would be given up takes minutes: the rest go on beside it, and once its time is
    /// up it is tried again.
    /// </summary>
    [FreshFact]
    public void One_bundle_at_a_crawl_holds_up_the_others_for_seconds_and_is_tried_again_when_cut()
    {
        Fresh.AllowError("Failed to load asset bundle data");
        var crawling = new Uri(UrlOf(Bronze)).AbsolutePath;
        // Spoils the bundle's data and not its manifest, whose path is different. The other
        // bundles get their normal answers.
        Backend.Server.Spoil = (request, answer, _) => Task.FromResult(request.RequestUri!.AbsolutePath != crawling ? answer
            : new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StreamContent(new Dribble(1 << 20, 250, 768)) });
        var first = Bundles.DownloadBundle(Bronze);
        string[] others = [Silver, Gold, Platinum];
        foreach (var id in others) Bundles.DownloadBundle(id).Forget();

        // Past SecondsAhead the loader no longer holds the others back for the slow one, which is
        // still running.
        Frames.Wait(AssetBundleLoader.SecondsAhead + 3);
        Assert.All(others, id => Assert.True(Bundles.IsBundleCached(id), id));
        Assert.False(first.IsCompleted);

        // Covers the time after which the crawling download is cut and the first wait before it is
        // tried again.
        Frames.Wait(HttpRequest.BundleSeconds + Backoff.FirstSeconds);
        Assert.True(first.IsCompleted);
        // The cut attempt and one retry.
        Assert.Equal(2, Backend.BundleDownloads().Count(id => id == Bronze));
    }

    /// <summary>
    /// Counts each request under the path, manifests included, so an attempt that fails at its
    /// manifest is seen too.
    /// </summary>
    static int BundleRequests() => Backend.Server.Requests.Count(path => path.StartsWith("/bundles/"));

    [FreshFact]
    public async Task A_damaged_cache_file_is_evicted_and_downloaded_anew()
    {
        Fresh.ExpectError("from file at path");
        await Bundles.DownloadBundle(Gold);
        // Single also proves that the bundle occupies one file in the cache.
        File.WriteAllText(Directory.GetFiles(BundleCache.Folder, "*", SearchOption.AllDirectories).Single(), "damaged");

        // The failed load evicts the file, so LoadAssetBundle below has to download it afresh.
        Assert.Null(Bundles.LoadCachedAssetBundle(Gold));
        Assert.False(Bundles.IsBundleCached(Gold));
        Assert.NotNull(await Bundles.LoadAssetBundle(Gold));
    }

    [FreshFact]
    public async Task A_bundle_that_the_server_drops_is_deleted_unless_it_is_persistent()
    {
        Fresh.ExpectError($"\"{Silver}\" is not present in config");
        await Task.WhenAll(new[] { Bronze, Silver, Gold }.Select(Bundles.DownloadBundle));
        Bundles.AddPersistentBundle(Gold);

        // A second manager over the same cache folder stands for the next run of the game. With
        // AutoDownload off, the new list leads to clean-up and not to downloads.
        var nextRun = SDK.AssetBundles = new AssetBundleManager { AutoDownload = false };
        nextRun.Init();
        ServerLists((Bronze, UrlOf(Bronze)));

        // Silver is gone from the list and the disk. Gold is gone from the list too, but it was
        // marked persistent under the first manager, and the mark still holds for the second.
        Assert.Equal([Bronze, Gold], Directory.GetDirectories(BundleCache.Folder).Select(Path.GetFileName).Order());
        Assert.True(nextRun.IsBundleCached(Gold));
        Assert.Null(await nextRun.LoadAssetBundle(Silver));
    }

    [FreshFact]
    public void The_automatic_download_waits_out_its_delay_unless_that_is_skipped()
    {
        SDK.RemoteConfig.SetLocalOverrides("{ autoloading_assets_delay: 600 }");
        Bundles.AutoDownload = true;
        ServerLists((Gold, UrlOf(Gold)), (Silver, UrlOf(Silver)));
        Frames.Wait(2);
        // Two seconds into a delay of 600, nothing may have been asked for.
        Assert.Empty(Backend.BundleDownloads());

        Bundles.CancelDownloadAllAssetBundlesDelay();
        Frames.Wait(2);
        Assert.Equal([Gold, Silver], Backend.BundleDownloads());
    }

    [FreshFact]
    public async Task A_name_from_the_server_cannot_reach_beyond_its_cache_folder()
    {
        Fresh.ExpectError("not a plain file name");
        await Bundles.DownloadBundle(Gold);
        // The manifest itself is sound, so it is the name that stops the download.
        Tests.FakeServer.Mount(200, Encoding.UTF8.GetBytes("1\nCRC: 0\n\n\n\nHash: ab"));
        // The last part of this address is "..", which as a folder name would lead out of the
        // bundle's own place in the cache. Neither downloading nor deleting it may touch Gold.
        ServerLists((Gold, UrlOf(Gold)), ("trap", "https://elsewhere.test/a/.."));

        await Bundles.DownloadBundle("trap");
        Bundles.DeleteBundle("trap");

        Assert.True(Bundles.IsBundleCached(Gold));
    }

    /// <summary>A sound bundle that lacks room beside the loaded ones stays in the cache, to be loaded once there is room.</summary>
    [FreshFact]
    public async Task A_bundle_that_lacks_room_stays_cached_for_when_there_is_room()
    {
        await Bundles.DownloadBundle(Gold);
        // Leaves no room for any bundle, so both ways of loading give null. Unlike a damaged file,
        // this one must not be evicted.
        AssetBundle.MostLoadedBytes = 0;

        Assert.Null(await Bundles.LoadCachedAssetBundleAsync(Gold));
        Assert.Null(Bundles.LoadCachedAssetBundle(Gold));
        Assert.True(Bundles.IsBundleCached(Gold));

        AssetBundle.MostLoadedBytes = 160L << 20;
        Assert.NotNull(Bundles.LoadCachedAssetBundle(Gold));
    }

    /// <summary>
    /// Past its bound, a bundle is refused at the door like any other that fails there, whether its answer says how large it is or
    /// unpacks to it: a warning that names the bundle and the bound, not a server out of reach.
    /// </summary>
    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_bundle_refused_for_its_size_leaves_one_warning_naming_it_and_the_bound(bool gzipBomb)
    {
        using var host = new LoopbackHost(new Tests.FakeServer((request, _) => Task.FromResult(Answer(request))), LoopbackHost.FreePort());
        var url = new Uri(host.Address, "bundles/huge").AbsoluteUri;
        ServerLists(("huge", url));

        await Bundles.DownloadBundle("huge");

        Assert.True(Bundles.IsBundleFailed("huge"));
        // Single fails on a second line as well as on none, so the refusal has to be told once, as
        // a warning.
        var warning = Assert.Single(Fresh.Logged, entry => entry.Severity >= LogSeverity.Warning && entry.Message.Contains(url));
        Assert.Equal(LogSeverity.Warning, warning.Severity);
        Assert.Contains($"{HttpRequest.LargestBundle} bytes", warning.Message);

        HttpResponseMessage Answer(HttpRequestMessage request)
        {
            // The manifest must be sound, or the bundle would fail there before its size mattered.
            if (request.RequestUri!.AbsolutePath.EndsWith(".manifest")) return new() { Content = new StringContent("1\nCRC: 0\n\n\n\nHash: ab") };
            // 40 MiB sent as they are, with a length that the answer states up front.
            if (!gzipBomb) return new() { Content = new ByteArrayContent(new byte[40 << 20]) };

            var packed = new MemoryStream();
            // 64 MiB of zeros pack into a small body, so the stated length looks harmless and the
            // bound has to be applied while unpacking. The gzip stream must be closed before
            // ToArray, since closing it writes the end of the data.
            using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.SmallestSize, leaveOpen: true))
                for (var i = 0; i < 64; i++) gzip.Write(new byte[1 << 20]);
            var bomb = new HttpResponseMessage { Content = new ByteArrayContent(packed.ToArray()) };
            bomb.Content.Headers.ContentEncoding.Add("gzip");
            return bomb;
        }
    }

    /// <summary>
    /// The CRC is read from the second line and the hash from the sixth. Windows line ends and
    /// leading spaces are accepted, the hash is put in lower case and padded to 32 digits, and an
    /// empty CRC reads as 0. A wrong label, a hash that is not hexadecimal or too few lines give no
    /// manifest.
    /// </summary>
    [FreshTheory]
    [InlineData("1\r\nCRC: 77\r\n\r\n\r\n\r\n  Hash: AB\r\n", "77 000000000000000000000000000000ab")]
    [InlineData("1\nCRC:\n\n\n\nHash: ab", "0 000000000000000000000000000000ab")]
    [InlineData("1\nSum: 77\n\n\n\nHash: ab", null)]
    [InlineData("1\nCRC: 77\n\n\n\nHash: ../..", null)]
    [InlineData("1\nCRC: 77", null)]
    public async Task A_manifest_is_read_by_line_number(string text, string? expected)
    {
        Fresh.AllowError("lines that it needs");
        Tests.FakeServer.Mount(200, Encoding.UTF8.GetBytes(text));

        var manifest = await AssetBundleManifestManager.GetManifest("https://elsewhere.test/bundle");

        Assert.Equal(expected, manifest is null ? null : $"{manifest.CRC} {manifest.Hash}");
    }
}
