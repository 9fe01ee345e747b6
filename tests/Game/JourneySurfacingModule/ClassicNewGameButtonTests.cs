/*
 * Clicks the button for a classic game and checks what comes of it: a game, the journey popup or a
 * waiting chest. Place sets the configuration and the journey, wires a controller to the shared
 * button and counts begun games in gamesStarted; Click then turns one press into a letter by
 * comparing that counter and the popup's app state before and after. The popup's own two buttons
 * are tested with a controller built in the test. Place must run before the first click.
 */
using Ironfern.AppModule.Commands;
using Ironfern.AppModule.Queries;
using Ironfern.AppModule.States;
using Ironfern.AwardsModule.Services;
using Ironfern.AwardsModule.States;
using Ironfern.DataModels;
using Ironfern.GameServerModule.States;
using Ironfern.IQPuzzleModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.JourneySurfacingModule.Controllers;
using Ironfern.SceneManagement.Controllers;
using static Quadrine.Tests.Game.JourneyModule.Journeys;

namespace Quadrine.Tests.Game.JourneySurfacingModule;

public class ClassicNewGameButtonTests
{
    readonly Button button = new("PlayClassic");
    int gamesStarted;

    /// <summary>G is a classic game begun, P the popup shown in its place.</summary>
    [FreshTheory]
    [InlineData(false, true, false, "GGGGGG")]
    [InlineData(true, true, false, "GGGPGG")]
    [InlineData(true, true, true, "GGGGGG")]
    [InlineData(true, false, false, "GGGGGG")]
    public void The_journey_popup_takes_the_place_of_one_classic_game_at_the_threshold(
        bool surfacing, bool hasJourney, bool seenBefore, string expected)
    {
        Place(surfacing, hasJourney);
        JourneySurfacingState.PopupWasShown = seenBefore;

        // The threshold in Place is 4, so the fourth press brings the popup and the fifth and
        // sixth start games again, because the popup now counts as shown.
        var outcomes = string.Concat(Enumerable.Range(0, 6).Select(_ => Click()));

        Assert.Equal(expected, outcomes);
        Assert.Equal(expected.Contains('P') || seenBefore, JourneySurfacingState.PopupWasShown);
    }

    [FreshFact]
    public void Without_the_journey_document_the_click_counts_and_a_game_starts()
    {
        Place(surfacing: true, hasJourney: true, document: false);

        Assert.Equal("GGGGG", string.Concat(Enumerable.Range(0, 5).Select(_ => Click())));
        Assert.Contains(Fresh.Logged, line => line.Message.Contains("[JourneySurfacingState][ShouldShowPopup] currentJourney is null"));
        // Five presses started five games, yet the count reads 4: it does not go past the
        // threshold.
        Assert.Equal(4, JourneySurfacingState.ClassicGamesStarted);
    }

    [FreshFact]
    public void A_waiting_chest_is_opened_first_and_the_game_follows_it()
    {
        Place(surfacing: false, hasJourney: true);
        // Even an empty result counts as a waiting chest. The click itself must set the finishing
        // action invoked below, which is what starts the delayed game.
        IQPuzzleProgressionState.SetPendingGachaResults(new());

        button.onClick.Invoke();
        Assert.Equal((0, "show"), (gamesStarted, GetAppStateQry.Execute("gacha")));

        IQPuzzleGachaState.GachaResultsFinishedAction!.Invoke();
        Assert.Equal(1, gamesStarted);
    }

    [FreshFact]
    public void Play_in_the_popup_starts_the_journey_and_opens_the_lobby_on_it_and_close_goes_back()
    {
        Begin(Document(10));
        AwardsService.Init();
        Stage.Register("lobby", () => new Node("Lobby"));
        var (play, close) = (new Button("Play"), new Button("Close"));
        var toLobby = new LoadSceneCtrl { sceneNameToLoad = "lobby" };
        Fresh.Place(new Node { new JourneyPopupCtrl { btnPlay = play, btnClose = close, loadMainMenuCtrl = toLobby }, toLobby, play, close });
        ChangeAppStateCmd.Execute(JourneyPopupCtrl.Context, "none");
        ChangeAppStateCmd.Execute(JourneyPopupCtrl.Context, JourneyPopupCtrl.ShowState);

        close.onClick.Invoke();
        Assert.Equal("none", GetAppStateQry.Execute(JourneyPopupCtrl.Context));

        play.onClick.Invoke();
        Frames.Step(3);
        Assert.Equal("show-journey-in-main", AppState.ForcedState);
        // Begin only offers the journey and leaves its clock alone, so a start time here comes
        // from the play button.
        Assert.NotNull(ActivationJourneyState.GetStartTime());
        Assert.Equal(1, AwardsState.CurrentAwardSet?.gameServerJourneyVariantId);
        Assert.Equal("lobby", Stage.ActiveScene.Name);
    }

    /// <summary>
    /// Sets up one of three cases: a journey with its document, a chosen journey whose document is
    /// absent, or no journey at all. The frame at the end lets the controller start before anything
    /// is clicked.
    /// </summary>
    void Place(bool surfacing, bool hasJourney, bool document = true)
    {
        GameServerState.GameServerConfig.OnboardingData.SetValue(new() { enableJourneySurfacing = surfacing, showJourneyPopupAfterClassicStartCount = 4 });
        if (hasJourney && document) Begin(Document(10));
        else if (hasJourney) Choose(Offer(1, sequence: 0));

        var ctrl = new ClassicNewGameButtonCtrl { classicNewGameButtons = [button], newGameLoadSceneCtrl = new LoadSceneCtrl() };
        ctrl.onButtonClicked.Add(() => gamesStarted++);
        Fresh.Place(new Node { ctrl, ctrl.newGameLoadSceneCtrl, button });
        Frames.Step();
    }

    /// <summary>
    /// A started game is looked for first, so a press that did both would read as G. After a P the
    /// popup stays open, so a second popup would not change the state and would come out as "?",
    /// which matches no expected string.
    /// </summary>
    string Click()
    {
        var (games, popup) = (gamesStarted, GetAppStateQry.Execute(JourneyPopupCtrl.Context));
        button.onClick.Invoke();
        if (gamesStarted > games) return "G";
        return GetAppStateQry.Execute(JourneyPopupCtrl.Context) != popup ? "P" : "?";
    }
}
