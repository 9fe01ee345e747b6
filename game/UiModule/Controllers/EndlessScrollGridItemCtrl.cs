/*
 * Lays the levels of one page over its picture and finds the cells won since the player last
 * looked. SetDataIdx must come before UpdateData, because the index picks the mask, the levels and
 * the cell numbers. UpdateData hands the mask to UpdateGraphics, which either shows the whole
 * picture or lays out the cells, dresses them and passes the newly won ones to the LobbyGridReveal
 * event. Progress is read from JourneyState, and Reveal writes the new markers back there. The
 * next journey's page skips the dressing and the reveal.
 */
using Ironfern.Game.VFX;
using Ironfern.JourneyModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.LobbyModule.Controllers;
using Ironfern.SagaModule.States;
using Ironfern.UiModule.Queries;
using Ironfern.UiModule.States;

namespace Ironfern.UiModule.Controllers;

/// <summary>One page of the lobby: a picture under a grid of cells, which its levels share out from the bottom up.</summary>
public sealed partial class EndlessScrollGridItemCtrl : EndlessScrollItemCtrl
{
    const int Rows = EndlessDataState.Rows;
    const int Cols = EndlessDataState.Cols;

    /// <summary>
    /// Rows are counted from the top, as in the mask, so Up is one row less.
    /// </summary>
    static readonly (CellSide Side, int Row, int Col)[] Neighbours =
        [(CellSide.Left, 0, -1), (CellSide.Right, 0, 1), (CellSide.Up, -1, 0), (CellSide.Down, 1, 0)];

    public required Node gridParent;
    public required GridAlphaMapCtrl gridAlphaMapCtrl;
    public LobbyJourneyRevealItemCtrl? lobbyJourneyRevealItemCtrl;
    public required GridPageCompletedEffectsCtrl gridPageCompletedEffectsCtrl;
    public EndlessScrollGridItemCellCtrl[] cells = [];
    public Node? leftConnectorObj;
    public Node? rightConnectorObj;
    public required Label txtUnlockAt;
    public required Image imgPageBg;
    public bool shouldHandleJourneyImage = true;
    public bool shouldHandleLocked = true;
    public bool isNextJourneyItem;

    /// <summary>
    /// While set, it replaces the shared mask in GetGridData, and the cells of earlier pages are
    /// not counted.
    /// </summary>
    int[]? gridDataOverride;

    public EndlessScrollGridItemCellCtrl[] Cells => cells;

    public GridAlphaMapCtrl GridAlphaMapCtrl => gridAlphaMapCtrl;

    public LobbyJourneyRevealItemCtrl? LobbyJourneyRevealItemCtrl => lobbyJourneyRevealItemCtrl;

    int FirstCellIdx => dataIdx * EndlessDataState.CellsPerPage;

    bool IsCompleted => !isNextJourneyItem && dataIdx < PageInPlay;

    /// <summary>The level index stays on a completed journey's last level, and its last page must still count as done.</summary>
    static int PageInPlay => JourneyState.JourneyCompleted && EndlessDataState.GetPageCount() is >= 2 and var pageCount
        ? pageCount
        : GetPageIdxBasedOnLevelIdxQry.Execute(JourneyState.CurrentLevelIndex);

    /// <summary>
    /// The -1 tells HandleLocked that there is no saga number to convert to.
    /// </summary>
    public static int GetSagaLevelIndex() => SagaState.IsSagaEnabled ? SagaState.GetLevelIdx() : -1;

    public override void SetDataIdx(int newDataIdx)
    {
        dataIdx = gridAlphaMapCtrl.pageIdx = newDataIdx;
        gridAlphaMapCtrl.UpdateMask();
        HandleConnectors();
    }

    public override void UpdateData(bool isInitialUpdate)
    {
        if (GetGridData() is { } gridData) UpdateGraphics(gridData);
    }

    public override void SetJourneyCtrl(JourneyCtrl journeyCtrl)
    {
        base.SetJourneyCtrl(journeyCtrl);
        foreach (var cell in cells) cell.SetJourneyCtrl(journeyCtrl);
    }

    public int[]? GetGridData()
    {
        if (gridDataOverride is not null) return gridDataOverride;
        if (dataIdx < EndlessDataState.GetPageCount()) return EndlessDataState.GridShapesDic[dataIdx];

        Log.Error($"[GetGridData] -> dataIdx {dataIdx} >= EndlessDataState.Pagination.Length {EndlessDataState.GetPageCount()}");
        return null;
    }

    public void SetGridDataOverride(int[]? gridData)
    {
        gridDataOverride = gridData;
        gridAlphaMapCtrl.SetGridDataOverride(gridData);
    }

    public void SetLeftConnectorActive(bool isActive) => leftConnectorObj?.Active = isActive;

    /// <summary>
    /// This is also the journey index of the page's first level: after pages of 5 and 7 levels,
    /// page 2 starts at 12.
    /// </summary>
    public int CalculatePreviousPagesLevelAmount() => EndlessDataState.Pagination.Take(dataIdx).Sum();

    public List<EndlessScrollGridItemCellCtrl> GetJourneyCellsOnPage() => [.. cells.Where(cell => cell.IsJourneyLevel)];

    public List<EndlessScrollGridItemCellCtrl> GetJourneyCellsInRow(int cellRow) =>
        GetCellsForRowIndex(cellRow).FindAll(cell => cell.IsJourneyLevel);

    public List<EndlessScrollGridItemCellCtrl> GetCellsForRowIndex(int rowIndex) => [.. cells.Where(cell => cell.GetRowIdx() == rowIndex)];

    /// <summary>
    /// The last match is the rightmost one, because the cells of a row stand in the array by rising
    /// column.
    /// </summary>
    public bool IsLastJourneyCellInRow(EndlessScrollGridItemCellCtrl cell) =>
        GetJourneyCellsInRow(cell.GetRowIdx()).LastOrDefault()?.GetColIdx() == cell.GetColIdx();

    public bool IsLastJourneyCellOnPage(EndlessScrollGridItemCellCtrl cell) =>
        GetJourneyCellsOnPage().LastOrDefault()?.GetGridIdx() == cell.GetGridIdx();

    /// <summary>
    /// The order of the children decides each cell's place: LayOutCells works out row and column
    /// from the array index, so the children must run along the rows from the bottom left.
    /// </summary>
    public void LinkCellsToArray() =>
        cells = [.. gridParent.Select(child => child.Get<EndlessScrollGridItemCellCtrl>()).OfType<EndlessScrollGridItemCellCtrl>()];

    public void ClearBeforeDataReset()
    {
        foreach (var cell in cells) cell.SetLevelComplete(false);
    }

    public void AlreadyRevealed() => gridAlphaMapCtrl.SetFullyRevealed();

    /// <summary>
    /// Null means outside the grid, while 0 is an empty cell inside it. The range check on the
    /// column also stops a neighbour from being read out of the next row.
    /// </summary>
    static int? CheckCellValue(int rowIdx, int colIdx, int[] gridData) =>
        rowIdx is >= 0 and < Rows && colIdx is >= 0 and < Cols ? gridData[rowIdx * Cols + colIdx] : null;

    void HandleConnectors() => rightConnectorObj?.Show();

    void UpdateGraphics(int[] gridData)
    {
        HandleJourneyImage();
        // A page that is completed but not yet seen goes on to the layout, so its last cells can
        // still be revealed. Reveal then marks it as seen, and later updates end here.
        if (IsCompleted && JourneyState.LobbyLastSeenPageIdx >= dataIdx)
        {
            ShowWholePicture();
            return;
        }

        // With shouldHandleLocked off, the next journey's page shows its lock. With it on, the -1
        // hides the lock, since no level index from 0 up is below it.
        if (isNextJourneyItem && !shouldHandleLocked) SetUnlocked(true);
        else HandleLocked(isNextJourneyItem ? -1 : CalculatePreviousPagesLevelAmount());

        LayOutCells(gridData);
        if (!isNextJourneyItem && DressCells() is { Count: > 0 } newlyWon) Reveal(newlyWon);
    }

    void ShowWholePicture()
    {
        gridParent.Hide();
        SetUnlocked(false);
        AlreadyRevealed();
        gridPageCompletedEffectsCtrl.AlreadyRevealed();
    }

    void HandleLocked(int journeyLevelDataIdx)
    {
        if (!shouldHandleLocked) return;

        var (current, sagaLevel) = (JourneyState.CurrentLevelIndex, GetSagaLevelIndex());
        SetUnlocked(current < journeyLevelDataIdx);
        if (current >= journeyLevelDataIdx) return;

        // The gap between the saga's index and the journey's is added: first level 12, current
        // level 7 and saga level 107 give 112, shown as level 113.
        var unlockLevel = sagaLevel < 0 ? journeyLevelDataIdx : journeyLevelDataIdx + sagaLevel - current;
        txtUnlockAt.Text = $"Unlock at level {unlockLevel + 1}";
        Log.Info($"[HandleLocked] -> journeyLevelDataIdx: {journeyLevelDataIdx} JourneyState.CurrentLevelIndex: {current} "
            + $"journeyLevelIndex: {current} sagaLevelIndex: {sagaLevel} sagaOffset: {sagaLevel - current} "
            + $"actualSagaOffset: {SagaState.GetSagaOffset()} unlockLevelIndex: {unlockLevel}");
    }

    /// <summary>Gives every cell its place, and those of the picture their outline and their level.</summary>
    void LayOutCells(int[] gridData)
    {
        var (firstLevel, pictureCells, earlierPictureCells) = (CalculatePreviousPagesLevelAmount(), 0, PictureCellsOfEarlierPages());
        using var levels = GetCellLevelsQry.Execute(EndlessDataState.GetCellsPerLevelForPage(dataIdx)).GetEnumerator();

        foreach (var (idx, cell) in cells.Index())
        {
            // Cells count from the bottom and the mask from the top, so cell 0 falls in row Rows -
            // 1 and cell Cols starts the row above it.
            var (row, col) = (Rows - 1 - idx / Cols, idx % Cols);
            var inPicture = CheckCellValue(row, col, gridData) > 0;
            cell.SetGridIdx(idx);
            cell.SetRowIdx(row);
            cell.SetColIdx(col);
            cell.SetCellActive(inPicture);
            // Must be read before the next statement raises pictureCells: with 20 picture cells on
            // earlier pages, the third one here gets 22 and the active index 2.
            cell.SetJourneyCellIdx(inPicture ? earlierPictureCells + pictureCells : -1);
            cell.SetActiveGridIdx(inPicture ? pictureCells++ : -1);
            // The enumerator advances for picture cells alone, as && stops at an empty one.
            // Picture cells beyond the last level get -1 and so do not count as journey levels.
            cell.SetJourneyLevelIdx(inPicture && levels.MoveNext() ? firstLevel + levels.Current : -1);

            if (inPicture) CalculateTheAdjacentCells(idx, row, col, gridData);
            else cell.SetAllBorders(false);
        }
    }

    /// <summary>None for the next journey's page, whose cells are its own.</summary>
    int PictureCellsOfEarlierPages() =>
        gridDataOverride is null ? EndlessDataState.GridShapesDic.Take(dataIdx).Sum(mask => mask.Count(value => value > 0)) : 0;

    void CalculateTheAdjacentCells(int idx, int rowIdx, int colIdx, int[] gridData)
    {
        // A border shows where the neighbour is empty or beyond the grid, which draws the outline
        // of the picture and no lines within it.
        foreach (var (side, down, right) in Neighbours)
            cells[idx].SetBorderActive(side, CheckCellValue(rowIdx + down, colIdx + right, gridData) is null or 0);
    }

    /// <summary>Shows the cells as the player last saw them, and answers those that have been won since.</summary>
    List<EndlessScrollGridItemCellCtrl> DressCells()
    {
        // The current level is still to be won, so the levels below it count. On a completed
        // journey the index stays on the last level, and the extra 1 takes that in: index 9 gives
        // 10, so level 9 is won.
        var levelsWon = JourneyState.CurrentLevelIndex + (JourneyState.JourneyCompleted ? 1 : 0);
        List<EndlessScrollGridItemCellCtrl> newlyWon = [];
        foreach (var cell in GetJourneyCellsOnPage())
        {
            // The order of the tests matters: a cell already swept away may lie below the seen
            // marker too, and must not get its block back.
            if (GlobalIdx(cell) <= JourneyState.LobbyLastRevealedCellIdx) cell.SetRevealed();
            else if (GlobalIdx(cell) <= JourneyState.LobbyLastSeenCellIdx) cell.SetLevelComplete(true);
            else if (cell.GetJourneyLevelIdx() < levelsWon) newlyWon.Add(cell);
        }

        return newlyWon;
    }

    /// <summary>The markers are saved before the animation plays, so a lobby that is closed halfway does not play it again.</summary>
    void Reveal(List<EndlessScrollGridItemCellCtrl> newlyWon)
    {
        // The list keeps the order of the grid, so its last cell has the highest index. The
        // revealed marker goes to the last new cell that ends its row, or is null if none does.
        JourneyState.SetLobbyMarkers(
            seenCell: GlobalIdx(newlyWon[^1]),
            revealedCell: newlyWon.FindLast(IsLastJourneyCellInRow) is { } rowEnd ? GlobalIdx(rowEnd) : null,
            seenPage: IsCompleted ? dataIdx : null);

        // The counts are set before the event is raised, so its handlers can already read them.
        if (IsCompleted) JourneyPaginationState.PagesToReveal++;
        JourneyPaginationState.CellsToReveal = newlyWon.Count;
        JourneyEvents.LobbyGridReveal?.Invoke(newlyWon, false, this);
    }

    /// <summary>
    /// Numbers the cells through the whole journey, so one marker can be compared on any page: cell
    /// 5 of page 2 is 2 * CellsPerPage + 5.
    /// </summary>
    int GlobalIdx(EndlessScrollGridItemCellCtrl cell) => FirstCellIdx + cell.GetGridIdx();
}
