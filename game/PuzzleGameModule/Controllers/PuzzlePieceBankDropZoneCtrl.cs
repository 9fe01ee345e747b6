namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>The bank's area: a piece let go over it goes home, and the slots share its size.</summary>
public sealed class PuzzlePieceBankDropZoneCtrl : BaseRectTransformCtrl;
