/*
 * Picks what an end screen lists as the level's goals. A journey level with a single kind of goal
 * may show that mechanic's own list; when no mechanic matches, or its EndList is null, the shared
 * rows of AllGoals take over.
 */
using Ironfern.GoalModule.Queries;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>A level's goals on an end screen, ticked or with what was missing. It reads them as it is first shown.</summary>
static class GoalSummary
{
    public static Node Build() =>
        new Row("GoalSummary") { Padding = new Margins(56, 36, 56, 24) }.With(Kit.Panel().OutsideLayout(), OnlyMechanic()?.EndList() ?? AllGoals());

    static Mechanic? OnlyMechanic()
    {
        if (GameStates.GameMode != GameModes.Journey) return null;

        // Several goals of one kind count once here. With no enabled goals, the level's own goal
        // type stands in, so the array is not empty.
        JourneyGoalType[] kinds = GetEnabledLevelGoalsQry.Execute() is [_, ..] goals
            ? [.. goals.Select(GetJourneyGoalsTypeQry.Execute).Distinct()]
            : [JourneyState.GetCurrentLevelGoalType()];
        return kinds is [var only] ? Mechanic.All.FirstOrDefault(mechanic => mechanic.Kind == only) : null;
    }

    static Node AllGoals()
    {
        var rows = GoalRows.Large();
        var goals = rows.ShowGoals(Mechanic.All);
        (goals.displayGameOverInfo, goals.displayGoalsImmediately) = (true, false);
        // ShowGoals asks for immediate display, which is switched off above, so the rows wait for
        // this delayed call.
        return rows.Root.With(Sequence.OnEnable(Step.Do(goals.DisplayGoals).After(EndScreen.RevealSeconds)));
    }
}
