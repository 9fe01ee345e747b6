/*
 * Reads the level's enabled goals at the start of a journey level, lets the generator that matches
 * each goal build its item in a row, and reveals the items on DisplayGoals, or by itself when
 * displayGoalsImmediately is set. If the list yields no item, the level's single goal is built
 * instead. Outside the popup a score level shows the score bar, and the reveal ends there.
 * Generators reveal just the items they have built so far, so DisplayGoals depends on the building
 * that OnStarted begins.
 */
using Ironfern.GoalModule.Queries;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;

namespace Ironfern.GoalModule.Controllers;

/// <summary>Lays a level's goals out in rows and reveals them in turn: over the board, in the opening popup and on the end screens.</summary>
public sealed class GoalHudCtrl : Behaviour
{
    public required Node goalsRowContainer;
    public required Template goalsRowTemplate;
    public ScoreGoalHudCtrl? scoreHudCtrl;
    public required GoalHudGeneratorCtrl[] goalHudGeneratorCtrls;
    public required int goalsPerRow;
    public float goalsDisplayDelay;
    public bool displayGoalsImmediately;

    /// <summary>The items show how the level ended, and nothing flies to them.</summary>
    public bool displayGameOverInfo;

    public float startingInfoOpacity = 1;

    /// <summary>The popup shows a score goal as an item, never as the bar.</summary>
    public bool isGoalPopup;

    /// <summary>
    /// Filled by GenerateGoalRows and indexed by MakeItem, so the rows must exist before the first
    /// item is made.
    /// </summary>
    readonly List<Node> generatedRows = [];
    JourneyGoalTargetDataModel[] currentGoals = [];
    /// <summary>
    /// Set by CreateMultiGoalDisplay once a listed goal has found its generator; it decides whether
    /// the single goal is built.
    /// </summary>
    bool isMultiGoalDisplay;

    public void DisplayGoals() => StartRoutine(DisplayGoals_IE());

    protected override void OnStarted() => StartRoutine(StartUp());

    IEnumerator<Wait> StartUp()
    {
        if (GameStates.GameMode == GameModes.Journey)
        {
            // A missing list becomes an empty one. Goals with a negative target are dropped, while
            // a target of zero stays.
            currentGoals = Array.FindAll(GetEnabledLevelGoalsQry.Execute() ?? [], goal => goal.targetValue >= 0);
            yield return StartRoutine(GenerateGoalDisplay());
        }

        if (displayGoalsImmediately) yield return StartRoutine(DisplayGoals_IE());
    }

    IEnumerator<Wait> GenerateGoalDisplay()
    {
        HandleScoreDisplay();
        isMultiGoalDisplay = false;
        // The wait is needed because the next line reads the flag that this routine sets. The flag
        // is also false when goals were listed but none had a generator.
        yield return StartRoutine(CreateMultiGoalDisplay());
        if (!isMultiGoalDisplay) StartRoutine(CreateSingleGoalDisplay());
    }

    bool HandleScoreDisplay()
    {
        if (isGoalPopup) return false;

        // Listed goals decide by their own kinds, and one score goal among them is enough; the
        // level's goal type is asked only when the list is empty.
        var isScoreLevel = currentGoals.Length > 0
            ? currentGoals.Any(goal => GetJourneyGoalsTypeQry.Execute(goal) == JourneyGoalType.Score)
            : JourneyState.GetCurrentLevelGoalType() == JourneyGoalType.Score;
        if (isScoreLevel) scoreHudCtrl?.ShowScoreHud();
        return isScoreLevel;
    }

    IEnumerator<Wait> CreateMultiGoalDisplay()
    {
        if (currentGoals.Length == 0) yield break;

        GenerateGoalRows(currentGoals.Length);
        foreach (var (index, goal) in currentGoals.Index())
        {
            // A goal without a generator is passed over but keeps its index, so the goals after it
            // stay in the rows they were counted into.
            if (GetMatchingGoalHudGenerator(GoalKinds.Of(goal.targetType)) is not { } maker) continue;

            isMultiGoalDisplay = true;
            yield return MakeItem(maker, goal, index);
        }
    }

    IEnumerator<Wait> CreateSingleGoalDisplay()
    {
        if (GetSingleLevelGoalQry.Execute<LevelGoalDataModel>() is not { } levelGoal) yield break;
        if (GetMatchingGoalHudGenerator(JourneyState.GetCurrentLevelGoalType()) is not { } maker) yield break;

        // The amount must cover every target enumerated below, or MakeItem would index past the
        // last row.
        GenerateGoalRows(levelGoal.GetGoalsTargetAmount());
        foreach (var (index, goal) in levelGoal.ToJourneyGoalTargetDataModels().Index()) yield return MakeItem(maker, goal, index);
    }

    /// <summary>
    /// Whole division picks the row: with three goals to a row, indexes 0 to 2 go to the first and
    /// index 3 opens the second.
    /// </summary>
    Routine MakeItem(GoalHudGeneratorCtrl maker, JourneyGoalTargetDataModel goal, int index) =>
        maker.GenerateGoalHud(goal, generatedRows[index / goalsPerRow], addToHudTarget: !displayGameOverInfo, startingInfoOpacity);

    void GenerateGoalRows(int goalTargetAmount)
    {
        // Rows left by a list in which no goal found a generator are removed here before the
        // single goal gets its own.
        ClearRows();
        // One row is made for each started group: five goals at three to a row give two rows.
        // goalsPerRow must be above zero, or the loop would not advance.
        for (var first = 0; first < goalTargetAmount; first += goalsPerRow) generatedRows.Add(goalsRowTemplate.Instantiate(goalsRowContainer));
    }

    void ClearRows()
    {
        foreach (var row in generatedRows) row.Destroy();
        generatedRows.Clear();
    }

    IEnumerator<Wait> DisplayGoals_IE()
    {
        if (HandleScoreDisplay()) yield break;

        // Without a list, each generator in turn reveals all it has built; with one, the loop
        // below keeps the order of the list.
        if (currentGoals.Length == 0)
            foreach (var maker in goalHudGeneratorCtrls) yield return Wait.For(maker.DisplayAllHudItems(goalsDisplayDelay, displayGameOverInfo));

        foreach (var goal in currentGoals)
            if (GetMatchingGoalHudGenerator(GoalKinds.Of(goal.targetType)) is { } maker)
                yield return Wait.For(maker.DisplayHudItem(goal.targetType, goalsDisplayDelay, displayGameOverInfo));
    }

    /// <summary>The maker of a kind's items, found by its goal word, so that a target is shown as the kind that the game reads it as.</summary>
    GoalHudGeneratorCtrl? GetMatchingGoalHudGenerator(JourneyGoalType goalType) =>
        GetMatchingGoalHudGenerator(GetGoalTypeFromMechanicTypeQry.Words.GetValueOrDefault(goalType));

    /// <summary>
    /// A kind that has no word arrives as null and matches nothing. Where several generators match,
    /// the first in the array wins.
    /// </summary>
    GoalHudGeneratorCtrl? GetMatchingGoalHudGenerator(string? goalType) =>
        Array.Find(goalHudGeneratorCtrls, maker => maker.MatchesGoalType(goalType));
}
