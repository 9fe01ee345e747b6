namespace Ironfern.Game.Commands;

/// <summary>Counts down, once a bank, the respite from terminators that follows a revive. The bank that reaches 0 may have them.</summary>
public static class HandleTerminatorBlockerCmd
{
    public static void Execute()
    {
        if (!OverrideStates.CanGenerateTerminators && OverrideStates.TerminatorBlockerClearingIn > 0)
            OverrideStates.CanGenerateTerminators = --OverrideStates.TerminatorBlockerClearingIn == 0;
    }
}
