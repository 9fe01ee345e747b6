/*
 * Colours the lines that a held shape would complete and reports the start, changes and end of
 * that preview through BoardClearEvents. PreviewRowColFills paints the tiles in _filledRows and
 * _filledCols, then compares those lists with the ones last announced. ClearAllHover also ends the
 * preview, whereas ClearPreviewTempCells resets the tiles and raises no event.
 */
namespace Ironfern.Game.Controllers;

// The lines that a held shape would complete.
public sealed partial class GridCtrl
{
    List<int> _previousFilledRows = [];
    List<int> _previousFilledCols = [];
    bool _lineClearPreviewIsActive;

    /// <summary>Returns every tile to its own picture.</summary>
    public void ClearPreviewTempCells()
    {
        foreach (var tile in Tiles)
        {
            tile.CellTempValue = BlockTypes.EmptyIdx;
            tile.RefreshCellImage();
        }
    }

    /// <summary>Shows the lines that the hovered tiles would complete in the shape's colour.</summary>
    public void PreviewRowColFills(ShapeColor previewShapeColor)
    {
        FindFilledLines(isPreview: true);
        foreach (var tile in Tiles.Where(tile => _filledRows.Contains(tile.RowIdx) || _filledCols.Contains(tile.ColIdx)))
        {
            // Must come before Preview, which ignores values up to EmptyIdx and may swap in a
            // gem's highlight.
            tile.CellTempValue = (int)previewShapeColor;
            tile.Preview();
        }

        HandleLineClearPreviewEvents();
    }

    public void ClearAllHover()
    {
        foreach (var tile in Tiles)
        {
            tile.ClearHover();
            tile.CellTempValue = BlockTypes.EmptyIdx;
        }

        EndLinePreview();
    }

    /// <summary>
    /// Row 3, then row 3 with column 5, raises true twice; moving on with the same lines raises
    /// nothing.
    /// </summary>
    void HandleLineClearPreviewEvents()
    {
        if (_filledRows.Count + _filledCols.Count == 0)
        {
            EndLinePreview();
        }
        else if (!_lineClearPreviewIsActive || RowsHaveChanged() || ColsHaveChanged())
        {
            TriggerLinePreviewEvent(true);
            UpdatePreviousRowsAndCols();
        }
    }

    void EndLinePreview()
    {
        // The remembered lists stay, so it is the lowered flag that lets the same lines be
        // announced again later.
        if (_lineClearPreviewIsActive) TriggerLinePreviewEvent(false);
    }

    void TriggerLinePreviewEvent(bool isActive)
    {
        _lineClearPreviewIsActive = isActive;
        BoardClearEvents.LineClearPreviewUpdated?.Invoke(isActive);
    }

    bool RowsHaveChanged() => ListHasChanged(_filledRows, _previousFilledRows);

    bool ColsHaveChanged() => ListHasChanged(_filledCols, _previousFilledCols);

    void UpdatePreviousRowsAndCols() => (_previousFilledRows, _previousFilledCols) = (GetListCopy(_filledRows), GetListCopy(_filledCols));

    static bool ListHasChanged(List<int> current, List<int> previous) => !current.SequenceEqual(previous);

    /// <summary>
    /// A copy, because a list compared with itself would never show a change.
    /// </summary>
    static List<int> GetListCopy(List<int> lines) => [.. lines];
}
