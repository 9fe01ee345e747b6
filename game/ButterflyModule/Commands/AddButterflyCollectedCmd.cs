using Ironfern.ButterflyModule.States;

namespace Ironfern.ButterflyModule.Commands;

/// <summary>Counts the butterfly of a cleared cell, one unit at a time.</summary>
public static class AddButterflyCollectedCmd
{
    public static void Execute(Cell cell, int collectionOrderIndex, int amount)
    {
        for (var left = amount; left > 0; left--) ButterflyState.SetButterflyCollected(cell, collectionOrderIndex, 1);
    }
}
