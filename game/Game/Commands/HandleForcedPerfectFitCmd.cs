namespace Ironfern.Game.Commands;

/// <summary>Counts down, once a bank, the perfect fits that follow a revive. The bank that reaches 0 already goes without.</summary>
public static class HandleForcedPerfectFitCmd
{
    public static void Execute()
    {
        if (OverrideStates.ForcePerfectFit && OverrideStates.ForcePerfectFitClearingIn > 0)
            OverrideStates.ForcePerfectFit = --OverrideStates.ForcePerfectFitClearingIn > 0;
    }
}
