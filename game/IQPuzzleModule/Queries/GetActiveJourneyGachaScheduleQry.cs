using Ironfern.SagaModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The starting schedule of journey chests until the player has passed its end, then the repeating one.</summary>
public static class GetActiveJourneyGachaScheduleQry
{
    public static GachaRewardScheduleDataModel? Execute()
    {
        var rule = GetIQPuzzleGachaConfigQry.Execute()?.journeyGachaConfig;
        return rule?.startingGachaRewardSchedule?.maxScheduleIndex >= SagaState.GetLevelIdx() + 1
            ? rule.startingGachaRewardSchedule
            : rule?.repeatingGachaRewardSchedule;
    }
}
