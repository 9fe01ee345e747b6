namespace Ironfern.Game.Commands;

/// <summary>Makes perfect fits likelier for a player who needs more attempts than expected, and rarer for one who needs fewer.</summary>
public static class HandleAndSetDdaPerfectFitMultiplierCmd
{
    public static void Execute()
    {
        if (GameStates.InvHandDdaConfig is not { } dda) return;

        var modifier = GameStates.DdaDelta > 0 ? dda.modifierForEasierPerfectFit : dda.modifierForHarderPerfectFit;
        var wanted = GameStates.DdaDelta * modifier * (GameStates.DdaDeltaAbs * dda.modifierForAbsoluteDeltaAdjustment) + 1;
        GameStates.DdaPerfectFitMultiplier =
            wanted > dda.maxPerfectFitMultiplier ? dda.maxPerfectFitMultiplier : Math.Max(wanted, dda.minPerfectFitMultiplier);
        GameStates.PerfectFitCurveVal *= GameStates.DdaPerfectFitMultiplier;
    }
}
