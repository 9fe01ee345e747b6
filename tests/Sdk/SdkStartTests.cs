/*
 * Checks the SDK's start and the services that come up with it: crash keys, install statistics,
 * log levels, analytics, and the fake clock. Tests that need a running SDK set their trackers,
 * overrides or log level first and then call `StartOffline`, because the start reads them. The
 * small trackers and the processor at the end each change, refuse or mark an event so that its
 * path can be followed.
 */
using Quadrine.Composition;
using Quadrine.StandIns;
using Zandrel;
using Zandrel.Time;

namespace Quadrine.Tests.Sdk;

public class SdkStartTests
{
    /// <summary>
    /// Reachability and providers must be in place before `SDK.Init`, which makes use of them.
    /// </summary>
    static void StartOffline()
    {
        Http.Reachability = Reachability.None;
        Providers.Current = StandInProviders.Create();
        SDK.Init();
    }

    [FreshFact]
    public void The_SDK_starts_once_and_gives_crash_reports_their_keys()
    {
        StartOffline();
        Fresh.ExpectError("[QRBSDK] Already initialized");
        SDK.Init();
        Frames.Wait(2);

        // `Except` leaves the keys that only the metadata has: the disk figures are there but are
        // not handed to the reporter.
        var hosted = ((LocalCrashReporter)SDK.CrashReporter).Keys;
        Assert.True(SDK.Stats.FirstStartup);
        Assert.Equal(["external_id", "idfa", "idfv"], hosted.Keys);
        Assert.Equal(["free_disk_space", "total_disk_space"], CrashReport.Metadata.Keys.Except(hosted.Keys).Order());
    }

    [FreshFact]
    public void An_install_from_an_older_release_keeps_its_history()
    {
        // These are the keys an older release wrote. The count goes on from 7 to 8, and the old
        // version key is removed once it has been taken over.
        Prefs.SetInt("QRB_SessionNumber", 7);
        Prefs.SetString("AppVersion", "0.9.0");

        SDK.Stats.Init();
        Assert.Equal((8, "0.9.0", false), (SDK.Stats.AppStartCount, SDK.Stats.PrevAppVersion, Prefs.Has("AppVersion")));

        // On the second start the previous version is the current one, and the install date stays
        // at the first start though a day has passed.
        Frames.Skip(TimeSpan.FromDays(1));
        SDK.Stats.Init();
        Assert.Equal((9, App.Version, Fresh.Start), (SDK.Stats.AppStartCount, SDK.Stats.PrevAppVersion, SDK.Stats.InstallDate));
    }

    /// <summary>
    /// The name is matched by case, so "Verbose" changes nothing, and "error" would log less than
    /// the game's own `Warning`, so it is ignored.
    /// </summary>
    [FreshTheory]
    [InlineData("verbose", LogLevel.Verbose)]
    [InlineData("Verbose", LogLevel.Warning)]
    [InlineData("error", LogLevel.Warning)]
    public void The_remote_log_level_can_only_raise_the_games(string remote, LogLevel level)
    {
        Logger.LogLevel = LogLevel.Warning;
        UiTestHelper.SetRemoteConfigOverrides($$$"""{"debug":{"log_level":"{{{remote}}}"}}""");

        StartOffline();

        Assert.Equal(level, Logger.LogLevel);
        Assert.Equal(level == LogLevel.Verbose, Fresh.Logged.Any(line => line.Message == "[QRBSDK] Init"));
    }

    [FreshFact]
    public void A_log_group_prefixes_what_its_level_and_its_switch_let_through()
    {
        var group = Zandrel.Logs.Logs.LogGroup("ads");
        group.Prefix = "[Ads]";
        Logger.LogLevel = LogLevel.Warning;

        group.Warning?.Log("heard");
        group.Info?.Log("below the level");
        // The switch is thrown through a second lookup by name and must silence the group already
        // held, so both calls have to reach the same state.
        Zandrel.Logs.Logs.LogGroup("ads").Enabled = false;
        group.Warning?.Log("switched off");

        Assert.Equal([new LogEntry(LogSeverity.Warning, "[Ads]heard")], Fresh.Logged);
    }

    [FreshFact]
    public void Events_pass_the_processors_and_reach_each_working_tracker_unchanged_by_the_others()
    {
        var (shouting, plain) = (new ShoutingTracker(), new RecordingTracker());
        // The broken tracker stands between the two others, so its failure in `Init` must neither
        // stop the next one from starting nor let events reach it.
        SDK.Analytics.SetTrackers([shouting, new BrokenTracker(), plain]);
        Fresh.ExpectError("Exception during BrokenTracker initialization");
        Fresh.ExpectError("no key");
        StartOffline();
        SDK.Analytics.GameType = "classic";
        SDK.Analytics.AddEventProcessor(new SubgameProcessor());

        SDK.Analytics.LogScreenShown("Lobby");
        SDK.Analytics.LogGameEnd(GameEndReason.Discontinue, "Board");

        // The upper-case name must stay with the tracker that adapts it, while the processor's
        // `Subgame` shows here because processors run before the trackers.
        var end = plain.Events[^1];
        Assert.Equal(("Game_End", "reason", "discontinue"), (end.Name, end.ArgumentType, end.ArgumentValue));
        Assert.Equal(("classic", "added"), (end.GameType, end.Subgame));
        Assert.Equal(("GAME_END", "Lobby"), (shouting.Events[^1].Name, SDK.Analytics.LastShownScreenName));

        SDK.Analytics.LogGameStart(GameStartType.PlayOn, "Board");
        // A value outside the enum is refused before anything is logged, which is why a single
        // `Game_Start` is found below.
        Assert.Throws<ArgumentOutOfRangeException>(() => SDK.Analytics.LogGameStart((GameStartType)9, "Board"));
        var start = Assert.Single(plain.Named("Game_Start"));
        Assert.Equal(("game_start_type", "play_on", "Board"), (start.ArgumentType, start.ArgumentValue, start.ScreenName));
    }

    [Fact]
    public void The_fake_clock_advances_as_it_is_read_and_cannot_be_set_back()
    {
        var clock = new FakeTimeProvider { AutoAdvanceAmount = TimeSpan.FromSeconds(1) };
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(2), null, null));

        // A read returns the time and then advances it: the first gives the start, the second one
        // second more, shown as 02:00:01 in a zone two hours ahead. The clock is then past its
        // start, so setting it there throws.
        Assert.Equal(clock.Start, clock.GetUtcNow());
        Assert.Equal(new DateTime(2000, 1, 1, 2, 0, 1), clock.GetLocalNow().DateTime);
        Assert.Throws<ArgumentException>(() => clock.SetUtcNow(clock.Start));

        // Advancing is turned off first, since a read at the maximum could not move on. The
        // two-hour offset would also overflow, and the local time stops at `DateTime.MaxValue`.
        clock.AutoAdvanceAmount = TimeSpan.Zero;
        clock.SetUtcNow(DateTimeOffset.MaxValue);
        Assert.Equal(DateTime.MaxValue, clock.GetLocalNow().DateTime);
    }

    sealed class ShoutingTracker : RecordingTracker
    {
        protected override string AdaptEventName(string eventName) => eventName.ToUpperInvariant();
    }

    sealed class BrokenTracker : AnalyticsTracker
    {
        public override void Init() => throw new InvalidOperationException("no key");

        protected override void LogEventImplementation(Event e, DateTime? customTimestamp) => Assert.Fail("It was to be left out.");
    }

    sealed class SubgameProcessor : IAnalyticsEventProcessor
    {
        public Event ProcessEvent(Event e) => e with { Subgame = "added" };
    }
}
