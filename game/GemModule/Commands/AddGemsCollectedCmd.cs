using Ironfern.GemModule.States;

namespace Ironfern.GemModule.Commands;

/// <summary>Counts the gem of a cleared cell, one unit at a time so that each flies to the HUD.</summary>
public static class AddGemsCollectedCmd
{
    public static void Execute(Cell cell, int amount)
    {
        for (var left = amount; left > 0; left--) GemsState.SetGemCollected(cell, 1);
    }
}
