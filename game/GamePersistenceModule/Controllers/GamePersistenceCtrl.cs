/*
 * Loads or starts a game when created, then saves it whenever TriggerSaveGame is raised. Load
 * looks for a save that fits the current mode and, for a journey, the current level; ContinueGame
 * restores it, and StartNewGame resets the round instead. Both end by having the level controller
 * generate the board. Save applies the conditions for an ordinary save, while ForceSave does the
 * writing and is also called directly for a new game's first save. The tutorial is neither loaded
 * nor saved.
 */
using Ironfern.AppModule.States;
using Ironfern.Game.Constants;
using Ironfern.Game.Controllers;
using Ironfern.GamePersistenceModule.Snapshots;
using Ironfern.GamePersistenceModule.States;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.States;
using Ironfern.SpecialShapes.States;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Ironfern.GamePersistenceModule.Controllers;

/// <summary>Starts each game, new or continued, and decides when it is saved and when its save is deleted.</summary>
public sealed partial class GamePersistenceCtrl : Behaviour
{
    public required GridCtrl _gridCtrl;
    public required LevelCtrl _levelCtrl;

    /// <summary>While false, a request to save deletes the save.</summary>
    public bool saveAllowed = true;

    /// <summary>
    /// Raised by StartNewGame and used up by the first OnShapesGenerated after it.
    /// </summary>
    bool shouldSaveOnShapesGenerated;

    /// <summary>A save is being written; a request that comes meanwhile is not a second one.</summary>
    bool isSaving;

    static bool IsJourney => GameStates.GameMode == GameModes.Journey;

    static bool FollowsTutorial => GameStates.PreviousGameMode == GameModes.Tutorial;

    static bool ListsScoreGoal => GetScoreGoalQry.Execute() is not null;

    static bool HasSingleScoreGoal => JourneyState.GetCurrentLevelGoalType() == JourneyGoalType.Score;

    /// <summary>
    /// Leaves scoreState alone when no score goal is listed, whereas HandleSaveScoreGoal overwrites
    /// it with null when the score is not the single goal. If both handle one model, this one must
    /// come second or its score is lost.
    /// </summary>
    public static void HandleSaveMultiGoals(GamePersistenceDataModel model)
    {
        if (ListsScoreGoal) model.scoreState = RoundSnapshot.CaptureScore();
    }

    public static void HandleSaveScoreGoal(GamePersistenceDataModel model) =>
        model.scoreState = HasSingleScoreGoal ? RoundSnapshot.CaptureScore() : null;

    public void SetSaveAllowed(bool shouldSave) => saveAllowed = shouldSave;

    protected override void OnCreated()
    {
        if (GameStates.GameMode == GameModes.Tutorial)
        {
            ScoreState.RestCurrentScore(true);
            ResetBeforeGame();
            return;
        }

        // Load calls Generate itself, with or without a save, so the level controller must not
        // also do so on its own.
        _levelCtrl.GenerateShapesOnStart = false;
        Load();
    }

    protected override void OnEnabled()
    {
        if (IsJourney) SubscribeToGoals();
        GameEvents.DidNotRevive += DidNotRevive;
        GameEvents.TriggerSaveGame += Save;
        GameEvents.TriggerClearSave += TriggerClearSave;
        GameEvents.OnShapesGenerated += OnShapesGenerated;
    }

    protected override void OnDisabled()
    {
        UnsubscribeFromGoals();
        GameEvents.DidNotRevive -= DidNotRevive;
        GameEvents.TriggerSaveGame -= Save;
        GameEvents.TriggerClearSave -= TriggerClearSave;
        GameEvents.OnShapesGenerated -= OnShapesGenerated;
    }

    /// <summary>The save holds the board before the losing move, so walking away from the offer must not take that move back.</summary>
    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus && AppState.GetState(RoundStates.Failed) == GameFailedCtrl.Revive) TriggerClearSave();
    }

    static void ResetBeforeGame()
    {
        SpecialShapesState.ResetBeforeGame();
        StreakState.ResetBeforeGame();
        GameStates.ResetBeforeGame();
        ReviveState.ResetBeforeGame();
    }

    static GamePersistenceDataModel? FindSavedGame()
    {
        if (GameStates.GameMode == GameModes.Classic) return GamePersistenceState.GetClassicGamePersistenceDataModel();
        if (!IsJourney || GamePersistenceState.GetJourneyGamePersistenceDataModel() is not { } save) return null;
        // A journey save belongs to one level. One from another level is deleted here, and the
        // game starts anew.
        if (save.journeyLevelGuid == JourneyState.GetUniqueJourneyLevelId()) return save;

        GamePersistenceState.ClearJourney();
        return null;
    }

    /// <summary>
    /// After the tutorial, a classic game keeps the score without condition, but a journey does so
    /// only if the configuration allows it.
    /// </summary>
    static bool KeepsTutorialScore() => IsJourney
        ? FollowsTutorial && GameServerState.GameServerConfig.OnboardingData.GetValue() is { progressKeptFromTutorialIntoJourney: true }
        : FollowsTutorial;

    void Load()
    {
        // A game that the player gave up is deleted before the search below could find it. The
        // flag is then lowered, since Save would refuse to write the new game while it is up.
        if (GamePersistenceState.PlayerCleared) TriggerClearSave();
        GamePersistenceState.PlayerCleared = false;

        if (FindSavedGame() is { } save) ContinueGame(save);
        else StartNewGame();
    }

    void ContinueGame(GamePersistenceDataModel save)
    {
        if (IsJourney) GoalSnapshot.Restore(save);
        RoundSnapshot.Restore(save);
        // In a journey the score is restored only if it is a goal of the level, whether listed or
        // single. Outside a journey it always counts, provided the save holds one.
        var scoreCounts = !IsJourney || ListsScoreGoal || HasSingleScoreGoal;
        if (scoreCounts && save.scoreState is not null) ScoreState.SetCurrentScore(save.scoreState.score, true);

        GameStates.GameStartType = GameStartTypes.Continue;
        _levelCtrl.Generate(save);
    }

    void StartNewGame()
    {
        GameStats.IncPlayerTotalPlaySessions();
        if (GameStates.GameMode == GameModes.Classic) GameStats.IncPlayerTotalClassicPlaySessions();

        // A restart keeps its start type. If it follows the tutorial, the previous mode is
        // overwritten, so KeepsTutorialScore below answers false and the restarted game begins at
        // 0; this must therefore come before that call.
        if (GameStates.GameStartType != GameStartTypes.Restart) GameStates.GameStartType = GameStartTypes.New;
        else if (FollowsTutorial) GameStates.PreviousGameMode = GameStates.GameMode;

        if (!KeepsTutorialScore()) ScoreState.RestCurrentScore(true);
        ResetBeforeGame();

        // A score brought from the tutorial, or a chosen difficulty, is worth keeping at once; but the board has no tiles yet.
        shouldSaveOnShapesGenerated = ScoreState.GetCurrentScore() > 0 || InvisibleHandConfigState.GetClassicDdaConfigOverrideUrl() != "";
        // Comes after the flag is set, so that shapes reported during generation already find it.
        _levelCtrl.Generate(null);
    }

    void OnShapesGenerated()
    {
        if (!shouldSaveOnShapesGenerated) return;

        shouldSaveOnShapesGenerated = false;
        // Goes past the conditions in Save, which would turn down a game whose score is still 0.
        ForceSave();
    }

    void DidNotRevive()
    {
        TriggerClearSave();
        // From now on, a request to save deletes instead, so the lost game cannot be written
        // again.
        saveAllowed = false;
    }

    void TriggerClearSave() => GamePersistenceState.ClearCurrentMode();

    void Save()
    {
        if (!saveAllowed)
        {
            TriggerClearSave();
            return;
        }

        // A score of 0 writes nothing and leaves any existing save as it is.
        if (ScoreState.GetCurrentScore() <= 0 || isSaving || GamePersistenceState.PlayerCleared) return;

        isSaving = true;
        try
        {
            ForceSave();
        }
        finally
        {
            // Also runs when writing throws; otherwise the flag would stay up and block all later
            // saves.
            isSaving = false;
        }
    }

    void ForceSave()
    {
        // Only one of the two modes can apply, so at most one snapshot is taken. In any other mode
        // nothing is written.
        if (GameStates.GameMode == GameModes.Classic) GamePersistenceState.SaveClassic(RoundSnapshot.Capture(_gridCtrl));
        if (!IsJourney || journeyCompleted) return;

        var save = RoundSnapshot.Capture(_gridCtrl);
        // FindSavedGame compares this with the level being opened.
        save.journeyLevelGuid = JourneyState.GetUniqueJourneyLevelId();
        GoalSnapshot.Capture(save);
        GamePersistenceState.SaveJourney(save);
    }
}
