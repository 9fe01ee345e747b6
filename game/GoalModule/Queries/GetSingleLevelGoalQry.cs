using Ironfern.JourneyModule.States;

namespace Ironfern.GoalModule.Queries;

/// <summary>The current level's own goal, when it is of the kind asked for.</summary>
public static class GetSingleLevelGoalQry
{
    public static TGoal? Execute<TGoal>() where TGoal : LevelGoalDataModel => JourneyState.GetCurrentLevelData()?.GetLevelGoal() as TGoal;
}
