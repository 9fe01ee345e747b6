using System.Globalization;
using Ironfern.AnalyticsModule.Commands;
using Ironfern.Game.Controllers;
using Ironfern.GamePersistenceModule.Controllers;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.States;
using Ironfern.SpecialShapes.States;
using Ironfern.StreakComboVisualFeedbackModule.States;
using Ironfern.TutorialModule.States;

namespace Ironfern.TutorialModule.Controllers;

/// <summary>
/// Leads the tutorial game from round to round: a placement that clears a line moves on, one that scores without a clear plays the
/// round again, and after the last round the player is sent on to the mode that follows the tutorial.
/// </summary>
public sealed class GameTutorialCtrl : Behaviour
{
    /// <summary>A placement that clears no line scores less than this.</summary>
    const int LeastPointsOfAClear = 20;

    // The funnel names the tutorial as the screen of its steps; the game screen goes as their source, which is not sent.
    const string FunnelSource = "Game_Screen", FunnelScreen = "Tutorial", FunnelType = "ftue";

    /// <summary>Played when the tutorial bundle has not arrived.</summary>
    public TutorialDataModel? tutorialDataModel;

    public required LevelCtrl levelCtrl;
    public GamePersistenceCtrl? gamePersistenceCtrl;

    int _previousScore;
    GridEventsCtrl? _gridEvents;

    /// <summary>Only the end of the tutorial calls it, so that the routine survives what it starts.</summary>
    public void FinishTutorial() => StartRoutine(Finish());

    /// <summary>Sends the player to the journey's first level; without a journey the game that follows is a classic one.</summary>
    public static void HandleJourneyModeAfterTutorial()
    {
        Log.Info("[GameTutorialCtrl][HandleJourneyModeAfterTutorial]");
        var journey = GetCurrentJourneyQry.Execute();
        if (JourneyState.GetJourneyDataModel() is null)
        {
            Log.Info("[GameTutorialCtrl][HandleJourneyModeAfterTutorial] currentJourneyData = null");
            GameStates.GameMode = GameModes.Classic;
            return;
        }

        if (journey is null)
        {
            GameStates.GameMode = GameModes.Classic;
            return;
        }

        JourneyState.CurrentLevelIndex = 0;
        JourneyState.SetCurrentLevelFromLevelIdx();
        SpecialShapesState.ResetBeforeGame();
        GameStates.ResetBeforeGame();
        ReviveState.ResetBeforeGame();
        StreakState.ResetBeforeGame();
        GameStates.GameStartType = GameStartTypes.New;
        JourneyState.SetTimeLastPlayed();
        JourneyState.JourneyCompleted = false;
    }

    protected override void OnCreated()
    {
        if (!TutorialState.IsPlayingTutorial) return;

        ScoreEvents.CurrentScoreChanged += OnCurrentScoreChanged;
        _gridEvents = GridEventsCtrl.Instance;
        _gridEvents?.cellsClearedEvent.Add(OnCellsCleared);

        if (TutorialState.CurrentTutorialDataModel is null)
        {
            if (tutorialDataModel is null)
            {
                Log.Error("No AB loaded for tutorial, and no tutorialDataModel linked");
                return;
            }

            TutorialState.CurrentTutorialDataModel = tutorialDataModel;
        }

        levelCtrl.GenerateTutorial();
        OnCurrentScoreChanged();
        SendFunnelStep("onboarding_start");
    }

    protected override void OnDestroyed()
    {
        StopListening();
        TutorialState.CurrentTutorialDataModel = null;
        TutorialState.DidCompleteTutorial = true;
    }

    void StopListening()
    {
        ScoreEvents.CurrentScoreChanged -= OnCurrentScoreChanged;
        _gridEvents?.cellsClearedEvent.Remove(OnCellsCleared);
    }

    void OnCurrentScoreChanged()
    {
        var gained = ScoreState.GetCurrentScore() - _previousScore;
        if (gained <= 0) return;

        _previousScore = ScoreState.GetCurrentScore();
        if (gained < LeastPointsOfAClear) StartRoutine(NextRound());
    }

    void OnCellsCleared()
    {
        if (TutorialState.CurrentTutorialDataModel is not { } tutorial) return;

        var next = TutorialState.CurrentRoundIdx.GetValue() + 1;
        if (next >= tutorial.gameRounds.Count)
        {
            FinishTutorial();
            return;
        }

        SendFunnelStep(string.Format(CultureInfo.InvariantCulture, "onboarding_step_{0}_complete", next));
        TutorialState.CurrentRoundIdx.SetValue(next, true);
        StartRoutine(NextRound());
    }

    IEnumerator<Wait> NextRound()
    {
        yield return Wait.Seconds(TutorialState.CurrentTutorialDataModel?.delayBetweenRounds ?? 0);
        levelCtrl.GenerateTutorial();
    }

    IEnumerator<Wait> Finish()
    {
        _gridEvents?.cellsClearedEvent.Remove(OnCellsCleared);

        // Leaving the scene must not save the finished tutorial as a game to continue.
        gamePersistenceCtrl?.SetSaveAllowed(false);
        SendFunnelStep("onboarding_complete");
        var onboarding = GameServerState.GameServerConfig?.OnboardingData.GetValue();
        yield return Wait.Frame;

        GameStates.GameMode = onboarding?.GameModeAfterTutorial ?? GameModes.Classic;
        if (GameStates.GameMode == GameModes.Journey) HandleJourneyModeAfterTutorial();
        TutorialState.FinishTutorial();
    }

    static void SendFunnelStep(string step) => TriggerUserFunnelEventCmd.Execute(FunnelSource, FunnelScreen, FunnelType, step);
}
