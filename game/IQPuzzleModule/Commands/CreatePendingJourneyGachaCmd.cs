namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Rolls the chest that a journey level has earned.</summary>
public static class CreatePendingJourneyGachaCmd
{
    public static void Execute(string? gachaRarity, int levelRewarded) => SetPendingGachaResultsCmd.RollAndSet(
        new() { gachaRarity = gachaRarity, gachaSource = GameModes.Journey, journeyLevelRewardedAt = levelRewarded });
}
