namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Whether a puzzle stands in the list of grand prizes, whatever its rarity says.</summary>
public static class IsPuzzleGrandPrizeQry
{
    public static bool Execute(IQPuzzleDataModel? puzzle) => GetAllGrandPrizePuzzlesQry.Execute()?.Contains(puzzle) == true;

    public static bool Execute(string? puzzleID) => Execute(GetPuzzleQry.Execute(puzzleID));
}
