namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>One cell of a piece, unseen but in debug mode: the board measures drops by these.</summary>
public sealed class PuzzlePieceDraggableBlockCtrl : BaseRectTransformCtrl
{
    public required Image _img;

    /// <summary>The board cell where this block belongs; -1 for a gap in the piece's box.</summary>
    public int MainGridIdx { get; set; } = PuzzlePieceGridData.NoBlock;

    /// <summary>The board cell under the block at the last measure; -1 for none.</summary>
    public int CurrentOverlappingGridIdx { get; set; } = PuzzlePieceGridData.NoBlock;

    public void SetImageEnabled(bool isImgEnabled) => _img.Enabled = isImgEnabled;

    public void SetImageColor(Color color) => _img.Color = color;
}
