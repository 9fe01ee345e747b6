/*
 * Builds the settings popup for the lobby and for a round of play. InLobby and InGame each make
 * their own ways out and pass them as a footer to the shared Build, which adds the switches, the
 * links and the wiring. Opening and closing run through one state of the default context: the gear
 * or Escape sets it, and the popup and the analytics follow it.
 */
using Ironfern.AnalyticsModule.Controllers;
using Ironfern.AudioModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.LobbyModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.SceneManagement.States;
using Ironfern.Scenes.Lobby;
using Ironfern.ScoreModule.Controllers;
using Ironfern.SettingsModule.Controllers;
using Ironfern.SettingsModule.States;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>The gear in a screen's corner and the popup that it opens: the player's switches, and the ways out of that screen.</summary>
public static class SettingsScreen
{
    const string State = SettingsState.SettingsUiStateKey;
    const float RowHeight = 124;

    /// <summary>
    /// Two of these and the gap of 28 between them make a row 780 wide.
    /// </summary>
    static readonly ButtonSize ExitSize = ButtonSize.Medium with { Width = 376 };

    /// <summary>
    /// Only sets the state; the popup opens because it listens for it. InGame adds a gear itself,
    /// while InLobby does not, so the lobby has to place its own.
    /// </summary>
    public static Button Gear() =>
        Kit.IconButton("Settings", "icons/gear").At(Anchor.TopRight, -100, -96).OnLayer(Layers.Hud).SetsState(Wire.Default, State);

    public static Node InLobby()
    {
        // App.Quit runs only through the question that Asks puts before it.
        var quit = Kit.Button("Quit", "Settings/Quit", Palette.Slate, ExitSize).Asks("Quit/Title", "Quit/Question", App.Quit);
        return Build(new SettingsCtrl(), new TriggerSettingsAnalyticsEventCtrl(), quit, DebugMenu.VersionButton());
    }

    /// <param name="playing">The state in which the gear shows and Escape opens the settings.</param>
    public static Node InGame(string playing)
    {
        var gear = Gear();
        var home = Kit.Button("Home", "Settings/Home", Palette.Blue, ExitSize, "icons/home");
        // Both start hidden and are handed to one notification controller: the gear's badge shows
        // with the popup closed, and the one on Home shows where to go once it is open.
        var (gearBadge, homeBadge) = (Kit.Badge().Inactive(), Kit.Badge().Inactive());
        gear.Add(gearBadge);
        home.Add(homeBadge);
        var restart = Kit.Button("Restart", "Settings/Restart", Palette.Orange, ExitSize, "icons/replay");
        var exits = Kit.Row(28, home, restart);
        var loading = new Node("Loading") { Kit.Dimmer(), Kit.Spinner() }.OnLayer(Layers.Transition).Inactive();

        // Two loaders, one for each way out: the settings controller holds the one for a new game,
        // and Home reaches the lobby's through the check of the mode below.
        var toLobby = new LoadSceneCtrl { sceneNameToLoad = LobbyState.MainMenu0 };
        var toNewGame = new LoadSceneCtrl { sceneNameToLoad = SceneState.Game };
        var ctrl = new SettingsCtrl { restartButton = restart, loadSceneCtrl = toNewGame, loadingCanvas = loading };

        // A tutorial round leaves only by its own skip or by finishing, which decide where the player goes next.
        var homeOutsideTutorial = new LoadSceneForGameModeCtrl { loadSceneCtrl = toLobby, gameMode = ~GameModes.Tutorial, loadStart = false };
        // Home calls the check, not the loader. In any mode but the tutorial the check passes the
        // call on to toLobby, whose loadStarted then brings up the loading canvas, so a refused
        // tap leaves no spinner behind.
        home.onClick.Add(homeOutsideTutorial.LoadScene);
        toLobby.loadStarted.Add(ctrl.ShowLoadingCanvas);

        // Escape opens the settings from the playing state, and the key that Build adds closes
        // them again. The gear is shown in both states, so it does not vanish while the popup is
        // open. In a tutorial the two exits are hidden as well as blocked.
        return Build(ctrl, new TriggerSettingsAnalyticsEventCtrl { btnHome = home, btnRestart = restart }, exits).With(
            toLobby,
            homeOutsideTutorial,
            toNewGame,
            new IQPuzzleSettingsCollectionNotificationCtrl { settingsNotification = gearBadge, homeButtonNotification = homeBadge },
            new HideObjectInModes { objectToHide = exits, hideInModes = GameModes.Tutorial },
            Wire.BackKey(Wire.Default, from: playing, to: State),
            gear.HiddenUnless(Wire.Default, playing, State),
            gear,
            loading);
    }

    static Node Build(SettingsCtrl ctrl, TriggerSettingsAnalyticsEventCtrl reports, params Node[] footer)
    {
        // SwitchRow fills the controller's toggle fields through its out parameters, so the rows
        // must be built before those fields are read below. Four rows of 124 with three gaps of 16
        // stand 544 high.
        var rows = Kit.Column(
            16,
            SwitchRow("Music", "icons/music", out ctrl.musicToggleCtrl),
            SwitchRow("Sound", "icons/sound", out ctrl.soundToggleCtrl),
            SwitchRow("Voice", "icons/voice", out ctrl.voiceToggleCtrl),
            SwitchRow("Vibration", "icons/vibration", out ctrl.vibrationToggleCtrl));
        var popup = Kit.Popup([rows, SettingsLinks.Build(reports), .. footer, SettingsLinks.PlayerIds()])
            .Titled("Settings/Title")
            .WithCloseButton(out var close, "CloseSettings")
            .Inactive();

        var audio = new SetAudioFromEvent();
        // The three audio switches act through SetAudioFromEvent; the vibration switch gets no
        // listener here and is left to its own controller and the analytics.
        var (music, sound, voice) = (ctrl.musicToggleCtrl.Toggle, ctrl.soundToggleCtrl.Toggle, ctrl.voiceToggleCtrl.Toggle);
        music.onValueChanged.Add(audio.SetMusicState);
        sound.onValueChanged.Add(audio.SetSoundState);
        voice.onValueChanged.Add(audio.SetVoiceState);
        close.SetsState(Wire.Default, Wire.Back);

        // On the popup it begins to listen at the first opening, when the switches have taken their saved positions.
        popup.Add(reports);
        (reports.tglMusic, reports.tglSound, reports.tglVoice) = (music, sound, voice);
        reports.tglVibration = ctrl.vibrationToggleCtrl.Toggle;

        // The controllers and state listeners sit on the outer node, since the popup starts
        // inactive and something outside it has to hear the state that opens it. One listener
        // moves the popup and the other reports it, both on the same state.
        return new Node("SettingsScreen")
        {
            ctrl,
            audio,
            Wire.OnState(Wire.Default, State, popup.Open, popup.Close),
            Wire.OnState(Wire.Default, State, reports.GenerateOpenEvent, reports.GenerateCloseEvent),
            Wire.BackKey(Wire.Default, from: State),
            popup,
        };
    }

    /// <summary>
    /// The bright and the dull icon lie on the same spot, and the controller gets one for on and
    /// one for off. The name makes the node's name and the text's key: "Music" gives "MusicRow" and
    /// "Settings/Music".
    /// </summary>
    static Node SwitchRow(string name, string icon, out SettingsToggleCtrl ctrl)
    {
        var toggle = Kit.Toggle(name).At(Anchor.Right, -112);
        var lit = Kit.Icon(icon, 72).At(Anchor.Left, 70);
        var dull = Kit.Icon(icon, 72).At(Anchor.Left, 70).Faded(0.3f);
        var label = Kit.Text($"Settings/{name}", TextStyle.Body with { Size = 56 }).Pivoted(Anchor.Left).At(Anchor.Left, 136);

        ctrl = new SettingsToggleCtrl { toggle = toggle, toggleOn = lit, toggleOff = dull };
        return new Node($"{name}Row") { ctrl, Kit.Well(), lit, dull, label, toggle }.Sized(Kit.PopupContentWidth, RowHeight);
    }
}
