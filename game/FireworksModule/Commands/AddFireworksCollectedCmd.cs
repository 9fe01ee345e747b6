using Ironfern.FireworksModule.States;

namespace Ironfern.FireworksModule.Commands;

/// <summary>Counts the rockets that a cleared line launches from one crate.</summary>
public static class AddFireworksCollectedCmd
{
    public static void Execute(Cell cell, int amount)
    {
        for (var left = amount; left > 0; left--) FireworksState.SetFireworkCollected(cell, 1);
    }
}
