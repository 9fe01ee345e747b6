/*
 * Checks where a starting game gets its settings and bundles: from the server, from files kept by
 * an earlier run, or from built-in resources. Backend.Server answers the game, either in process
 * or through a LoopbackHost on a real port, and its Mode makes it fail in different ways. Each
 * test starts through StartPastTheTutorial, directly or by way of StartOnline, and then moves time
 * on with Frames. GsLoadedType and the settings' version tell which source won. Server modes,
 * network state and tolerated errors are set before the start, since the first request belongs to
 * it.
 */
using Ironfern.AssetBundleModule.States;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.TutorialModule.States;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using Quadrine.StandIns;
using Zandrel;

namespace Quadrine.Tests.Play;

public class StartUpTests
{
    /// <summary>
    /// The first path marks a new installation and the second a returning one, so the requests show
    /// which kind of start took place.
    /// </summary>
    const string Install = "/api/v4/install_init", Resume = "/api/v4/init";

    static string Version => GameServerState.GameServerConfig.Version.GetValue();

    /// <summary>
    /// Builds a new list at each access, so a condition that polls it sees events that arrive
    /// later.
    /// </summary>
    static List<JObject> Delivered => [.. Backend.Server.Api.Events];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_start_installs_and_downloads_and_a_second_resumes_from_the_cache(bool overSocket)
    {
        using var installation = new Installation();
        // Chosen once, outside the launches, so both online runs find the server at the same
        // address. Null keeps the server in process.
        int? port = overSocket ? LoopbackHost.FreePort() : null;

        var player = installation.Launch(() =>
        {
            // Disposed at the end of this launch, which frees the port before the next launch
            // listens on it. A null host is fine for a using declaration.
            using var host = StartOnline(port);

            Assert.Contains(Install, Backend.Server.Requests);
            Assert.Contains("shared", Backend.BundleDownloads());
            Assert.Contains(Delivered, it => it.ToString().Contains("Asset_Bundle_Load"));
            return GameServerState.PublicId;
        });

        installation.Launch(() =>
        {
            using var host = StartOnline(port);

            Assert.Equal(player, GameServerState.PublicId);
            Assert.Contains(Resume, Backend.Server.Requests);
            // StartOnline has already waited for the shared bundle, so with no bundle path among
            // the requests it can only have come from the cache.
            Assert.DoesNotContain(Backend.Server.Requests, path => path == Install || path.StartsWith("/bundles/"));
        });

        installation.Launch(() =>
        {
            StartPastTheTutorial(new Options { Offline = true });
            Frames.Wait(1);

            // The version can't come from the server in this offline run, so it proves that the
            // settings of the earlier runs were kept on disk.
            Assert.Equal((ConfigLoadedTypes.PersistentFiles, "from the server"), (GameStates.GsLoadedType, Version));
            Assert.NotNull(AssetBundleState.sharedBundle);
        });
    }

    [FreshTheory]
    [InlineData(ServerMode.Down)]
    [InlineData(ServerMode.Silent)]
    [InlineData(ServerMode.Failing)]
    [InlineData(ServerMode.Rubbish)]
    public void With_a_broken_server_the_game_starts_from_its_defaults_and_catches_up_later(ServerMode mode)
    {
        AllowFailedDownloads();
        Backend.Server.Mode = mode;
        StartPastTheTutorial();
        string[] marks = ["Mark_1", "Mark_2", "Mark_3"];
        // Logged while the server can't take them, so they have to be held back until it recovers.
        foreach (var mark in marks) SDK.Analytics.LogEvent(new Event { Name = mark });
        UntilTheLobbyOpens();
        Assert.Equal((ConfigLoadedTypes.Resources, 28), (GameStates.GsLoadedType, (int)InitAppState.AppInitState));
        Assert.NotNull(JourneyState.GetJourneyDataModel());

        Backend.Server.Mode = ServerMode.Normal;
        Frames.Wait(60);

        Assert.Equal((ConfigLoadedTypes.GameServer, 60), (GameStates.GsLoadedType, (int)InitAppState.AppInitState));
        Assert.NotNull(AssetBundleState.sharedBundle);
        // Lists the marks in the order of their arrival. A lost, repeated or swapped event changes
        // the list: a second Mark_1 would give four entries and fail.
        Assert.Equal(marks, Delivered.SelectMany(it => marks.Where(it.ToString().Contains)));
    }

    [FreshFact]
    public void A_first_start_offline_reaches_the_lobby_with_a_journey_asks_nobody_and_logs_no_error()
    {
        StartPastTheTutorial(new Options { Offline = true });
        UntilTheLobbyOpens();

        Assert.NotNull(JourneyState.GetJourneyDataModel());
        Assert.Empty(Backend.Server.Requests);
    }

    [FreshFact]
    public void A_connection_that_returns_cuts_short_the_wait_for_the_next_attempt()
    {
        AllowFailedDownloads();
        // Switched off before the start, so that the very first attempt already fails.
        Driver.SetNetwork(on: false);
        StartPastTheTutorial();

        // The attempts so far were at 0, 10, 30 and 60 seconds; the next is due at 100.
        Frames.Wait(62);
        Driver.SetNetwork(on: true);

        // At 62 seconds the scheduled attempt is still 38 seconds away. Success within 12 can
        // therefore only come from the returned connection.
        Frames.Until(() => GameServerState.GameServerInitialised, atMost: 12);
    }

    [FreshFact]
    public void A_refused_player_still_gets_the_built_in_game()
    {
        Fresh.ExpectError("failed. Code 3002");
        Fresh.ExpectError("[GameServerOnInitCallFailed] -> errorCode: 3002");
        Backend.Server.Mode = ServerMode.Refusing;

        StartPastTheTutorial();
        Frames.Wait(2);

        // A refusal is an answer too, but it must not count as initialised, and the settings stay
        // those of the built-in resources.
        Assert.False(GameServerState.GameServerInitialised);
        Assert.Equal("Load from Resources", Version);
    }

    [FreshFact]
    public void An_SDK_that_fails_to_start_does_not_cost_the_defaults_and_no_log_line_holds_the_device_id()
    {
        Fresh.ExpectError("broken service");
        Fresh.AllowError("is not present in config");
        // Put in place before the start, because the exception has to come while the SDK
        // initialises its services.
        SDK.AssetBundles = new BrokenBundles();

        StartPastTheTutorial();

        Assert.Equal("Load from Resources", Version);
        Assert.DoesNotContain(Fresh.Logged, entry => entry.Message.Contains(Device.UniqueId));
    }

    /// <summary>Plays until the server's settings are in force, the shared bundle is loaded and the first events have arrived.</summary>
    static LoopbackHost? StartOnline(int? port)
    {
        // The version differs from the built-in "Load from Resources", so a test can tell the two
        // sources apart by this one value.
        var options = new Options { Settings = JObject.Parse("{ settings: { version: 'from the server' } }") };
        var host = port is null ? null : new LoopbackHost(Backend.Server, port.Value);
        // Until the first answer the only addresses that the game knows are the built-in ones, which none but the local server
        // answers: with a real server, none of them is asked, and no error line comes of them.
        if (host is not null) options.Server = host.Address;

        StartPastTheTutorial(options);
        // Settings, bundle and events arrive independently, so the wait covers the slower two and
        // the settings are asserted below.
        Frames.Until(() => AssetBundleState.sharedBundle is not null && Delivered.Count > 0);
        Frames.Wait(3);

        Assert.Equal((ConfigLoadedTypes.GameServer, "from the server"), (GameStates.GsLoadedType, Version));
        Assert.Equal(AssetLoadTypes.Cache, AssetBundleState.journeyBundleLoadedType);
        Assert.NotNull(JourneyState.GetJourneyDataModel());
        Assert.Equal(NetworkStates.Online, GameServerState.GetNetworkState());
        // The caller owns the host and disposes it. It is null when no port was given.
        return host;
    }

    static void StartPastTheTutorial(Options? options = null)
    {
        TutorialState.DidCompleteTutorial = true;
        Driver.Start(options);
    }

    /// <summary>
    /// The limit counts from the start of the clock and not from this call: at 4 seconds on the
    /// clock, 6 remain.
    /// </summary>
    static void UntilTheLobbyOpens() => Frames.Until(() => Stage.ActiveScene.Name == "2-MainMenu-1", atMost: 10 - Clock.RealTime);

    static void AllowFailedDownloads()
    {
        // Fragments of the messages that failed requests and unreadable answers may log. They have
        // to be allowed before the start that causes them.
        string[] lines = ["Failed to load manifest", "lines that it needs", "[MG][RestClient]", "deserialize", "Deserialization"];
        foreach (var line in lines) Fresh.AllowError(line);
    }

    sealed class BrokenBundles : Zandrel.AssetBundles.AssetBundleManager
    {
        public override void Init() => throw new InvalidOperationException("broken service");
    }
}
