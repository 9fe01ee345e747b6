using Ironfern.FlowerModule.States;

namespace Ironfern.FlowerModule.Commands;

/// <summary>Counts the flower or vine of a cleared cell, one unit at a time.</summary>
public static class AddFlowerCollectedCmd
{
    public static void Execute(Cell cell, int amount)
    {
        for (var left = amount; left > 0; left--) FlowerState.SetFlowerCollected(cell);
    }
}
