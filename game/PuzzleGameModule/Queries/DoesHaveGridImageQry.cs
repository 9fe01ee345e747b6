namespace Ironfern.PuzzleGameModule.Queries;

/// <summary>Whether the picture of a puzzle's whole grid has been made.</summary>
public static class DoesHaveGridImageQry
{
    public static bool Execute(string puzzleId) => HasPuzzleImageQry.Execute(puzzleId, GetFileNameForPuzzlePieceQry.GetGrid());
}
