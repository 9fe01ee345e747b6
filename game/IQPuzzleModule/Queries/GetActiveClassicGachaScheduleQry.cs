using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The starting schedule of classic chests until the player has passed its end, then the repeating one.</summary>
public static class GetActiveClassicGachaScheduleQry
{
    public static GachaRewardScheduleDataModel? Execute()
    {
        var rule = GetIQPuzzleGachaConfigQry.Execute()?.classicGachaConfig;
        return rule?.startingGachaSchedule?.maxScheduleIndex >= IQPuzzleProgressionState.TotalClassicGachaReceived
            ? rule.startingGachaSchedule
            : rule?.repeatingGachaSchedule;
    }
}
