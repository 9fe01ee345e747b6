/*
 * Turns on the parts of the target panel that suit the game mode and the kind of goal. OnStarted
 * hides all containers and then follows the mode: Classic depends on ShouldShowPopup, while
 * Journey takes the listed goals and then the level's single goal. A goal with its own container
 * goes through Present, which shows the canvas and that container and raises the matching event. A
 * container that is not assigned is passed over, but its event is still raised.
 */
using Ironfern.GoalModule.Queries;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;

namespace Ironfern.GoalModule.Controllers;

/// <summary>Shows the parts of the target panel that belong to the game being played.</summary>
public class LevelGoalBaseCtrl : Behaviour
{
    public Node? targetsCanvasObj;
    public Node? targetClassicContainer;
    public Node? targetScoreContainer;
    public Node? targetGemsContainer;
    public Node? targetBalloonsContainer;
    public Node? targetFireworksContainer;
    public Node? targetButterfliesContainer;
    public Label? txtTargetScore;

    public readonly SceneEvent onHandleClassicGoal = new();
    public readonly SceneEvent onHandleScoreGoal = new();
    public readonly SceneEvent onHandleGemsGoal = new();
    public readonly SceneEvent onHandleBalloonsGoal = new();
    public readonly SceneEvent onHandleFireworksGoal = new();
    public readonly SceneEvent onHandleButterfliesGoal = new();

    Node? _canvasGroup;

    /// <summary>
    /// The onboarding data is read only in a first game, as a false left side ends the test.
    /// GoalPopupCtrl asks the same question for the tutorial, so a change here alters both.
    /// </summary>
    public static bool ShouldShowPopup() =>
        GameStates.IsFirstGame && GameServerState.GameServerConfig.OnboardingData.GetValue().showGoalPopupOnFirstGame;

    /// <summary>
    /// Taken once, at creation: a canvas assigned later would be switched on and off, but would not
    /// have its alpha set.
    /// </summary>
    protected override void OnCreated() => _canvasGroup = targetsCanvasObj;

    protected override void OnStarted()
    {
        // Hiding has to come first, because HandleGameMode turns containers back on and this would
        // undo it.
        DisableAllContainers();
        HandleGameMode();
    }

    static void SetContainerActive(Node? container, bool isActive) => container?.SetActive(isActive);

    void DisableAllContainers()
    {
        SetTargetClassicContainerActive(false);
        SetTargetCanvasContainerActive(false);
        SetTargetScoreContainerActive(false);
        SetTargetGemsContainerActive(false);
        SetTargetBalloonsContainerActive(false);
        SetTargetFireworksContainerActive(false);
        SetTargetButterfliesContainerActive(false);
    }

    void HandleGameMode()
    {
        if (GameStates.GameMode == GameModes.Journey) HandleJourney();
        else if (GameStates.GameMode == GameModes.Classic) HandleClassic();
    }

    void HandleClassic()
    {
        if (ShouldShowPopup()) Present(SetTargetClassicContainerActive, onHandleClassicGoal);
    }

    void HandleJourney()
    {
        if (GetEnabledLevelGoalsQry.Execute() is { } goals) HandleMultiGoals(goals);
        // Runs after a list as well as without one, so containers from both sources can be on
        // together.
        HandleSingleGoal();
    }

    void HandleMultiGoals(JourneyGoalTargetDataModel[] goals)
    {
        foreach (var goal in goals.Where(goal => !string.IsNullOrEmpty(goal.targetType)))
        {
            // A score is shown only when it is the sole entry: one score of 5000 shows 5000, but a
            // score listed beside gems is logged as an error and this loop shows just the gems.
            // The length also counts entries that were skipped for having no type.
            var kind = GoalKinds.Of(goal.targetType);
            if (kind == JourneyGoalType.None) Log.Info("TODO: Change: Multigoals -> Handle: " + goal.targetType!.ToLowerInvariant());
            else if (kind != JourneyGoalType.Score) ShowCollectible(kind);
            else if (goals.Length > 1) Log.Error("[MG] Level goals should not include score (at this moment)");
            else ShowScore(goal.targetValue);
        }
    }

    void HandleSingleGoal()
    {
        // A score goal is known by its data model, which carries the number to show; otherwise the
        // level's goal type decides, and a type without a case in ShowCollectible shows nothing.
        if (GetSingleLevelGoalQry.Execute<LevelScoreGoalDataModel>() is { } score) ShowScore(score.GetTargetScore());
        else ShowCollectible(JourneyState.GetCurrentLevelGoalType());
    }

    void ShowScore(int targetScore)
    {
        // The number is written before the event goes out, so listeners find the text already up
        // to date.
        SetScoreTargetValue(targetScore);
        SetScoreElemsActiveAndTriggerEvent();
    }

    void ShowCollectible(JourneyGoalType kind)
    {
        switch (kind)
        {
            case JourneyGoalType.Gems: SetGemsElemsActiveAndTriggerEvent(); break;
            case JourneyGoalType.Balloons: SetBalloonsElemsActiveAndTriggerEvent(); break;
            case JourneyGoalType.Fireworks: SetFireworksElemsActiveAndTriggerEvent(); break;
            case JourneyGoalType.Butterflies: SetButterfliesElemsActiveAndTriggerEvent(); break;
            // These two have no container or event of their own here, so just the canvas comes on.
            case JourneyGoalType.Boxes or JourneyGoalType.Flowers: SetBoxElemsActiveAndTriggerEvent(); break;
        }
    }

    /// <summary>
    /// Canvas and container are switched on before the event, so a listener that animates them
    /// finds both already on.
    /// </summary>
    void Present(Action<bool> setContainerActive, SceneEvent shown)
    {
        SetTargetCanvasContainerActive(true);
        setContainerActive(true);
        shown.Invoke();
    }

    void SetScoreTargetValue(int targetScore) => txtTargetScore?.Text = $"{targetScore}";

    void SetScoreElemsActiveAndTriggerEvent() => Present(SetTargetScoreContainerActive, onHandleScoreGoal);

    void SetGemsElemsActiveAndTriggerEvent() => Present(SetTargetGemsContainerActive, onHandleGemsGoal);

    void SetBalloonsElemsActiveAndTriggerEvent() => Present(SetTargetBalloonsContainerActive, onHandleBalloonsGoal);

    void SetFireworksElemsActiveAndTriggerEvent() => Present(SetTargetFireworksContainerActive, onHandleFireworksGoal);

    void SetButterfliesElemsActiveAndTriggerEvent() => Present(SetTargetButterfliesContainerActive, onHandleButterfliesGoal);

    void SetBoxElemsActiveAndTriggerEvent() => SetTargetCanvasContainerActive(true);

    void SetTargetCanvasContainerActive(bool isActive)
    {
        SetContainerActive(targetsCanvasObj, isActive);
        // Set on hiding as well as on showing, so a canvas that was faded out is opaque when it
        // next appears.
        _canvasGroup?.Alpha = 1;
    }

    void SetTargetClassicContainerActive(bool isActive) => SetContainerActive(targetClassicContainer, isActive);

    void SetTargetScoreContainerActive(bool isActive) => SetContainerActive(targetScoreContainer, isActive);

    void SetTargetGemsContainerActive(bool isActive) => SetContainerActive(targetGemsContainer, isActive);

    void SetTargetBalloonsContainerActive(bool isActive) => SetContainerActive(targetBalloonsContainer, isActive);

    void SetTargetFireworksContainerActive(bool isActive) => SetContainerActive(targetFireworksContainer, isActive);

    void SetTargetButterfliesContainerActive(bool isActive) => SetContainerActive(targetButterfliesContainer, isActive);
}
