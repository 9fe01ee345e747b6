/*
 * Brings the game to a named screen, presses Escape once or twice, and compares the state changes
 * that follow with one expected string. Reach turns the screen's name into a launch and the taps
 * or waits that lead there. Listen subscribes only after that, because a listener attached earlier
 * would also record the way to the screen. An empty expectation means that the press must change
 * nothing that Listen hears. The helpers at the end hold the launches and waits that several
 * screens have in common.
 */
using Ironfern.AppModule.States;
using Ironfern.DataModels;
using Ironfern.FtueVideoModule.Controllers;
using Ironfern.FtueVideoModule.States;
using Ironfern.Game.States;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.Scenes;
using Ironfern.Scenes.Collection;
using Ironfern.Scenes.Game;
using Ironfern.UiModule.States;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using Zandrel;
using static Quadrine.Tests.Play.Puzzles;

namespace Quadrine.Tests.Play;

/// <summary>Escape is the back key: one press is answered by what lies on top, once, and by nothing beneath it.</summary>
public class EscapeTests
{
    /// <summary>Every screen and overlay that the README's paragraph on Escape names, and what one press there must change.</summary>
    [FreshTheory]
    [InlineData("the lobby", "")]
    [InlineData("the settings", "default: main-menu")]
    [InlineData("a question", "default: settings")]
    [InlineData("the awards", "default: main-menu")]
    [InlineData("a request for a rating", "review-us: none")]
    [InlineData("the collection", "iq-puzzle-collection: hide")]
    [InlineData("the collection while its hand points the way", "")]
    [InlineData("a picture puzzle", "puzzle-game: hide")]
    [InlineData("a game", "default: settings")]
    [InlineData("the settings of a game", "default: game")]
    [InlineData("a tutorial round", "default: settings")]
    [InlineData("a mechanic's video", "ftue-video: hide, ftue-video: none")]
    [InlineData("a mechanic's video as it closes by itself", "ftue-video: none")]
    [InlineData("the offer to go on", "")]
    [InlineData("the card of a short video", "game-failed: game-over")]
    [InlineData("a round's end", "scene: 2-MainMenu-1")]
    [InlineData("a chest that Next Level opens", "")]
    [InlineData("the settings", "default: main-menu", 2)]
    [InlineData("a question", "default: settings", 2)]
    [InlineData("the awards", "default: main-menu", 2)]
    [InlineData("a request for a rating", "review-us: none", 2)]
    [InlineData("the collection", "iq-puzzle-collection: hide", 2)]
    [InlineData("a picture puzzle", "puzzle-game: hide", 2)]
    [InlineData("a finished picture puzzle", "puzzle-game: hide", 2)]
    [InlineData("the settings of a game", "default: game", 2)]
    [InlineData("a mechanic's video", "ftue-video: hide, ftue-video: none", 2)]
    public void One_Escape_is_answered_by_what_lies_on_top_and_by_nothing_beneath(string screen, string reaction, int presses = 1)
    {
        Reach(screen);
        var heard = Listen();

        // A second press comes while the screen that the first closed still fades away, and goes unanswered. A short video's card
        // holds every key while it closes, and what it uncovers answers none so soon, so it has no row of two.
        for (var press = 0; press < presses; press++)
        {
            if (press > 0) Frames.Step(FramesBetweenPresses);
            Driver.Press(Key.Escape);
        }

        // Reactions may come in stages, as when a video goes to hide and later to none, so the
        // list is read only after all of them had time to arrive.
        Frames.Wait(1.5);

        // The joined text makes order and number count: a reaction too many, one missing or two
        // swapped all fail the row.
        Assert.Equal(reaction, string.Join(", ", heard));
        // The question comes from tapping Quit. Escape has to lead back to the settings as a
        // refusal, and the recorded states alone would not show that the app was also asked to
        // quit.
        if (screen == "a question") Assert.False(App.QuitRequested);
    }

    /// <summary>Frames between a quick double press, whose second comes four frames (67 ms) after the first: a press runs one itself.</summary>
    const int FramesBetweenPresses = 3;

    /// <summary>What the screens' contexts do from now on, in order, up to a scene that replaces them.</summary>
    static List<string> Listen()
    {
        List<string> heard = [];
        var replaced = false;
        // The keys are taken once, so a context that first appears later is not heard. The input
        // blocker is left out, which keeps its changes out of the expected strings.
        foreach (var context in AppState.Snapshot().Keys.Where(context => context != InputBlockerState.Context))
            AppState.Subscribe(context, () => Hear($"{context}: {AppState.GetState(context)}"));
        Stage.SceneLoaded += (scene, mode) =>
        {
            // The scene is noted before the flag is set, so it is the last entry: leaving a
            // round's end gives "scene: 2-MainMenu-1" and none of the states that the new scene
            // then sets. Additive scenes are neither noted nor end the recording.
            if (mode == SceneLoadMode.Single) Hear($"scene: {scene.Name}");
            replaced |= mode == SceneLoadMode.Single;
        };
        // The list is still empty here. The callbacks fill it later, so the caller must keep this
        // same instance and read it after the presses.
        return heard;

        void Hear(string what)
        {
            if (!replaced) heard.Add(what);
        }
    }

    /// <summary>
    /// Each case launches the game itself, after any preparation that the launch must already find,
    /// and returns once the screen is ready for a press. The names must match those in the test's
    /// rows; an unknown one throws, so that a misspelt row cannot pass by pressing Escape somewhere
    /// else.
    /// </summary>
    static void Reach(string screen)
    {
        switch (screen)
        {
            case "the lobby":
                Lobby();
                break;
            case "the settings":
                Lobby();
                Tap("Settings");
                break;
            case "a question":
                Lobby();
                Tap("Settings");
                Tap("Quit");
                break;
            case "the awards":
                Lobby();
                Tap("Awards");
                break;
            case "a request for a rating":
                // The settings ask for a rating at app start 2. With the count at 1 before the
                // launch, this launch becomes the second.
                SDK.Stats.AppStartCount = 1;
                Lobby(new Options { Settings = JObject.Parse("{ settings: { reviewUsConfig: { showReviewUsPopupAppStarts: [2] } } }") });
                Driver.UntilState(ReviewPopup.Context, ReviewPopup.Shown);
                Frames.Wait(1);
                break;
            case "the collection":
                WinPieces(Strawberry[..1]);
                Lobby();
                Tap("Collection");
                break;
            case "the collection while its hand points the way":
                ReachCollectionForTheFirstTime();
                break;
            case "a picture puzzle":
                WinPieces(Strawberry[..1]);
                Open();
                break;
            case "a finished picture puzzle":
                WinPieces(Strawberry);
                Open();
                // Fitting all the pieces finishes the picture, which brings up the button awaited
                // next.
                foreach (var piece in Strawberry) Driver.FitPiece(piece);
                Driver.UntilButton("TapToContinue");
                Frames.Wait(1);
                break;
            case "a game":
                Game();
                break;
            case "the settings of a game":
                Game();
                Tap("Settings");
                break;
            case "a tutorial round":
                Driver.Start();
                Driver.UntilButton("SkipTutorial");
                Frames.Wait(1);
                break;
            case "a mechanic's video":
                MechanicVideo();
                break;
            case "a mechanic's video as it closes by itself":
                MechanicVideo();
                // The popup is told to close and gets one frame to begin. Its hide state is
                // therefore past when Listen subscribes, and the row expects only "ftue-video:
                // none".
                Stage.Find<GameplayMechanicFtueVideoCtrl>()!.CloseFtueVideoPopup();
                Frames.Step();
                break;
            case "the offer to go on":
                OfferToGoOn();
                break;
            case "the card of a short video":
                OfferToGoOn();
                // Accepting the offer opens the card, and its close button shows that it is up.
                Driver.TapWhenReady("Revive");
                Driver.UntilButton("CloseAdvert");
                break;
            case "a round's end":
                Rounds.Launch();
                // With chests switched off for classic games, none can come between the lost round
                // and its Home button. This has to follow the launch, which provides the config,
                // and precede the round.
                GetIQPuzzleGachaConfigQry.Execute()!.classicGachaConfig!.canObtainGacha = false;
                Rounds.OpenAfterTutorial();
                Rounds.Lose();
                Driver.UntilButton("Home");
                Frames.Wait(1);
                break;
            case "a chest that Next Level opens":
                Chests.LaunchWithCollection();
                Rounds.OpenLevel();
                Chests.WinLevelsUntilAChest();
                Driver.UntilButton("OpenChest");
                break;
            default:
                throw new ArgumentException($"No way to {screen} is known.", nameof(screen));
        }
    }

    /// <summary>
    /// The lobby counts as reached only when the collection's scene is loaded too and no input is
    /// blocked.
    /// </summary>
    static void Lobby(Options? options = null)
    {
        Rounds.Launch(options);
        Frames.Until(() => Stage.IsLoaded(CollectionScreen.SceneName), what: "the collection under the lobby");
        // Touch and hardware input are blocked separately. The taps that lead further need the
        // first, and Escape needs the second; a press during a block would test the blocker and
        // not the screen.
        Frames.Until(() => !InputBlockerState.TouchInputBlocked && !InputBlockerState.HardwareInputBlocked, what: "a calm lobby");
    }

    static void Game()
    {
        Rounds.Launch();
        Rounds.StartWith("PlayClassic");
        Frames.Wait(1);
    }

    /// <summary>The first level, whose gems a new player has not met, the moment its video stands open.</summary>
    static void MechanicVideo()
    {
        Rounds.Launch();
        // The level is opened only once its video is available, because the popup's Show state is
        // awaited below.
        Frames.Until(() => FtueVideoState.HasVideoForMechanic(GoalTypes.Gem), what: "the gems' video");
        // The level and the mode must be set before the scene loads, since the round starts from
        // them.
        JourneyState.SetCurrentLevelFromLevelIdx();
        GameStates.GameMode = GameModes.Journey;
        Stage.LoadNow(GameScene.Name);
        Driver.UntilState(GameplayMechanicFtueVideoCtrl.Context, GameplayMechanicFtueVideoCtrl.Show);
        // The Show state comes while hardware input is still blocked; an Escape pressed at that
        // point would go unanswered.
        Frames.Until(() => !InputBlockerState.HardwareInputBlocked, what: "the video standing open");
    }

    /// <summary>
    /// Loses a classic round and stops at the Revive button, with the offer neither taken nor
    /// refused.
    /// </summary>
    static void OfferToGoOn()
    {
        Rounds.Launch();
        Rounds.StartWith("PlayClassic");
        Rounds.Lose();
        Driver.UntilButton("Revive");
        Frames.Wait(0.5);
    }

    /// <summary>A player who has opened a first chest and opens the collection, where a hand shows which picture to play.</summary>
    static void ReachCollectionForTheFirstTime()
    {
        // The saved progress has the collection opened for the first time but no puzzle opened
        // yet, so the tutorial resumes at the step that points to a picture. One unlocked piece
        // gives it the strawberry to point at.
        var progression = new IQPuzzleProgressionDataModel
        {
            initialAssetsDownloaded = true,
            puzzleUnlockValue = 1,
            puzzleProgressions = [new() { PuzzleID = "strawberry", PiecesUnlocked = [Strawberry[0]], SeenBefore = true }],
            ftueProgression = new() { featureRevealed = true, firstChestOpened = true, collectionOpenedFirstTime = true },
        };
        var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, IQPuzzleConstants.DataDirectoryPath)).FullName;
        // The file must be in place before Lobby launches the game, which loads its progress from
        // there.
        File.WriteAllText(Path.Combine(folder, IQPuzzleConstants.ProgressionFileName), JsonConvert.SerializeObject(progression));
        Lobby();
        Tap("Collection");
        // Both conditions together mark the hand's step: the tile can be tapped while hardware
        // input is blocked. That block is also why this screen's row expects no reaction.
        Frames.Until(() => InputBlockerState.HardwareInputBlocked && Sight.CanTap("Puzzle-strawberry"), what: "the hand on the strawberry");
    }

    /// <summary>
    /// The second after the tap lets the opened screen settle, so that the next tap or Escape does
    /// not fall into its transition.
    /// </summary>
    static void Tap(string button)
    {
        Driver.TapWhenReady(button);
        Frames.Wait(1);
    }
}
