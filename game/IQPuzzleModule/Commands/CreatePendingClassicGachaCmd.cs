namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>Rolls the chest that a classic game has earned.</summary>
public static class CreatePendingClassicGachaCmd
{
    public static void Execute(string? gachaRarity) =>
        SetPendingGachaResultsCmd.RollAndSet(new() { gachaRarity = gachaRarity, gachaSource = GameModes.Classic });
}
