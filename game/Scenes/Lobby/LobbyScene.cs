using Ironfern.AnalyticsModule.Controllers;
using Ironfern.AppModule.Queries;
using Ironfern.Game.Controllers;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.LobbyModule.Controllers;
using Ironfern.LobbyModule.States;
using Ironfern.QueueModule.Controllers;
using Ironfern.ReviewModule.Controllers;
using Ironfern.SceneManagement.Controllers;
using Ironfern.SceneManagement.States;
using Ironfern.Scenes.Chests;
using Ironfern.Scenes.Puzzle;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The main menu. Each part of it, and each screen that opens over it, is a file in this folder and a line here.</summary>
public static class LobbyScene
{
    /// <summary>The state of the default context while nothing covers the lobby.</summary>
    public const string State = "main-menu";

    /// <summary>Asked for by a won award and by the journey popup: the lobby opening on its journey, which here is always in view.</summary>
    public const string JourneyShownState = "show-journey-in-main";

    /// <summary>How long the lobby takes to fade in whenever it shows.</summary>
    public const float FadeSeconds = 0.3f;

    public static string Name => LobbyState.GetMainMenuSceneName();

    public static Node Build()
    {
        var toGame = new LoadSceneCtrl { sceneNameToLoad = SceneState.Game };
        var bottomBar = BottomBar.Build(toGame);
        var journey = new JourneyPanel(toGame, BottomBar.ClassicButtonsIn(bottomBar));
        var home = new TriggerScreenShownMainMenuHomeBtnCtrl();
        var settleAtHome = Wire.OnState(Wire.Default, JourneyShownState);
        settleAtHome.matchingEventHandler.Add(() => settleAtHome.StartRoutine(SettleAtHome()));
        var page = new Node("Page")
        {
            new SafeAreaViewCtrl(),
            LobbyHeader.Build(),
            journey.Root,
            JourneyClock.Build(),
            bottomBar,
        };

        return new Node("Lobby")
        {
            Wire.StartState(Wire.Default, State, useForcedValue: true),
            settleAtHome,
            Wire.StartClosed(JourneyPopup.Context),
            SoundRig.WithMenuMusic(),
            ModeDots.InLobby(page),
            toGame,
            new LobbyAnimationEventsCtrl(),
            home,

            // The lobby has no home button of its own: closing the awards, which report themselves as a screen, is the way home.
            Wire.OnState(Wire.Default, AwardsScreen.State, left: home.TriggerEvent),
            new Node("Queue") { new ProcessQueueCtrl { commandFilter = [QueueItem.GameEndedAction, QueueItem.GachaResultsAction] } },

            // The game's mode decides where the chest screen leads, and in the lobby no game is being played.
            new SetGameModeOnStartCtrl { gameMode = GameModes.None },
            new SetGachaAppStateOnStartCtrl(),

            Kit.Backdrop(),
            page.With(Sequence.OnEnable(Step.Fade(page, from: 0.3f, to: 1, seconds: FadeSeconds))),

            PieceFlights.Build(),
            ChestScreen.Build(),
            CollectionEntry.Gate(),
            PuzzleScreen.Build(),
            ReviewPopup.Build().With(new TriggerReviewUsOnAppStartCtrl()),
            SettingsScreen.InLobby(),
            JourneyPopup.Build(),
            AwardsScreen.Build(),
            DebugMenu.Build(),
            Popups.Confirmation(),
            Popups.Generic(),
            new Node("CollectionFtue") { new IQPuzzleFtueMainMenuCtrl { collectionButton = BottomBar.CollectionButtonIn(bottomBar) } },
            FtueOverlay.Build(),
            Wire.InputBlocker(),
        };
    }

    /// <summary>
    /// The journey is the lobby's own view, so a request to show it is met as the lobby opens, and the lobby is then at home. A frame
    /// later, not from within the change being reported, or the crash reports would go on naming the request.
    /// </summary>
    static IEnumerator<Wait> SettleAtHome()
    {
        yield return Wait.Frame;
        if (GetAppStateQry.Execute(Wire.Default) == JourneyShownState) ChangeAppStateCmd.Execute(Wire.Default, State);
    }
}
