namespace Ironfern.DataModels;

/// <summary>How the picture puzzle's pieces are dragged and laid out.</summary>
public sealed class PuzzleGameConfig
{
    public Vector2 dragOffset = new(0, 100);
    public Vector2 maxDragOffset = new(0, 1000);
    public bool useMaxDragOffset;

    /// <summary>The share of a piece's blocks that must lie over the board for a drop there; 0 or less means 0.9.</summary>
    public float minOverlapNormalizedPercentage = -1;
    public PuzzlePiecesBankConfig? puzzlePiecesBankConfig;
}

public sealed class PuzzlePiecesBankConfig
{
    public Vector2 cellSpacing;
    public PuzzleGridRangeConfig[] gridConfigRanges = [];
}

/// <summary>The bank's layout for puzzles with so many pieces; both ends are included.</summary>
public sealed class PuzzleGridRangeConfig
{
    public int minPiecesInc;
    public int maxPiecesInc;
    public int rows;
    public float cellSize;
}
