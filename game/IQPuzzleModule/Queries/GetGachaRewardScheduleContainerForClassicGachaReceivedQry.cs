namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The entry that names the next classic chest: the latest one that has been reached.</summary>
public static class GetGachaRewardScheduleContainerForClassicGachaReceivedQry
{
    public static GachaRarityIndexContainer Execute(uint classicGachaReceived, GachaRewardScheduleDataModel rewardSchedule)
    {
        if (rewardSchedule.rewardSchedule is not [var first, ..] entries) return default;
        if (rewardSchedule.EndsCycle(classicGachaReceived)) return entries[^1];

        return entries.LastOrDefault(entry => entry.scheduleIndex <= rewardSchedule.PositionOf(classicGachaReceived), first);
    }
}
