/*
 * Finds a target's kind from its text, then reads the count from the state or query of that
 * mechanic. Score, fireworks and boxes have one count for the whole game, so the text plays no
 * further part; gems, balloons and butterflies use it again to find the one item asked for.
 */
using Ironfern.BalloonModule.Queries;
using Ironfern.BoxMechanicModule.States;
using Ironfern.ButterflyModule.Queries;
using Ironfern.FireworksModule.States;
using Ironfern.GemModule.Queries;
using Ironfern.ScoreModule.States;

namespace Ironfern.GoalModule.Queries;

/// <summary>How far the player is with one target. Flowers answer 0: their HUD item reads its own target.</summary>
public static class GetJourneyGoalTargetProgressQry
{
    public static int Execute(JourneyGoalTargetDataModel? goalTargetDataModel)
    {
        var text = goalTargetDataModel?.targetType;
        // A null target has the kind None and so gives 0, as does a text for which no target data
        // is found.
        return GetJourneyGoalsTypeQry.Execute(goalTargetDataModel) switch
        {
            JourneyGoalType.Score => ScoreState.GetCurrentScore(),
            JourneyGoalType.Gems => GetGemTargetDataFromIdQry.Execute(text)?.GemsCollected ?? 0,
            JourneyGoalType.Balloons => GetBalloonTargetDataFromIdQry.Execute(text)?.BalloonsCollected ?? 0,
            JourneyGoalType.Fireworks => FireworksState.CollectedCount,
            JourneyGoalType.Butterflies => GetButterflyTargetDataFromIdQry.Execute(text)?.ButterfliesCollected ?? 0,
            JourneyGoalType.Boxes => BoxMechanicState.CollectedCount,
            _ => 0,
        };
    }
}
