namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The entry of the next journey chest, at that level index or after it.</summary>
public static class GetGachaRewardScheduleContainerForJourneyLevelQry
{
    public static GachaRarityIndexContainer Execute(int level)
    {
        if (GetActiveJourneyGachaScheduleQry.Execute() is not { rewardSchedule: [.., var last] entries } schedule) return default;
        return schedule.EndsCycle(level + 1) ? last : entries.FirstOrDefault(entry => entry.scheduleIndex >= schedule.PositionOf(level + 1), last);
    }
}
