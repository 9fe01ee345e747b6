using Ironfern.DataModels;
using Ironfern.PuzzleGameModule.Controllers;

namespace Quadrine.Playtest;

// Playing a picture puzzle.
public static partial class Driver
{
    /// <summary>Null while no puzzle board is on the stage.</summary>
    public static PuzzleGameGridCtrl? PuzzleBoard => Stage.Find<PuzzleGameGridCtrl>();

    public static PuzzlePieceDraggableCtrl PuzzlePiece(string pieceId) =>
        PuzzleBoard?.GetPuzzlePieceDraggableCtrl(pieceId) ?? throw new PlaytestException($"The puzzle has no piece \"{pieceId}\".");

    /// <summary>Waits until the puzzle's pieces lie in their slots, or where they were left.</summary>
    public static void UntilPuzzlePieces() => Frames.Until(
        () => PuzzleBoard is { Pieces.Count: > 0 } board && board.Pieces.All(piece => piece?.Node.Parent?.Name is "Slot" or "Pieces"),
        what: "the puzzle's pieces");

    /// <summary>Where on the screen the middle of the piece belongs, moved by so many cells to the right and down.</summary>
    public static Vector2 SpotOf(PuzzlePieceDraggableCtrl piece, int right = 0, int down = 0)
    {
        var board = PuzzleBoard!;
        var cells = piece.PuzzlePieceGridData!.piecesData.Where(cell => cell >= 0).Select(cell => board.Cells[cell].Node).ToArray();
        var (min, max) = (cells.Select(cell => cell.Position).Aggregate(Vector2.Min), cells.Select(cell => cell.Position).Aggregate(Vector2.Max));
        var pitch = board.Cells[1].Node.Position.X - board.Cells[0].Node.Position.X;
        return (min + max) / 2 + new Vector2(right, -down) * pitch;
    }

    /// <summary>Drags the piece so that its middle comes to rest there, and lets go; answers where it lies then.</summary>
    public static PuzzlePiecePlacementStates DropPiece(string pieceId, Vector2 at)
    {
        var piece = PuzzlePiece(pieceId);
        var node = piece.GetRectTransform();
        var from = node.Position;
        Hold(from);
        var offset = node.Position - from;
        MoveTo(at - offset);
        Release();
        Frames.Step(2);
        return piece.PieceProgressDTO!.puzzlePiecePlacementState;
    }

    /// <summary>Drops a piece in its own spot, or so many cells away from it.</summary>
    public static PuzzlePiecePlacementStates FitPiece(string pieceId, int right = 0, int down = 0) =>
        DropPiece(pieceId, SpotOf(PuzzlePiece(pieceId), right, down));
}
