namespace Ironfern.DataModels;

/// <summary>Where a piece of the picture puzzle lies. The numbers are those of the placement files.</summary>
public enum PuzzlePiecePlacementStates
{
    None = -1,
    InBank = 0,

    /// <summary>On the board, aligned to its cells, but not where it belongs.</summary>
    OnBoard = 1,
    OnBoardAndCorrectSpot = 2,
}

/// <summary>What lies on one cell of the picture puzzle's board.</summary>
public enum PuzzleGridCellStates
{
    None = -1,

    /// <summary>The cell belongs to no piece.</summary>
    NotVisible = 0,

    /// <summary>The cell belongs to a piece and is free.</summary>
    Visible = 1,

    /// <summary>A piece lies on it that does not belong there.</summary>
    VisibleAndFilled = 2,
    VisibleAndFilledWithCorrectPiece = 3,
}

/// <summary>Where one piece was left, as its puzzle's placement file holds it.</summary>
public sealed class PuzzlePieceProgressDTO
{
    public string pieceId = "";

    /// <summary>The anchored position in the board's piece layer; z is always 0.</summary>
    public PiecePosition position;
    public PuzzlePiecePlacementStates puzzlePiecePlacementState = PuzzlePiecePlacementStates.InBank;

    /// <summary>The board cells under the piece when it was saved.</summary>
    public int[]? overlappingGridCellIdxes;
}

/// <summary>A piece's placement as two flags. The placement files keep <see cref="PuzzlePiecePlacementStates"/> instead.</summary>
public sealed class PuzzlePieceProgressRTO
{
    public bool isPlaced;
    public bool isInCorrectSpot;
}

/// <summary>The placements of one puzzle's pieces, in the order of its pieces in the config.</summary>
public sealed class PuzzlePlacementProgressDTO
{
    public string puzzleId = "";
    public PuzzlePieceProgressDTO?[]? pieces;
}

/// <summary>A piece's place, written as "x", "y" and "z".</summary>
public struct PiecePosition
{
    public float x;
    public float y;
    public float z;

    public PiecePosition(Vector2 anchored) => (x, y, z) = (anchored.X, anchored.Y, 0);

    public readonly Vector2 XY => new(x, y);
}
