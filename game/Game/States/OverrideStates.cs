namespace Ironfern.Game.States;

/// <summary>The switches that a revive lays over the shape generator for a few banks. A saved game carries them.</summary>
public static class OverrideStates
{
    public static bool CanGenerateTerminators = true;
    public static int TerminatorBlockerStartedAtBrc;

    /// <summary>Banks left without terminators.</summary>
    public static int TerminatorBlockerClearingIn;

    public static bool ForcePerfectFit;

    /// <summary>Banks left with forced perfect fits.</summary>
    public static int ForcePerfectFitClearingIn;

    public static void ResetAll()
    {
        CanGenerateTerminators = true;
        ForcePerfectFit = false;
        TerminatorBlockerStartedAtBrc = TerminatorBlockerClearingIn = ForcePerfectFitClearingIn = 0;
    }
}
