using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Pieces of regular puzzles by id. Grand prizes are not searched.</summary>
public static class GetPieceFromIdQry
{
    public static IQPuzzlePieceDataModel? Execute(string? id) =>
        GetAllPuzzlesQry.Execute()?.SelectMany(puzzle => puzzle.Pieces).FirstOrDefault(piece => piece.Id == id);

    public static IQPuzzlePieceDataModel?[]? Execute(IEnumerable<string> ids) => IQPuzzleConfigState.IsEnabled ? [.. ids.Select(Execute)] : null;
}
