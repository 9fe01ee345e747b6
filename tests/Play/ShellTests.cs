/*
 * Leads the game by its own buttons from the splash to the lobby, the settings, the awards, the
 * debug menu and a classic game, and checks what each step leaves behind. Most tests begin with
 * OpenLobby, which starts the game on the server settings given and waits for the lobby; Tap,
 * Escape and Play then move on, each with a pause for the screen to settle. The outcome is read
 * from the app state, from the texts and buttons in sight, and from the game's own static state.
 * Tests about what outlives a closing launch the game twice in one Installation; the others run
 * under a Fresh attribute and start the game once.
 */
using Ironfern.AppModule.States;
using Ironfern.AudioModule;
using Ironfern.DataModels;
using Ironfern.DebugMenuModule.Commands;
using Ironfern.DebugMenuModule.States;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.SceneManagement.States;
using Ironfern.Scenes;
using Ironfern.Scenes.Collection;
using Ironfern.Scenes.Game;
using Ironfern.Scenes.Lobby;
using Ironfern.ScoreModule.States;
using Ironfern.SettingsModule.States;
using Ironfern.TutorialModule.States;
using Ironfern.UiModule.Controllers;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using Quadrine.StandIns;
using Quadrine.Tests.Sdk;
using Zandrel;

namespace Quadrine.Tests.Play;

public class ShellTests
{
    const string DebugMode = "{ settings: { debug: { enabled: true } } }";

    static string State => AppState.GetState(Wire.Default);

    [FreshFact]
    public void The_splash_leads_through_the_loading_screen_to_the_lobby_and_on_to_a_game()
    {
        // Both handlers are added before the game starts, or the splash's own load would be
        // missed.
        List<string> scenes = [];
        var additiveLoads = 0;
        Stage.SceneLoaded += (scene, _) => scenes.Add(scene.Name);
        SceneManagementEvents.OnAdditiveSceneCompleted += () => additiveLoads++;

        OpenLobby();
        Assert.Equal(SplashScene.Name, SceneState.PreviousSceneName);
        Play("PlayClassic");

        // The whole list is compared in order, so a scene loaded twice, or one more than these
        // six, fails as surely as a missing one.
        Assert.Equal([SplashScene.Name, LoadingScene.Name, LobbyScene.Name, CollectionScreen.SceneName, GameScene.Name, DebugOverlay.Name], scenes);
        Assert.Equal((LobbyScene.Name, GameScene.Name, 1), (SceneState.PreviousSceneName, SceneState.CurrentSceneName, additiveLoads));
        Assert.True(Screen.KeepAwake);
        // The overlay's scene is loaded even here, where the server has not turned debug mode on,
        // but it must write nothing.
        Assert.DoesNotContain(Sight.Texts, text => text.Contains("FPS"));
    }

    /// <summary>
    /// A server in normal mode lets the splash go within half a second, and a start offline within
    /// 0.2. A silent one holds it until the limit, so loading must begin between 1.9 and 2.3
    /// seconds.
    /// </summary>
    [FreshTheory]
    [InlineData(ServerMode.Normal, false, 0, 0.5)]
    [InlineData(ServerMode.Normal, true, 0, 0.2)]
    [InlineData(ServerMode.Silent, false, 1.9, 2.3)]
    public void The_splash_waits_for_the_server_but_for_two_seconds_at_most(ServerMode mode, bool offline, double from, double to)
    {
        Backend.Server.Mode = mode;
        Driver.Start(new Options { Offline = offline });
        Driver.UntilScene(LoadingScene.Name);

        Assert.InRange(Clock.Time, from, to);
    }

    [FreshTheory]
    [InlineData(540, 960)]
    [InlineData(1200, 480)]
    public void The_picture_shown_before_the_start_is_the_splash_as_it_opens_and_starts_nothing(int width, int height)
    {
        // Drawn before GameRoot.Start. The three values checked below show that asking for the
        // picture and drawing it loaded no scene and logged nothing.
        var (scene, picture) = GameRoot.FirstPicture();
        var early = new RenderTarget(width, height);
        early.Draw(canvas => Renderer.DrawAlone(picture, canvas, width, height));
        Assert.Equal((SplashScene.Name, 0, 0), (scene, Stage.Scenes.Count, Fresh.Logged.Count));

        GameRoot.Start(new Options());
        // A step of no time opens the splash without moving its animations on, so it can be
        // compared with the picture drawn earlier.
        Loop.Step(0);

        Assert.Equal(SplashScene.Name, Stage.ActiveScene.Name);
        // Compares the encoded bytes, so a single differing pixel fails. The two sizes, one tall
        // and one wide, put the layout to the test both ways.
        Assert.Equal(early.EncodePng(), Renderer.Capture(width, height).EncodePng());
    }

    [Fact]
    public void A_switch_acts_at_once_and_is_as_it_was_left_at_the_next_start()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            OpenLobby();
            Tap("Settings");
            // This launch has no vibrator among its device settings, so the settings offer no
            // switch for one.
            Assert.DoesNotContain("Vibration", Sight.Buttons);
            Tap("Music");
            Assert.Equal(0, AudioManager.Instance!.musicSource.Volume);
            Escape();
            Assert.Equal(LobbyScene.State, State);
            Assert.Contains("PlayClassic", Sight.Buttons);
        });

        installation.Launch(() =>
        {
            OpenLobby("{ device: { vibrator: true } }");
            Tap("Settings");
            string[] switches = ["Music", "Sound", "Voice", "Vibration"];
            // Music is off as the first launch left it. Vibration was not offered then, so it
            // still has its starting value, on.
            Assert.Equal([false, true, true, true], switches.Select(name => ((Toggle)Stage.Find(name)!).IsOn));

            var motor = (VibratorStandIn)Providers.Current.Vibrator;
            // The switch starts on, so the first tap turns it off and the second on again. The
            // count is taken between the two, and only turning it on has to be felt.
            Tap("Vibration");
            var pulses = motor.Played.Count;
            Tap("Vibration");
            Assert.True(motor.Played.Count > pulses);
        });
    }

    [Fact]
    public void The_server_chooses_whether_voices_start_on_and_from_the_second_start_the_player_does()
    {
        const string voicesOff = "{ settings: { audioConfig: { voiceOverStartsEnabled: false } } }";
        using var installation = new Installation();
        installation.Launch(() =>
        {
            OpenLobby(voicesOff);
            Assert.False(SettingsState.SettingsData.voiceEnabled);
            Tap("Settings");
            // Turns voices on against the server's choice. The second launch gets the same server
            // setting, so the true it returns can only come from what the player left.
            Tap("Voice");
        });

        Assert.True(installation.Launch(() =>
        {
            OpenLobby(voicesOff);
            return SettingsState.SettingsData.voiceEnabled;
        }));
    }

    [FreshTheory]
    [InlineData("{}", false)]
    [InlineData("{ settings: { 'mode.daily.active': true } }", true)]
    public void The_daily_button_shows_only_when_the_server_turns_it_on_and_reports_the_visit(string settings, bool shown)
    {
        // Installed before the lobby opens, so that no report is missed.
        var tracker = RecordingTracker.Install();
        OpenLobby(settings);
        Frames.Wait(0.5);
        Assert.Equal(shown, Sight.Buttons.Contains("Daily"));
        if (!shown) return;

        Tap("Daily");
        // Other screens may have been reported on the way, so only the last report is held to be
        // this visit.
        Assert.Equal("Lobby > Daily", tracker.Named("Screen_Shown").Select(e => $"{e.Payload!["source"]} > {e.ScreenName}").Last());
        Assert.Equal(LobbyScene.State, State);
    }

    [FreshFact]
    public void A_lobby_asked_to_open_on_its_journey_is_at_home_and_comes_back_there_from_the_awards()
    {
        OpenLobby();
        // Set before the lobby is loaded again, since the scene takes its opening state from it.
        // The state must still read as the plain lobby's, both in AppState and in the crash
        // report's metadata.
        AppState.ForcedState = LobbyScene.JourneyShownState;
        Stage.Load(LobbyScene.Name);
        Driver.UntilScene(LobbyScene.Name);
        Frames.Wait(1);

        Assert.Equal(LobbyScene.State, State);
        Assert.Equal(LobbyScene.State, CrashReport.Metadata[$"app-context-{Wire.Default}"]);
        Assert.Contains("PlayJourney", Sight.Buttons);
        Tap("Awards");
        Assert.Equal(AwardsScreen.State, State);
        Escape();
        Assert.Equal(LobbyScene.State, State);
    }

    [FreshFact]
    public void The_spinners_over_the_lobby_pages_stop_once_the_pictures_are_there()
    {
        OpenLobby();
        Frames.Wait(1);

        // Inactive spinners are included because a stopped one may be switched off altogether. The
        // check for an empty list matters too, as Assert.All passes when there is nothing to look
        // at.
        var spinners = Stage.FindAll<LoadingSpinnerCtrl>(includeInactive: true);
        Assert.NotEmpty(spinners);
        Assert.All(spinners, spinner => Assert.False(spinner.spinnerImage.ActiveInHierarchy));
        Assert.All(spinners, spinner => Assert.NotEqual("journey/coming-soon", spinner.targetImage!.Sprite!.Name));
    }

    [FreshFact]
    public void Home_keeps_the_game_for_later_and_restart_gives_it_up()
    {
        OpenLobby();
        Assert.DoesNotContain("ContinueClassic", Sight.Buttons);
        Play("PlayClassic");
        Driver.Autoplay(2);
        var score = ScoreState.GetCurrentScore();
        Assert.True(score > 0);

        // Escape goes back and forth between the game and its settings. The odd number of presses
        // ends in the settings, where Home is.
        foreach (var expected in new[] { "settings", "game", "settings" })
        {
            Escape();
            Assert.Equal(expected, State);
        }

        Tap("Home");
        Play("ContinueClassic");
        Assert.Equal(score, ScoreState.GetCurrentScore());

        Tap("Settings");
        Play("Restart");
        // Restart takes the score from above zero back to 0, and the start type tells it from a
        // new or a continued game.
        Assert.Equal((0, GameStartTypes.Restart), (ScoreState.GetCurrentScore(), GameStates.GameStartType));
        Assert.DoesNotContain("Restart", Sight.Buttons);
    }

    [FreshFact]
    public void New_game_beside_continue_starts_afresh_without_asking_and_the_kept_game_is_gone()
    {
        OpenLobby();
        Play("PlayClassic");
        Driver.Autoplay(2);
        // The board as it was left, to be compared with the new game's. Assert.NotEqual looks at
        // the contents of the arrays, not at which array it is.
        var kept = Driver.Board!.GetGridDataAsBuffer();
        Assert.True(ScoreState.GetCurrentScore() > 0);
        Tap("Settings");
        Tap("Home");
        Driver.UntilButton("ContinueClassic");
        Assert.Contains("New Game", Sight.Texts);

        Play("PlayClassic");
        Assert.Equal((0, GameStartTypes.New), (ScoreState.GetCurrentScore(), GameStates.GameStartType));
        Assert.NotEqual(kept, Driver.Board!.GetGridDataAsBuffer());

        // Nothing has been placed in the new game, so leaving it offers nothing to continue. Had
        // the earlier game survived, its button would be back.
        Tap("Settings");
        Tap("Home");
        Driver.UntilButton("PlayClassic");
        Assert.DoesNotContain("ContinueClassic", Sight.Buttons);
    }

    [FreshFact]
    public void Quitting_asks_first_and_every_way_of_saying_no_returns_to_the_settings()
    {
        OpenLobby();
        Tap("Settings");
        // Each way of declining gets a question of its own, and must leave the settings open with
        // no quit requested.
        foreach (var decline in new Action[] { () => Tap("Deny"), Escape })
        {
            Tap("Quit");
            decline();
            Assert.Equal(("settings", false), (State, App.QuitRequested));
        }

        Tap("Quit");
        Driver.Tap("Confirm");
        Assert.True(App.QuitRequested);
    }

    /// <summary>
    /// With a mail program no dialog opens, so Escape closes the settings and leads to the lobby.
    /// Without one, Escape closes only the dialog and the settings stay.
    /// </summary>
    [FreshTheory]
    [InlineData(true, null, "main-menu")]
    [InlineData(false, "No Mail Program", "settings")]
    public void Help_writes_to_support_or_where_no_program_would_says_where_to_write(bool hasPrograms, string? dialog, string afterEscape)
    {
        OpenLobby();
        var machine = (HeadlessDeviceHost)Device.Host;
        machine.HasPrograms = hasPrograms;
        Tap("Settings");
        Tap("Help");

        // The mail link is handed over exactly once in both cases, even where no program takes it.
        Assert.StartsWith("mailto:support@quadrine.test?subject=", Assert.Single(machine.Opened).AbsoluteUri);
        Assert.Equal(dialog, Dialogs.Current?.Title);
        // Without a dialog the right side compares null with true, which gives false and so
        // matches the left.
        Assert.Equal(dialog is not null, Dialogs.Current?.Message.Contains(" support@quadrine.test ", StringComparison.Ordinal) == true);
        Escape();
        Assert.Equal((afterEscape, null), (State, Dialogs.Current));
    }

    /// <summary>
    /// Twelve taps do nothing without debug mode, and with it nine are one too few and the tenth
    /// opens the menu.
    /// </summary>
    [FreshTheory]
    [InlineData("{}", 12, "settings")]
    [InlineData(DebugMode, 9, "settings")]
    [InlineData(DebugMode, 10, "debug-menu")]
    public void The_debug_menu_takes_debug_mode_and_ten_taps(string settings, int taps, string expected)
    {
        OpenLobby(settings);
        TapVersion(taps);

        Assert.Equal(expected, State);
    }

    [FreshFact]
    public void A_tester_empties_the_bundle_cache_from_the_debug_menu()
    {
        OpenLobby(DebugMode);
        // Runs the download to its end. The check after it makes sure there is something to clear,
        // without which the last one would prove nothing.
        Frames.Run(SDK.AssetBundles.DownloadBundle("shared"));
        Assert.True(SDK.AssetBundles.IsBundleCached("shared"));

        TapVersion(10);
        Tap("ClearBundleCache");

        Assert.False(SDK.AssetBundles.IsBundleCached("shared"));
        Assert.Contains("Bundle cache cleared", Sight.Texts);
    }

    [Fact]
    public void A_tester_copies_an_id_keeps_the_logs_on_and_reads_the_overlay()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            OpenLobby(DebugMode);
            TapVersion(10);
            Tap("CopyPublicId");
            Assert.Equal(GameServerState.PublicId, Device.Clipboard);
            // Closes the message that follows the copy, so that the next switch can be reached.
            Tap("Ok");
            Tap("SdkLogs");
        });

        installation.Launch(() =>
        {
            OpenLobby(DebugMode);
            Assert.True(HandleQrbDebugLogsCmd.LogsEnabled && SDK.Settings.DebugLogsEnabled);
            Play("PlayClassic");
            Frames.Wait(1);
            // Assert.Single also returns the one text that matches, and the mode lines are looked
            // for in that same text.
            var lines = Assert.Single(Sight.Texts, text => text.StartsWith("FPS: 060"));
            Assert.Contains("GameMode: Classic", lines);
            Assert.DoesNotContain("Journey", lines);

            DebugState.ToggleShowDebugInfo();
            Frames.Step();
            Assert.DoesNotContain(Sight.Texts, text => text.Contains("FPS"));
        });
    }

    /// <summary>
    /// The tutorial is marked as done before the start, so that the game goes to the lobby this
    /// waits for. The settings are parsed by Json.NET, which accepts keys without quotes.
    /// </summary>
    static void OpenLobby(string settings = "{}")
    {
        TutorialState.DidCompleteTutorial = true;
        Driver.Start(new Options { Settings = JObject.Parse(settings) });
        Driver.UntilState(Wire.Default, LobbyScene.State);
    }

    /// <summary>
    /// For buttons that lead into a game. It returns a second after the state becomes "game", when
    /// the board can be read and played.
    /// </summary>
    static void Play(string button)
    {
        Tap(button);
        Driver.UntilState(Wire.Default, "game");
        Frames.Wait(1);
    }

    /// <summary>
    /// Opens the settings itself, so call it from the lobby. Each tap brings Tap's half second with
    /// it, so ten taps take five seconds or more.
    /// </summary>
    static void TapVersion(int times)
    {
        Tap("Settings");
        for (var tap = 0; tap < times; tap++) Tap("Version");
    }

    /// <summary>
    /// Waits for the button to be ready, then half a second more, so that callers can read the
    /// screen the tap led to.
    /// </summary>
    static void Tap(string button)
    {
        Driver.TapWhenReady(button);
        Frames.Wait(0.5);
    }

    static void Escape()
    {
        Driver.Press(Key.Escape);
        Frames.Wait(0.5);
    }
}
