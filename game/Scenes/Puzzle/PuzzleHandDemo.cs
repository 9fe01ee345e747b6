using Ironfern.PuzzleGameModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Puzzle;

/// <summary>The pointing hand of the first puzzle's demo, above the pieces, with its fingertip at its origin.</summary>
static class PuzzleHandDemo
{
    public static (Node Overlay, PuzzleGameFtueCtrl Ctrl) Build(PuzzleBoard board)
    {
        var fingertip = new Node("Fingertip").Sized(0);
        var hand = new Node("Hand") { Kit.Icon("icons/hand", 200).At(30, -110), fingertip }.Sized(0);
        var overlay = new Node("HandDemo") { hand }.OnLayer(PuzzleScreen.HeldPieceLayer + 10).Inactive();
        overlay.HitTest = false;

        return (overlay, new PuzzleGameFtueCtrl { ftueCanvasGroup = overlay, ftueHand = hand, pieceParent = fingertip, puzzleGameGridCtrl = board.Ctrl });
    }
}
