using Ironfern.BalloonModule.States;
using Ironfern.BoxMechanicModule.States;
using Ironfern.ButterflyModule.States;
using Ironfern.FireworksModule.States;
using Ironfern.FlowerModule.States;
using Ironfern.GemModule.States;
using Ironfern.GoalModule.Queries;
using Ironfern.ScoreModule.States;

namespace Ironfern.JourneyModule.Queries;

/// <summary>Whether every listed goal of the level is met; null for a level that lists none.</summary>
public static class DidCompleteAllMultiGoalsQry
{
    public static bool? Execute()
    {
        // An empty list must not count as "all met", or the level would be won by its first point.
        if (GetEnabledLevelGoalsQry.Execute() is not [_, ..] targets) return null;

        var met = new GoalsTarget(null);
        foreach (var target in targets)
        {
            switch (GetJourneyGoalsTypeQry.Execute(target))
            {
                case JourneyGoalType.Score: met.didCompleteScoreGoal = ScoreState.GetCurrentScore() >= target.targetValue; break;
                case JourneyGoalType.Gems: met.didCompleteGemGoal = GemsState.DidCompleteGemsGoal(); break;
                case JourneyGoalType.Balloons: met.didCompleteBalloonGoal = BalloonState.DidCompleteBalloonsGoal(); break;
                case JourneyGoalType.Fireworks: met.didCompleteFireworksGoal = FireworksState.DidCompleteFireworks(); break;
                case JourneyGoalType.Butterflies: met.didCompleteButterflyGoal = ButterflyState.DidCompleteButterflyGoal(); break;
                case JourneyGoalType.Boxes: met.didCompleteBoxGoal = BoxMechanicState.DidCompleteBoxes(); break;
                case JourneyGoalType.Flowers: met.didCompleteFlowerGoal = FlowerState.DidCompleteGoal(); break;
            }
        }

        return met.IsAllGoalsCompleted();
    }
}
