using Ironfern.IQPuzzleModule.Queries;

namespace Ironfern.IQPuzzleModule.Commands;

/// <summary>For the debug button: gives every piece there is.</summary>
public static class UnlockAllPuzzlesCmd
{
    public static void Execute()
    {
        var puzzles = GetAllPuzzlesQry.Execute().Present().Concat(GetAllGrandPrizePuzzlesQry.Execute().Present());
        foreach (var piece in puzzles.SelectMany(puzzle => puzzle.Pieces)) UnlockPuzzlePieceCmd.Execute(piece.Id);
    }
}
