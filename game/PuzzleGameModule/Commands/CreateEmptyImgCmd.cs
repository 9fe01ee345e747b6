using Ironfern.PuzzleGameModule.Queries;
using Ironfern.PuzzleGameModule.States;

namespace Ironfern.PuzzleGameModule.Commands;

/// <summary>A transparent picture the size of a whole puzzle; null for a puzzle without a sound grid.</summary>
public static class CreateEmptyImgCmd
{
    public static Texture? Execute(IQPuzzleDataModel puzzle)
    {
        if (!puzzle.gridSize.IsSound) return null;

        const int cell = PuzzleGameUiCacheState.CellSize;
        var texture = GetNewTexture2DQry.Execute(puzzle.gridSize.cols * cell, puzzle.gridSize.rows * cell);
        texture.Name = "[CreateEmptyImgCmd][EmptyTexture]";
        return texture;
    }
}
