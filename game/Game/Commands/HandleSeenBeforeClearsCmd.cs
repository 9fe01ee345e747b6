namespace Ironfern.Game.Commands;

/// <summary>Ages the memory of a shape's uses, and of its rotations' uses, by one scoring pass.</summary>
public static class HandleSeenBeforeClearsCmd
{
    public static void Execute(ShapeData shape)
    {
        HandleClearsForShapesCmd.Execute(
            ref shape.ClearSeenBeforeModValueAfterBanks, GameStates.ClearSeenBeforeModValueAfterBanks,
            ref shape.SeenBeforeMod, ref shape.UsedCount);
        HandleClearsForShapesCmd.Execute(
            ref shape.ClearSeenBeforeRotModValueAfterBanks, GameStates.ClearSeenBeforeRotModValueAfterBanks,
            ref shape.SeenBeforeRotateMod, ref shape.UsedCountRotated);
    }
}
