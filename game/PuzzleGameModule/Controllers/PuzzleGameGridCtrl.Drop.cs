using System.Globalization;
using Ironfern.PuzzleGameModule.States;

namespace Ironfern.PuzzleGameModule.Controllers;

// Where a piece that is let go ends up, and the saving of every change.
public sealed partial class PuzzleGameGridCtrl
{
    /// <summary>A piece may reach a little beyond the board and still be judged by its overlap.</summary>
    const float BoardReach = 1.075f;

    Routine? _pendingSave;
    bool _saveBlankImage;

    public void HandlePieceDropped(PuzzlePieceDraggableCtrl puzzlePieceDraggableCtrl)
    {
        var piece = puzzlePieceDraggableCtrl;
        piece.SetCanvasGroupBlocksRaycasts(true);
        var node = piece.GetRectTransform();
        if (node.DoesRectTransformsIntersect(_dropZoneCtrl.GetRectTransform))
        {
            MovePieceBackToBank(piece);
            SendDebugFeedback("Piece inside bank dropzone");
            return;
        }

        if (!_puzzlePiecesContainer.RectTransformContainsInScreenSpace(node, BoardReach, 1))
        {
            MovePieceBackToBank(piece);
            SendDebugFeedback("Piece not inside puzzle window");
            return;
        }

        var (cells, ratio) = IsPuzzlePieceInsideMask(piece);
        var shownRatio = ratio.ToString(CultureInfo.InvariantCulture);
        if (cells is null)
        {
            if (piece.CurrentOverlappingCells is { } previous && IsOnBoard(piece))
            {
                // Back where it was picked up, with its old cells as they were: a correct piece keeps others off its cells.
                UpdateCellStates(previous, CellStateFor(piece.PieceProgressDTO!.puzzlePiecePlacementState));
                piece.RestoreToDragStart();
                SendDebugFeedback($"Not enough overlapping cells: {shownRatio}, returning");
            }
            else
            {
                MovePieceBackToBank(piece);
                SendDebugFeedback($"Not enough overlapping cells: {shownRatio}");
            }

            return;
        }

        if (ratio >= 1 && IsPieceInCorrectSpot(piece, cells))
        {
            HandlePiecePlaceOnTargetPos(piece);
            return;
        }

        piece.OnPiecePlaced(true, false);
        PositionPuzzlePieceAfterDrop(piece, cells);
        piece.PieceProgressDTO?.puzzlePiecePlacementState = PuzzlePiecePlacementStates.OnBoard;
        UpdateCellStates(cells, PuzzleGridCellStates.VisibleAndFilled);
        piece.CurrentOverlappingCells = cells;
        CheckAndMoveOverlappingPiecesBackToBank(piece);

        // A loose piece sent home frees its cells, and some of them now lie under this one.
        UpdateCellStates(cells, PuzzleGridCellStates.VisibleAndFilled);
        SavePiecesAndGenerateProgressImage(false);
        SendDebugFeedback($"Piece placed on board. Not Target Pos. {shownRatio}");
    }

    /// <summary>The cells under the piece, or none when too few of its blocks lie over free cells; and the share that does.</summary>
    public (PuzzleGridCellCtrl[]? cells, float ratio) IsPuzzlePieceInsideMask(PuzzlePieceDraggableCtrl puzzlePieceDraggableCtrl)
    {
        if (puzzlePieceDraggableCtrl.CurrentOverlappingCells is { } previous) UpdateCellStates(previous, PuzzleGridCellStates.Visible);

        if (GetOverlappingGridCells(puzzlePieceDraggableCtrl) is not { Length: > 0 } cells) return (null, 0);

        var blocks = puzzlePieceDraggableCtrl.GetValidBlockCtrls().Length;
        var ratio = blocks == 0 ? 0 : cells.Length / (float)blocks;
        return ratio < _minOverlapNormalizedPercentage ? (null, ratio) : (cells, ratio);
    }

    /// <summary>None when any block lies over a cell that a correct piece fills.</summary>
    public PuzzleGridCellCtrl[]? GetOverlappingGridCells(PuzzlePieceDraggableCtrl puzzlePieceDraggableCtrl)
    {
        foreach (var cell in _puzzleGridCellCtrlsVisible) cell.IsOverlappingPuzzlePiece = false;

        var node = puzzlePieceDraggableCtrl.GetRectTransform();
        var candidates = _puzzleGridCellCtrlsVisible.Where(cell => node.DoesEncapsulateCenter(cell.Node)).ToList();
        var blocks = puzzlePieceDraggableCtrl.GetValidBlockCtrls();
        foreach (var block in blocks) block.CurrentOverlappingGridIdx = PuzzlePieceGridData.NoBlock;

        foreach (var cell in candidates)
        {
            foreach (var block in blocks)
            {
                if (!block.GetRectTransform.DoesEncapsulateCenter(cell.Node)) continue;
                if (cell.GetCellState() == PuzzleGridCellStates.VisibleAndFilledWithCorrectPiece) return null;

                cell.IsOverlappingPuzzlePiece = true;
                block.CurrentOverlappingGridIdx = cell.GetGridCellIdx();
                break;
            }
        }

        return [.. candidates.Where(cell => cell.IsOverlappingPuzzlePiece)];
    }

    public bool IsPieceInCorrectSpot(PuzzlePieceDraggableCtrl puzzlePieceDraggableCtrl, PuzzleGridCellCtrl[] overlappingCells)
    {
        var blocks = puzzlePieceDraggableCtrl.GetValidBlockCtrls();
        if (blocks.Length != overlappingCells.Length) return false;

        var indices = overlappingCells.Select(cell => cell.GetGridCellIdx()).ToHashSet();
        return blocks.All(block => indices.Contains(block.MainGridIdx));
    }

    public void HandlePiecePlaceOnTargetPos(PuzzlePieceDraggableCtrl puzzlePieceDraggableCtrl)
    {
        var piece = puzzlePieceDraggableCtrl;
        piece.SetPositionToTargetPos();
        piece.PieceProgressDTO?.puzzlePiecePlacementState = PuzzlePiecePlacementStates.OnBoardAndCorrectSpot;
        CheckAndMoveOverlappingPiecesBackToBank(piece);
        SavePiecesAndGenerateProgressImage(false);

        var own = (piece.PuzzlePieceGridData?.piecesData ?? []).Where(index => index != PuzzlePieceGridData.NoBlock).Select(CellAt).ToArray();
        UpdateCellStates(own, PuzzleGridCellStates.VisibleAndFilledWithCorrectPiece);
        piece.CurrentOverlappingCells = own;
        PuzzleEvents.PuzzlePiecePlaced?.Invoke(piece, true);
        piece.OnPiecePlaced(true, true);
        SendDebugFeedback("Piece at target pos");
    }

    /// <summary>Moves the piece so that its first block over a cell sits exactly on that cell.</summary>
    public void PositionPuzzlePieceAfterDrop(PuzzlePieceDraggableCtrl puzzlePieceDraggableCtrl, PuzzleGridCellCtrl[]? overlappingCells)
    {
        var block = puzzlePieceDraggableCtrl.GetValidBlockCtrls().FirstOrDefault(it => it.CurrentOverlappingGridIdx != PuzzlePieceGridData.NoBlock);
        if (block is null || CellAt(block.CurrentOverlappingGridIdx) is not { } cell) return;

        var node = puzzlePieceDraggableCtrl.GetRectTransform();
        node.Position += cell.Node.Position - block.GetRectTransform.Position;
    }

    /// <summary>Loose pieces under the dropped one go home silently; the drop's own save records them.</summary>
    public void CheckAndMoveOverlappingPiecesBackToBank(PuzzlePieceDraggableCtrl puzzlePieceDraggableCtrl)
    {
        var dropped = puzzlePieceDraggableCtrl.GetRectTransform();
        foreach (var other in _puzzlePieceDraggableCtrls.OfType<PuzzlePieceDraggableCtrl>())
        {
            if (other.GetDataIdx() == puzzlePieceDraggableCtrl.GetDataIdx() || !other.Node.ActiveInHierarchy || !IsLoose(other)) continue;
            if (!other.GetRectTransform().Overlaps(dropped)) continue;

            ResetPieceCurrentOverlappingCells(other);
            other.RestoreCachedBankPosition();
            other.PieceProgressDTO!.puzzlePiecePlacementState = PuzzlePiecePlacementStates.InBank;
        }
    }

    public void MovePieceBackToBank(PuzzlePieceDraggableCtrl puzzlePieceDraggableCtrl)
    {
        puzzlePieceDraggableCtrl.PieceProgressDTO?.puzzlePiecePlacementState = PuzzlePiecePlacementStates.InBank;
        ResetPieceCurrentOverlappingCells(puzzlePieceDraggableCtrl);
        puzzlePieceDraggableCtrl.RestoreCachedBankPosition();
        SavePiecesAndGenerateProgressImage(false);
        PuzzleEvents.PuzzlePiecePlaced?.Invoke(puzzlePieceDraggableCtrl, false);
        CheckPiecesInBankAndUpdateBoard();
        puzzlePieceDraggableCtrl.OnPiecePlaced(false, false);
    }

    public void CheckPiecesInBankAndUpdateBoard()
    {
        if (!_puzzlePieceDraggableCtrls.All(piece => piece?.PieceProgressDTO?.puzzlePiecePlacementState is null or PuzzlePiecePlacementStates.InBank))
            return;

        UpdateCellStates(_puzzleGridCellCtrlsVisible, PuzzleGridCellStates.Visible);
    }

    public void ResetPieceCurrentOverlappingCells(PuzzlePieceDraggableCtrl puzzlePieceDraggableCtrl)
    {
        if (puzzlePieceDraggableCtrl.CurrentOverlappingCells is { } cells) UpdateCellStates(cells, PuzzleGridCellStates.Visible);
        puzzlePieceDraggableCtrl.CurrentOverlappingCells = null;
    }

    public static void UpdateCellStates(IEnumerable<PuzzleGridCellCtrl?>? overlappingCells, PuzzleGridCellStates puzzleGridCellState)
    {
        foreach (var cell in overlappingCells ?? []) cell?.SetCellState(puzzleGridCellState);
    }

    /// <summary>
    /// The reset: every piece home and every cell free. The pieces forget the cells they covered, or a stale list would later free
    /// the cells of a piece that lies there correctly.
    /// </summary>
    public void MovePiecesBackToBank()
    {
        foreach (var piece in _puzzlePieceDraggableCtrls.OfType<PuzzlePieceDraggableCtrl>())
        {
            piece.PieceProgressDTO?.puzzlePiecePlacementState = PuzzlePiecePlacementStates.InBank;
            piece.RestoreCachedBankPosition();
            piece.CurrentOverlappingCells = null;
        }

        UpdateCellStates(_puzzleGridCellCtrlsVisible, PuzzleGridCellStates.Visible);
        SavePiecesAndGenerateProgressImage(true);
    }

    /// <summary>Saves after the frame, once however many changes it held.</summary>
    public void SavePiecesAndGenerateProgressImage(bool forceEmptyImage)
    {
        _saveBlankImage = forceEmptyImage;
        _pendingSave ??= StartRoutine(SavePiecesAndGenerateProgressImageAsync());
    }

    /// <summary>
    /// With the board's own assets, which are the open puzzle's; once another puzzle opens they still belong to these pieces, and
    /// that puzzle's assets do not.
    /// </summary>
    public void SaveImageProgress()
    {
        if (_puzzleGridConfig is not { } puzzle) return;

        PuzzleProgressImageState.UpdateProgressImgAsync(puzzle.Id, _puzzlePieceDraggableCtrls, _puzzleMaskRectTransform, _puzzleRuntimeAssets).Forget();
    }

    public void SendDebugFeedback(string feedback)
    {
        if (GameSettingsDataModel.IsDebugModeEnabled) PuzzleEvents.DebugFeedback?.Invoke(feedback);
    }

    public void ClearGridCellHighlights() { }

    public void ResetCurrentPieceOverlappingCells() { }

    IEnumerator<Wait> SavePiecesAndGenerateProgressImageAsync()
    {
        yield return Wait.Frame;
        SaveNow();
    }

    void SaveNow()
    {
        _pendingSave = null;
        if (_puzzleGridConfig is not { } puzzle)
        {
            Log.Error("[MG][PuzzleGameGridCtrl][SavePiecesAndGenerateProgressImageAsync] -> _puzzleGridConfig is null");
            return;
        }

        PuzzlePiecesPersistentDataState.Save(puzzle.Id, _puzzlePieceDraggableCtrls);
        if (_saveBlankImage) PuzzleProgressImageState.SetProgressImageToEmpty(puzzle).Forget();
        else SaveImageProgress();
    }

    /// <summary>A close, or another puzzle opened, in the frame of a drop would otherwise lose the drop.</summary>
    void FlushPendingSave()
    {
        if (_pendingSave is null) return;

        _pendingSave.Stop();
        SaveNow();
    }

    static bool IsOnBoard(PuzzlePieceDraggableCtrl piece) =>
        piece.PieceProgressDTO?.puzzlePiecePlacementState is PuzzlePiecePlacementStates.OnBoard or PuzzlePiecePlacementStates.OnBoardAndCorrectSpot;

    static bool IsLoose(PuzzlePieceDraggableCtrl piece) =>
        piece.PieceProgressDTO?.puzzlePiecePlacementState is not (null or PuzzlePiecePlacementStates.InBank or PuzzlePiecePlacementStates.OnBoardAndCorrectSpot);
}
