/*
 * Opens the goal panel when the additive scenes are complete, and announces its end after
 * displayPopupDuration seconds. Tutorial mode does so only if LevelGoalBaseCtrl allows it, and
 * adds the classic header; Journey mode opens the panel in any case, and adds the general goals
 * when the level has some. OnStarted hides all three nodes, so it has to run before the scene
 * event, or it would hide a panel that has just opened.
 */
using Ironfern.GoalModule.Queries;
using Ironfern.JourneyModule.Queries;

namespace Ironfern.GoalModule.Controllers;

/// <summary>Announces a level's goals for a moment, once the game's scenes have all loaded.</summary>
public sealed class GoalPopupCtrl : Behaviour
{
    public required Node goalCanvasParent;
    public Node? classicHeader;
    public Node? generalGoalParent;
    public float displayPopupDuration = 2;

    public readonly SceneEvent onPopupShown = new();

    /// <summary>The panel stays until the scene hides it.</summary>
    public readonly SceneEvent onPopupComplete = new();

    protected override void OnEnabled() => SceneManagementEvents.OnAdditiveSceneCompleted += OnAdditiveSceneCompleted;

    protected override void OnStarted() => DisableAllCanvases();

    protected override void OnDisabled() => SceneManagementEvents.OnAdditiveSceneCompleted -= OnAdditiveSceneCompleted;

    static bool ShouldShowTutorialPopup() => LevelGoalBaseCtrl.ShouldShowPopup();

    void OnAdditiveSceneCompleted()
    {
        if (GameStates.GameMode == GameModes.Tutorial) HandleTutorial();
        else if (GameStates.GameMode == GameModes.Journey) HandleJourney();
    }

    void HandleTutorial()
    {
        if (!ShouldShowTutorialPopup()) return;

        StartRoutine(ShowPopupRoutine());
        SetClassicHeaderActive(true);
    }

    void HandleJourney()
    {
        StartRoutine(ShowPopupRoutine());
        // The single goal is looked up only when no goals are listed, as either kind turns on the
        // same general goals node.
        if (!HandleMultiGoals()) HandleSingleGoal();
    }

    bool HandleMultiGoals()
    {
        if (GetEnabledLevelGoalsQry.Execute() is null or []) return false;

        SetGeneralGoalsActive(true);
        return true;
    }

    void HandleSingleGoal()
    {
        if (GetSingleLevelGoalQry.Execute<LevelGoalDataModel>() is not null) SetGeneralGoalsActive(true);
    }

    IEnumerator<Wait> ShowPopupRoutine()
    {
        SetGoalParentActive(true);
        onPopupShown.Invoke();
        yield return Wait.Seconds(displayPopupDuration);

        onPopupComplete.Invoke();
        // Comes after onPopupComplete, so the scene's own listeners have run by then.
        BoardClearEvents.BoardClearExitReady?.Invoke();
    }

    void DisableAllCanvases()
    {
        SetGoalParentActive(false);
        SetClassicHeaderActive(false);
        SetGeneralGoalsActive(false);
    }

    void SetGoalParentActive(bool isActive) => goalCanvasParent.SetActive(isActive);

    void SetClassicHeaderActive(bool isActive) => classicHeader?.SetActive(isActive);

    void SetGeneralGoalsActive(bool isActive) => generalGoalParent?.SetActive(isActive);
}
