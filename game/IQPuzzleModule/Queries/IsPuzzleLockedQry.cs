namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Whether a puzzle waits for more chests. The modifier looks that many chests ahead, never back.</summary>
public static class IsPuzzleLockedQry
{
    public static bool Execute(IQPuzzleDataModel? puzzle, int unlockProgressModifier = 0) =>
        (long)GetPuzzleUnlockValueQry.Execute() + Math.Max(unlockProgressModifier, 0) < (puzzle?.unlockValue ?? int.MaxValue);

    public static bool Execute(string? puzzleID, int unlockProgressModifier = 0) => Execute(GetPuzzleQry.Execute(puzzleID), unlockProgressModifier);
}
