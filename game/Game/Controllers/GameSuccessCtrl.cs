/*
 * Presents a won level and leads on from it. Entering the success state shows the container that
 * suits the level's goals, while the buttons are chosen once at start, from the level and the
 * journey config. The journey itself advances in MoveJourneyOn, called at the end of the scene's
 * sequence or, for a win left unfinished by an earlier run, through FinishWinOfLastRun; the
 * buttons only load scenes. Leave puts a pending gacha display before that load.
 */
using Ironfern.AnalyticsModule.Commands;
using Ironfern.AppModule.States;
using Ironfern.Game.Constants;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.LobbyModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.UiModule.Queries;
using Ironfern.UiModule.States;

namespace Ironfern.Game.Controllers;

/// <summary>The screen of a won level: it moves the journey on, and leads to the next level or, for an award, to the lobby.</summary>
public sealed class GameSuccessCtrl : Behaviour
{
    const string DefaultContext = AppState.DefaultContent;
    const string GameSuccessState = RoundStates.Success;

    public required Node scoreContainer;
    public required Node generalGoalsContainer;
    public required Node standardButtons;
    public required Node awardButtons;
    public required Button btnNextLevel;
    public required Button btnContinue;
    public required LoadSceneCtrl loadSceneCtrl;
    public required LoadSceneCtrl loadMainMenuJourneyCtrl;
    public string appStateIfAward = "show-journey-in-main";

    public readonly SceneEvent onHandleScoreSuccess = new();
    public readonly SceneEvent onHandleGeneralGoalsSuccess = new();

    public static void SetContainerActive(Node? container, bool isActive) => container?.SetActive(isActive);

    public void SetScoreContainerActive(bool isActive) => SetContainerActive(scoreContainer, isActive);

    public void SetGeneralGoalContainerActive(bool isActive) => SetContainerActive(generalGoalsContainer, isActive);

    public void ShowAwardButtons() => (awardButtons.Active, standardButtons.Active) = (true, false);

    public void HideAwardButtons() => (awardButtons.Active, standardButtons.Active) = (false, true);

    /// <summary>The scene calls it once, before the buttons work: nothing else advances the journey.</summary>
    public void OnSeqCompleted() => MoveJourneyOn();

    /// <summary>
    /// A program closed or killed on a won level's screen, before its sequence had ended, left the win on disk and the journey where
    /// it was. The lobby finishes that win as the sequence would have, before it shows where the journey stands.
    /// </summary>
    public static void FinishWinOfLastRun()
    {
        // Without this check, every call would push the journey one level further, won or not.
        if (!JourneyState.HasUnfinishedWin) return;

        Log.Info($"[MG][GameSuccessCtrl][FinishWinOfLastRun] -> level index: {JourneyState.CurrentLevelIndex}");
        MoveJourneyOn();
    }

    static void MoveJourneyOn()
    {
        // Completion is tested after the step, because winning the last level is what completes
        // the journey.
        JourneyState.NextLevel();
        if (JourneyState.JourneyCompleted) TriggerEventCompleteCmd.Execute();
    }

    public void LoadGameScene() => loadSceneCtrl.LoadScene();

    public void LoadMainMenuAwardScene()
    {
        // Set before the load begins, so that it is in place by the time the next scene starts.
        AppState.ForcedState = appStateIfAward;
        loadMainMenuJourneyCtrl.LoadScene();
    }

    public void UnsubFromEventHandlers()
    {
        // The event is static and outlives this screen, so a handler left on it would load a scene
        // from a destroyed object. Removing one that was not added does nothing, so both can go
        // without checking which button was used.
        IQPuzzleGachaState.GachaResultsFinishedAction -= LoadGameScene;
        IQPuzzleGachaState.GachaResultsFinishedAction -= LoadMainMenuAwardScene;
    }

    protected override void OnCreated()
    {
        // Subscribed from creation to destruction, not only while enabled, so a state change is
        // heard even when this object is switched off.
        AppState.Subscribe(DefaultContext, OnStateChanged);
        btnNextLevel.onClick.Add(OnNextLevelClicked);
        btnContinue.onClick.Add(OnContinueClicked);
        SetScoreContainerActive(false);
        SetGeneralGoalContainerActive(false);
    }

    protected override void OnStarted() => SetButtonStates();

    protected override void OnDestroyed()
    {
        AppState.Unsubscribe(DefaultContext, OnStateChanged);
        btnNextLevel.onClick.Remove(OnNextLevelClicked);
        btnContinue.onClick.Remove(OnContinueClicked);
        UnsubFromEventHandlers();
    }

    /// <summary>
    /// The new lobby looks the level up by number, counted from one, so index 9 is searched for as
    /// 10. The old lobby asks the journey whether the level is an award or a milestone.
    /// </summary>
    static bool LevelEarnsReward() => LobbyState.IsNewLobby
        ? GetLastLevelNumbersQry.Execute(EndlessDataState.Pagination).Contains(JourneyState.CurrentLevelIndex + 1)
        : JourneyState.IsAwardLevel() || JourneyState.IsMilestoneLevel();

    void SetButtonStates()
    {
        // Without journey data no level can be judged, so the buttons stay as the scene set them.
        if (JourneyState.GetJourneyDataModel() is null) return;

        var isLastLevel = !JourneyState.HasMoreLevels();
        var leavesForReward = GameServerState.GameServerConfig.JourneyConfig.GetValue().exitJourneyWhenGainingReward;
        // After the last level there is no next one to load, so the button is hidden and the award
        // set, with its way to the lobby, is shown whatever the config says.
        if (isLastLevel) btnNextLevel.Hide();
        if (isLastLevel || (leavesForReward && LevelEarnsReward())) ShowAwardButtons();
        else HideAwardButtons();
    }

    void OnStateChanged()
    {
        var currentState = AppState.GetState(DefaultContext);
        Log.Info($"[MG][GameSuccessCtrl][OnStateChanged] -> currentState: {currentState}");
        if (currentState != GameSuccessState) return;

        Log.Info("[MG][GameSuccessCtrl][NextLevel]");
        SetContainerActiveForGoalType();
    }

    void SetContainerActiveForGoalType()
    {
        Log.Info("[MG][GameSuccessCtrl][SetContainerActiveForGoalType]");
        // GoalViews shows the container and raises its event. A level that lists another goal
        // first and a score goal second shows both containers, but raises only the score event.
        var views = new GoalViews(scoreContainer, onHandleScoreSuccess, generalGoalsContainer, onHandleGeneralGoalsSuccess);
        // A level without any goal falls back to the score container, so the screen is not left
        // empty.
        if (!views.HandleMultiGoals() && !views.HandleSingleGoal()) SetScoreContainerActive(true);
    }

    void OnNextLevelClicked() => Leave(btnNextLevel, LoadGameScene);

    void OnContinueClicked() => Leave(btnContinue, LoadMainMenuAwardScene);

    /// <summary>A chest that the level earned is opened first.</summary>
    static void Leave(Button clicked, Action load)
    {
        // Disabled first, because a second click would subscribe the load again and run it twice.
        clicked.Interactable = false;
        if (!IQPuzzleProgressionState.HasPendingGachaResults)
        {
            load();
            return;
        }

        // Subscribed before the display is triggered, so that a display that finishes at once is
        // not missed.
        IQPuzzleGachaState.GachaResultsFinishedAction += load;
        TriggerGachaResultsDisplayCmd.Execute();
    }
}
