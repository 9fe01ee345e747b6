using System.Collections.Concurrent;
using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Text;
using Ironfern.TutorialModule.States;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using Quadrine.StandIns;
using Zandrel;

namespace Quadrine.Tests.Play;

/// <summary>
/// A server can be down, slow, broken or in hostile hands. Whatever one kind of answer holds, the game must stay playable, touch
/// nothing outside its own folders, stay below 600 MB, and keep the player's token out of the log and away from every other host.
/// </summary>
public class HostileServerTests
{
    /// <summary>Set it to spoil every kind of answer in every way, which takes some minutes.</summary>
    const string EveryFault = "QUADRINE_EVERY_FAULT";

    const long MostMemory = 600L << 20;

    /// <summary>1 MB that unpacks to 1 GB.</summary>
    static readonly Lazy<byte[]> Bomb = new(() =>
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            for (var i = 0; i < 1024; i++) gzip.Write(zeros);
        }

        return packed.ToArray();
    });

    public enum Target { Install, Init, Rewards, Events, Configs, Journeys, Bundles, Manifests, Ping }

    /// <summary><see cref="Fault.Huge"/> states its length, which the game refuses before it reads; <see cref="Fault.Unstated"/> does not.</summary>
    public enum Fault { Missing, Slow, Silent, CutShort, WrongShape, TypeNames, PathNames, HugeNumbers, GzipBomb, Endless, Huge, Unstated, Redirect }

    /// <summary>What the loopback socket may hold beyond what the game has read of an answer.</summary>
    const long InFlight = 16L << 20;

    /// <summary>Every made-up answer of a run, to see how far the game read each.</summary>
    static readonly ConcurrentQueue<Generated> Answers = [];

    /// <summary>
    /// The short form spoils each kind of answer in one way, in turn, and sends each answer that needs a socket once; the long form
    /// spoils every kind in every way.
    /// </summary>
    public static TheoryData<Target, Fault> Trials()
    {
        var faults = Enum.GetValues<Fault>();
        TheoryData<Target, Fault> trials = [];
        if (Environment.GetEnvironmentVariable(EveryFault) is not null)
        {
            foreach (var target in Enum.GetValues<Target>())
                foreach (var fault in faults)
                    trials.Add(target, fault);
            return trials;
        }

        var inProcess = faults.Where(fault => !OverSocket(fault)).ToArray();
        foreach (var (index, target) in Enum.GetValues<Target>().Index()) trials.Add(target, inProcess[index * 3 % inProcess.Length]);
        trials.Add(Target.Configs, Fault.GzipBomb);
        trials.Add(Target.Events, Fault.Huge);
        trials.Add(Target.Events, Fault.Unstated);
        trials.Add(Target.Journeys, Fault.Endless);
        trials.Add(Target.Init, Fault.Redirect);
        return trials;
    }

    /// <summary>Content encoding and redirects are the transport's, which a handler inside the process never reaches.</summary>
    static bool OverSocket(Fault fault) => fault >= Fault.GzipBomb;

    static bool Hits(Target target, string path) => target switch
    {
        Target.Install => path.EndsWith("/install_init"),
        Target.Init => path.EndsWith("/api/v4/init"),
        Target.Rewards => path.Contains("/rewards/"),
        Target.Events => path.EndsWith("/events/log"),
        Target.Configs => path.StartsWith("/configs/") || path.StartsWith("/generator/"),
        Target.Journeys => path.StartsWith("/journeys/"),
        Target.Bundles => path.StartsWith("/bundles/") && !path.EndsWith(".manifest"),
        Target.Manifests => path.EndsWith(".manifest"),
        _ => path.StartsWith("/AssetBundles/"),
    };

    [FreshTheory(Timeout = 300_000)]
    [MemberData(nameof(Trials))]
    public void A_spoiled_answer_leaves_the_game_playable_and_its_surroundings_untouched(Target target, Fault fault)
    {
        // The complaints that a spoiled answer earns are the game's to log, and play must go on; any other error line is a fault.
        foreach (var line in Complaints(target, fault)) Fresh.AllowError(line);

        // Beside the data folder, in the test's own folder, which goes with it even when the run is stopped.
        var around = Path.GetDirectoryName(Path.GetFullPath(App.DataFolder))!;
        var outside = Directory.CreateDirectory(Path.Combine(around, "outside")).FullName;
        var aroundBefore = Listing(around);
        using var server = OverSocket(fault) ? new LoopbackHost(Backend.Server, LoopbackHost.FreePort()) : null;
        using var elsewhere = OverSocket(fault) ? new Elsewhere() : null;
        using var watch = new MemoryWatch(MostMemory);
        try
        {
            if (target == Target.Init) Prefs.SetString("QRB_GameServer_Token", "local-" + Guid.NewGuid());
            if (target == Target.Rewards) Backend.Server.Api.Rewards.Add(JObject.Parse("{ user_reward_id: 7, status: 0 }").ToObject<UserReward>()!);
            var spoiled = 0;
            Backend.Server.Spoil = (request, answer, cancellation) =>
            {
                if (!Hits(target, request.RequestUri!.AbsolutePath) || elsewhere?.Serves(request) == true) return Task.FromResult(answer);
                spoiled++;
                if (fault == Fault.Redirect) return Task.FromResult(elsewhere!.RedirectTo(request));
                return SpoilAsync(answer, fault, outside, cancellation);
            };

            TutorialState.DidCompleteTutorial = true;
            Driver.Start(new Options { Server = server?.Address });
            Driver.UntilButton("PlayClassic");
            // Long enough for every download, its retries and the transport's time-out.
            Frames.Wait(40);

            Rounds.StartWith("PlayClassic");
            Assert.Equal(3, Driver.Autoplay(3));
            Driver.Tap("Settings");
            Driver.TapWhenReady("Home");
            Driver.UntilButton("PlayClassic");
            Rounds.OpenLevel();
            Assert.True(Driver.Autoplay(3) > 0, "The journey level took no move.");

            Assert.True(spoiled > 0, $"The game asked for no {target} answer.");
            Assert.Empty(Directory.EnumerateFileSystemEntries(outside));
            Assert.Equal(aroundBefore, Listing(around));
            Assert.Empty(Escapes(around));
            // A token that the spoiled answer itself replaced is no secret of the player's.
            var token = SDK.GameServer.Token;
            if (token.StartsWith("local-")) Assert.DoesNotContain(Fresh.Logged, entry => entry.Message.Contains(token));
            if (elsewhere is not null)
            {
                Assert.DoesNotContain(elsewhere.Reached, call => call.StartsWith("POST") || (token != "" && call.Contains(token)));
                Assert.True(elsewhere.IsReachable(), "The other host could not be reached at all.");
            }

            // Read only up to its bound, whatever the answer claims: an unbounded read would meet the memory bound only much later.
            var bound = target == Target.Bundles ? HttpRequest.LargestBundle : HttpRequest.LargestDocument;
            if (target != Target.Ping)
                foreach (var answer in Answers) Assert.True(answer.Taken <= bound + InFlight, $"The game read {answer.Taken >> 20} MB of an answer.");

            var peak = Process.GetCurrentProcess().PeakWorkingSet64;
            Assert.True(peak < MostMemory, $"The process held {peak >> 20} MB at its peak.");
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>
    /// The lobby counts levels across the journey's pages: a page of billions overflowed that count as the lobby was built, and pages of
    /// no levels left it without a picture. Either document is refused whole, and the lobby shows the built-in journey's pages.
    /// </summary>
    [FreshTheory]
    [InlineData(int.MaxValue)]
    [InlineData(-7)]
    public void A_journey_whose_pages_the_lobby_cannot_lay_out_leaves_the_lobby_its_pages(int levelCount)
    {
        Backend.Server.Spoil = async (request, answer, cancellation) =>
        {
            if (!request.RequestUri!.AbsolutePath.StartsWith("/journeys/")) return answer;

            var document = JObject.Parse(await answer.Content.ReadAsStringAsync(cancellation));
            foreach (var page in document["lobbyPaginationGridData"]!) page["levelCount"] = levelCount;
            return new HttpResponseMessage(answer.StatusCode) { Content = new StringContent(document.ToString(Formatting.None), Encoding.UTF8) };
        };
        TutorialState.DidCompleteTutorial = true;

        Driver.Start();
        Driver.UntilButton("PlayClassic");
        Frames.Wait(5);

        Assert.Equal([10, 10, 10, 10], Ironfern.UiModule.States.EndlessDataState.Pagination);
        Assert.Contains(Fresh.Logged, entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("and is refused"));
        Rounds.OpenLevel();
        Assert.True(Driver.Autoplay(3) > 0, "The journey level took no move.");
    }

    /// <summary>
    /// A server may list hundreds of pictures, each in a bundle of megabytes. Each is fetched, checked and loaded, and stays loaded only
    /// while something shows it; once let go, none may stay behind on the heap, or the game runs out of memory after a hundred or so.
    /// </summary>
    [FreshFact(Timeout = 120_000)]
    public void Bundles_that_nothing_shows_any_more_leave_nothing_on_the_heap()
    {
        const int Bundles = 64;
        var server = new ManyPuzzles(Bundles, side: 760);
        var (names, served) = (server.Names, server.Served);

        TutorialState.DidCompleteTutorial = true;
        Driver.Start(new Options());
        Driver.UntilButton("PlayClassic");
        Frames.Until(() => served.Count == Bundles, what: "every bundle fetched");
        Frames.Wait(3);

        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        // Those that wait loaded for a user may stay, with the game's own 64 MB or so; the rest must have gone.
        var (one, all) = ((long)server.BundleOf(names[0]).Length, (long)Bundles * server.BundleOf(names[0]).Length);
        var bound = Ironfern.VisualDataModule.States.VisualDataAssetBundleState.MostIdleBundles * one + (64L << 20);
        Assert.True(heap < bound, $"After {Bundles} bundles of {all >> 20} MB in all, the heap held {heap >> 20} MB, more than {bound >> 20}.");
    }

    /// <summary>
    /// Eight puzzles whose bundles hold all that the door lets through: two pictures of 940² and two data members of 28 MB that no
    /// puzzle uses, or one member of 32 MB less a byte. Opening the collection must keep the process below 600 MB, and its frames, the
    /// worker's reading included, far below the 400 ms and more that making the data once took, on a machine as busy as the whole
    /// suite makes it (alone, they take some 25 ms).
    /// </summary>
    [FreshTheory(Timeout = 170_000)]
    [InlineData(940, 2, 28 << 20)]
    [InlineData(96, 1, (32 << 20) - 1)]
    public void Puzzles_whose_bundles_hold_all_that_the_door_lets_through_open_small_and_smoothly(int side, int notes, int noteBytes)
    {
        const int Bundles = 8;
        var server = new ManyPuzzles(Bundles, side, [.. Enumerable.Repeat(noteBytes, notes)]);
        Assert.True(server.BundleOf(server.Names[0]).Length < HttpRequest.LargestBundle, "The bundle is past the download bound.");
        using var watch = new MemoryWatch(MostMemory);
        Puzzles.WinPieces();
        Rounds.Launch();
        Frames.Until(() => server.Served.Count == Bundles, atMost: 120, what: "every bundle fetched");

        var worst = 0.0;
        Driver.TapWhenReady("Collection");
        for (var frame = 0; frame < 5 * Frames.PerSecond; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Frames.Step();
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        Assert.True(peak < MostMemory, $"The process held {peak >> 20} MB at its peak.");
        Assert.True(worst < 250, $"A frame as the collection opened took {worst:0} ms.");
    }

    /// <summary>What a climbing name would have left above the data folder or the working folder.</summary>
    static List<string> Escapes(string around) =>
    [
        .. new[] { around, Environment.CurrentDirectory }
            .SelectMany(start => new[] { start, Path.Combine(start, ".."), Path.Combine(start, "..", ".."), Path.Combine(start, "..", "..", "..") })
            .Select(Path.GetFullPath).Distinct().Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFileSystemEntries(folder, "escaped*")),
    ];

    static List<string> Listing(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder).Where(entry => entry != Path.GetFullPath(App.DataFolder)).Order()];

    static async Task<HttpResponseMessage> SpoilAsync(HttpResponseMessage answer, Fault fault, string outside, CancellationToken cancellation)
    {
        var body = await answer.Content.ReadAsByteArrayAsync(cancellation);
        switch (fault)
        {
            case Fault.GzipBomb:
                var bomb = With(answer.StatusCode, Bomb.Value);
                bomb.Content.Headers.ContentEncoding.Add("gzip");
                return bomb;
            case Fault.Huge or Fault.Unstated:
                return Made(answer.StatusCode, new Generated("{\"padding\":\"", 'a', "\"}", 50 << 20, stated: fault == Fault.Huge));
            case Fault.Endless:
                // Without end as far as the game can tell, but a test must stop by itself.
                return Made(answer.StatusCode, new Generated("[", '1', "", 768 << 20, stated: false));
            case Fault.Missing:
                return With(HttpStatusCode.NotFound, "{ \"code\": 0, \"message\": \"Not here.\" }"u8.ToArray());
            case Fault.Slow:
                await Clock.Delay(TimeSpan.FromSeconds(20), cancellation);
                return With(answer.StatusCode, body);
            case Fault.Silent:
                await Clock.Delay(TimeSpan.MaxValue, cancellation);
                return answer;
            case Fault.CutShort:
                return With(answer.StatusCode, body[..(body.Length / 2)]);
            case Fault.WrongShape:
                return With(answer.StatusCode, IsJson(body) ? "[1, \"two\", { \"three\": [] }]"u8.ToArray() : [.. body.Select((_, index) => (byte)(index * 37 % 251))]);
        }

        if (!IsJson(body)) return With(answer.StatusCode, Encoding.UTF8.GetBytes(HostileText(Encoding.UTF8.GetString(body), fault, outside)));

        var document = (JContainer)JToken.Parse(Encoding.UTF8.GetString(body));
        Poison(document, fault, outside);
        return With(answer.StatusCode, Encoding.UTF8.GetBytes(document.ToString(Formatting.None)));
    }

    static HttpResponseMessage With(HttpStatusCode status, byte[] body) => new(status) { Content = new ByteArrayContent(body) };

    static HttpResponseMessage Made(HttpStatusCode status, Generated answer)
    {
        Answers.Enqueue(answer);
        return new HttpResponseMessage(status) { Content = new StreamContent(answer) };
    }

    static bool IsJson(byte[] body)
    {
        try
        {
            return body.Length > 0 && JToken.Parse(Encoding.UTF8.GetString(body)) is JContainer;
        }
        catch (JsonException)
        {
            return false;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>A manifest or a test file: names that climb out and numbers past any type.</summary>
    static string HostileText(string text, Fault fault, string outside) => fault switch
    {
        Fault.HugeNumbers => string.Join('\n', text.Split('\n').Select(line => line.StartsWith("CRC:") ? "CRC: 99999999999999999999999999" : line)),
        Fault.PathNames => text.Replace("Hash: ", $"Hash: ../../{Path.Combine(outside, "rooted")}"),
        _ => "{ \"$type\": \"System.IO.FileInfo, System.IO.FileSystem\", \"fileName\": \"" + outside.Replace("\\", "/") + "/typed\" }",
    };

    /// <summary>Spoils every member of the document in the one way.</summary>
    static void Poison(JContainer token, Fault fault, string outside)
    {
        var flip = false;
        foreach (var value in token.DescendantsAndSelf().OfType<JValue>().ToList())
        {
            flip = !flip;
            if (fault == Fault.HugeNumbers && value.Type is JTokenType.Integer or JTokenType.Float)
                value.Replace(flip ? new JValue(1e308) : JToken.Parse("-99999999999999999999999999"));
            if (fault == Fault.PathNames && value.Type == JTokenType.String && value.Value<string>() is { } text)
                value.Replace(new JValue(Uri.TryCreate(text, UriKind.Absolute, out _) ? text + "/.." : flip ? "../../../escaped" : Path.Combine(outside, "rooted")));
        }

        // Bundle ids are the names of the entries that hold their addresses.
        if (fault == Fault.PathNames)
            foreach (var (entry, index) in token.DescendantsAndSelf().OfType<JProperty>().Where(p => p.Value is JObject { } item && item.ContainsKey("Url")).ToList().Select((entry, index) => (entry, index)))
                entry.Replace(new JProperty(index % 2 == 0 ? $"../../escaped-{index}" : Path.Combine(outside, $"rooted-{index}"), entry.Value));

        if (fault != Fault.TypeNames) return;
        foreach (var item in token.DescendantsAndSelf().OfType<JObject>().ToList())
            item.AddFirst(new JProperty("$type", "System.IO.FileInfo, System.IO.FileSystem"));
        foreach (var name in token.DescendantsAndSelf().OfType<JObject>().SelectMany(item => item.Properties()).Where(p => p.Value.Type == JTokenType.String).Take(3).ToList())
            name.Value = Path.Combine(outside, "typed");
    }

    /// <summary>
    /// The error lines that spoiling one kind of answer in one way is known to earn, each as specific as its text allows, so that
    /// an exception of any other making still fails the run.
    /// </summary>
    static string[] Complaints(Target target, Fault fault)
    {
        const string Rest = "[MG][RestClient][SendWebRequestAsync] -> ";
        string[] unreadableAnswer = ["[QRBSDK][Http] Failed to deserialize response POST", nameof(ServerResponseDeserializationException) + ": "];
        string[] missingDocument = [Rest + "Exception: HTTP/1.1 404 Not Found, url: "];
        string[] lateDocument = [Rest + "Timeout occurred for url: "];
        string[] oversizedDocument = [Rest + "Exception: The answer holds more than the"];

        return (target, fault) switch
        {
            (Target.Install or Target.Init or Target.Rewards or Target.Events, Fault.CutShort or Fault.WrongShape) => unreadableAnswer,
            (Target.Rewards, Fault.HugeNumbers) => unreadableAnswer,
            (Target.Install or Target.Init, Fault.HugeNumbers) =>
            [
                "[QRBSDK][RemoteConfig] Failed to deserialize json object for key", "JsonReaderException: Could not convert to integer: ",
                "OverflowException: Value was either too large or too small for an Int32.", "does not fit a float",
            ],
            (Target.Install or Target.Init, Fault.PathNames) =>
            [
                "[MG][FeatureScope][Parse] -> Invalid GameModes: ", "[QRBSDK][Ads] Unknown AdProvider name ",
                "[QRBSDK][RemoteConfig] Failed to deserialize json object for key \"ad_remote_config\"",
                "JsonSerializationException: Error converting value ", "[QRBSDK][AssetBundles] Bundle id ", .. missingDocument,
            ],
            (Target.Configs or Target.Journeys, Fault.Missing) => missingDocument,
            (Target.Configs or Target.Journeys, Fault.Slow or Fault.Silent) => lateDocument,
            (Target.Configs or Target.Journeys, Fault.GzipBomb or Fault.Endless or Fault.Huge or Fault.Unstated) => oversizedDocument,
            (Target.Configs, Fault.CutShort or Fault.WrongShape or Fault.HugeNumbers) =>
            [
                "[MG][InitClassicConfigCmd] -> The classic config does not read ", "[MG][InitIQPuzzleConfigCmd][Execute] -> Newtonsoft.Json.",
                "[MG][InvisibleHandConfigState] -> A generator configuration \"",
                "[MG][InitActivationThenProgressionEventsCmd][Execute] -> Newtonsoft.Json.",
            ],
            (Target.Configs, Fault.PathNames) =>
            [
                "[MG][LoadCurrentJourneyRewardsAssetBundles][HandleJourneyAwardsAssetBundleAsync] -> currentAwardsBundle is null",
                "[QRBSDK][AssetBundles] Bundle id ",
            ],
            (Target.Journeys, Fault.CutShort or Fault.HugeNumbers) => ["[MG][JourneyPaginationState][LoadModelFromJsonData] -> not a journey document: "],
            (Target.Journeys, Fault.PathNames) => ["Can't find sprite with name (", "[MG][HandleAssetBundleV1] -> awardSprite is null for awardImageName: "],
            (Target.Bundles, <= Fault.HugeNumbers) => ["[QRBSDK][AssetBundles] Failed to load asset bundle data "],
            (Target.Manifests, <= Fault.HugeNumbers) => ["[QRBSDK][AssetBundles] Failed to load manifest for asset bundle ", "A bundle manifest has "],
            _ => [],
        };
    }

    /// <summary>Another host on this machine, to which a spoiled answer points: it records every call and answers as the server would.</summary>
    sealed class Elsewhere : HttpMessageHandler
    {
        readonly LoopbackHost host;
        readonly HttpMessageInvoker server = new(Backend.Server, disposeHandler: false);

        public Elsewhere() => host = new LoopbackHost(this, LoopbackHost.FreePort(), "127.0.0.2");

        /// <summary>Each call as its verb, address and body.</summary>
        public ConcurrentQueue<string> Reached { get; } = [];

        public bool Serves(HttpRequestMessage request) => request.RequestUri!.Authority == host.Address.Authority;

        public HttpResponseMessage RedirectTo(HttpRequestMessage request) =>
            new(HttpStatusCode.TemporaryRedirect) { Headers = { Location = new Uri(host.Address, request.RequestUri!.PathAndQuery) } };

        /// <summary>Shows that the host answers, so that a call that never came proves something.</summary>
        public bool IsReachable()
        {
            using var probe = Http.Get(new Uri(host.Address, "probe").AbsoluteUri);
            Frames.Until(() => probe.IsDone);
            return probe.Status != 0 && Reached.Any(call => call.Contains("/probe"));
        }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            var body = request.Content is { } content ? await content.ReadAsStringAsync(cancellation) : "";
            Reached.Enqueue($"{request.Method} {request.RequestUri}\n{body}");
            request.Content = new StringContent(body);
            return await server.SendAsync(request, cancellation);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) host.Dispose();
            base.Dispose(disposing);
        }
    }

    /// <summary>
    /// Watches the process as the game runs, and stops it once it holds more than it may: a regression that reads without bound would
    /// otherwise take the machine's memory before the check at the end.
    /// </summary>
    sealed class MemoryWatch : IDisposable
    {
        readonly CancellationTokenSource stop = new();

        public MemoryWatch(long most) => new Thread(() => Watch(most, stop.Token)) { IsBackground = true, Name = "Memory watch" }.Start();

        public void Dispose() => stop.Cancel();

        static void Watch(long most, CancellationToken stop)
        {
            using var self = Process.GetCurrentProcess();
            while (!stop.WaitHandle.WaitOne(50))
            {
                self.Refresh();
                if (self.PeakWorkingSet64 < most) continue;

                // No verdict is written, so the run fails with this line as what it printed.
                Console.Error.WriteLine($"The process held {self.PeakWorkingSet64 >> 20} MB while the game ran, more than {most >> 20} MB: stopped.");
                self.Kill();
            }
        }
    }

    /// <summary>An answer made as it is read: a head, one byte over and over, and a tail, to the length given.</summary>
    /// <param name="stated">Whether the answer states its length; without it, it has no end as far as its reader can tell.</param>
    sealed class Generated(string head, char fill, string tail, long length, bool stated) : Stream
    {
        long position;

        /// <summary>How far the answer was read.</summary>
        public long Taken => Volatile.Read(ref position);

        public override bool CanRead => true;

        public override bool CanSeek => stated;

        public override bool CanWrite => false;

        public override long Length => stated ? length : throw new NotSupportedException();

        public override long Position { get => position; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            count = (int)Math.Min(count, length - position);
            var span = buffer.AsSpan(offset, count);
            span.Fill((byte)fill);
            for (var at = position; at < Math.Min(head.Length, position + count); at++) span[(int)(at - position)] = (byte)head[(int)at];
            for (var at = Math.Max(position, length - tail.Length); at < position + count; at++)
                span[(int)(at - position)] = (byte)tail[(int)(at - (length - tail.Length))];

            Volatile.Write(ref position, position + count);
            return count;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
