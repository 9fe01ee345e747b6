using Ironfern.BalloonModule.States;

namespace Ironfern.BalloonModule.Commands;

/// <summary>Counts the balloons that a cleared line takes off one bunch.</summary>
public static class AddBalloonsCollectedCmd
{
    public static void Execute(Cell cell, int amount)
    {
        var inBunch = BalloonState.GetBalloonCountFromValue(BalloonState.BunchValueOf(cell));
        for (var left = Math.Min(inBunch, amount); left > 0; left--) BalloonState.SetBalloonCollected(cell, 1);
    }
}
