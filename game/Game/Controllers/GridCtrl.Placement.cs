/*
 * Settles a dropped shape on the grid. SetCurrentIData names the shape, and EvalCellValues then
 * finds the full lines, counts them, updates the streak, clears rows and columns, checks for an
 * empty board and scores the move, in that order, because each step reads what the earlier ones
 * left. The two line lists and the mechanics controller are shared by all these steps and refilled
 * for each search. A preview runs the same search but also counts cells that are filled only
 * temporarily.
 */
using Ironfern.BoardClearModule.States;
using Ironfern.Game.Interfaces;
using Ironfern.Game.Mechanics;
using Ironfern.ScoreModule.States;
using Ironfern.StreakComboVisualFeedbackModule.States;

namespace Ironfern.Game.Controllers;

// What follows a drop: finding the full lines, collecting from them, clearing them and scoring.
public sealed partial class GridCtrl
{
    /// <summary>
    /// Reused between searches, so a caller that holds on to the public view sees it change with
    /// the next placement or preview.
    /// </summary>
    readonly List<int> _filledRows = [];
    readonly List<int> _filledCols = [];
    readonly GridMechanicsCtrl _gridMechanicsCtrl = new();
    IData? _currentIdata;

    /// <summary>Found full by the last placement or preview, in ascending order.</summary>
    public IReadOnlyList<int> FilledRows => _filledRows;

    public IReadOnlyList<int> FilledCols => _filledCols;

    public void SetCurrentIData(IData data) => _currentIdata = data;

    /// <summary>Settles the placement of the current shape, whose blocks have been written already.</summary>
    public void EvalCellValues()
    {
        // Calling this before SetCurrentIData is a mistake by the caller and throws before any
        // state has changed.
        var shape = _currentIdata ?? throw new InvalidOperationException("No shape has been dropped.");

        // The search below hands cells to the collectors, and a preview does so too, so whatever
        // they still hold has to go first.
        _gridMechanicsCtrl.Clear();
        FindFilledLines(isPreview: false);
        var (rows, cols) = (_filledRows.Count, _filledCols.Count);
        CountLineClears(rows + cols);
        var streakIncreased = HandleStreakLogic();

        // Rows and columns were both found before anything is cleared, so a column that crosses a
        // cleared row still counts. The tile where they cross is cleared twice, once for each
        // line.
        ClearLines(isRow: true, _filledRows, shape);
        ClearLines(isRow: false, _filledCols, shape);
        // Needs the board as it stands after both clears, or the cells of a full line would still
        // count as taken.
        HandleBoardClearedStats();

        if (rows + cols > 0) BoardClearState.SetBoardClearedState(GetGridDataAsBuffer());
        else BoardClearState.ClearBoardClearedState();

        // Comes after the board-clear state is updated, since the calculation reads whether this
        // move emptied the board.
        var multiplier = CalculateBoardClearMultiplier(_gridMechanicsCtrl.MultiplierGridMechanic.TotalMultipliersCollected);
        ScoreState.IncScore(shape.ShapeData.NumberOfBlocks, rows, cols, streakIncreased, shape, multiplier);
    }

    public bool IsRowCellsNotEmpty(int rowIdx, bool isPreview) => IsCellsNotEmpty(isRow: true, rowIdx, isPreview);

    public bool IsColCellsNotEmpty(int colIdx, bool isPreview) => IsCellsNotEmpty(isRow: false, colIdx, isPreview);

    public void ClearRow(int rowIdx, int multiplierAmount) => ClearTiles(GetRowTileUiCtrls(rowIdx), multiplierAmount);

    public void ClearCol(int colIdx, int multiplierAmount) => ClearTiles(GetColumnTileUiCtrls(colIdx), multiplierAmount);

    void FindFilledLines(bool isPreview)
    {
        _filledRows.Clear();
        _filledCols.Clear();
        _filledRows.AddRange(Enumerable.Range(0, GameStates.Rows).Where(row => IsRowCellsNotEmpty(row, isPreview)));
        _filledCols.AddRange(Enumerable.Range(0, GameStates.Cols).Where(col => IsColCellsNotEmpty(col, isPreview)));
    }

    /// <summary>Also offers each filled cell to the collectors, which take only from the lines that then clear.</summary>
    bool IsCellsNotEmpty(bool isRow, int index, bool isPreview)
    {
        for (var step = 0; step < GameStates.Cols; step++)
        {
            var tile = isRow ? GetTile(index, step) : GetTile(step, index);
            // One missing or empty tile settles it, and the rest of the line is not looked at. In
            // a preview an empty tile still counts as filled if it holds a temporary value.
            if (tile is null || (tile.IsEmpty() && !(isPreview && tile.CellTempValue != BlockTypes.EmptyIdx))) return false;

            OfferToCollectors(tile, tile.CellValue);
            // A tile with a positive box value is offered a second time under that value, so a
            // collector for either can find it.
            if (tile.GetBoxCellValue() is > 0 and var boxes) OfferToCollectors(tile, boxes);
        }

        return true;
    }

    void OfferToCollectors(GridTileUiCtrl tile, int value) =>
        _gridMechanicsCtrl.AddCellToList(value, new Cell(tile.RowIdx, tile.ColIdx, value));

    static void CountLineClears(int lines)
    {
        // Written even when it is 0, so that a move without a clear wipes the last count. For two
        // rows and one column it becomes 3, the round's total grows by 3, and
        // GameStates.LineClears by only 1, as it counts moves.
        GameStates.LineClearsLastMove = lines;
        if (lines == 0) return;

        GameStats.CurrentRound.lineClears += lines;
        GameStates.LineClears++;
    }

    /// <summary>
    /// Called for every placement, with false when nothing cleared, so that the streak also hears
    /// of moves that miss.
    /// </summary>
    bool HandleStreakLogic() => StreakState.OnShapePlaced(_filledRows.Count + _filledCols.Count > 0);

    void ClearLines(bool isRow, List<int> lines, IData shape)
    {
        if (lines.Count == 0) return;

        var events = GridEventsCtrl.Instance;
        var multipliers = _gridMechanicsCtrl.MultiplierGridMechanic;
        foreach (var index in lines)
        {
            // Multipliers are gathered line by line; without the reset, one line's multiplier
            // would carry over to the next. The mechanics check has to run before the tiles are
            // cleared with its result.
            multipliers.ResetForAxis();
            if (isRow) _gridMechanicsCtrl.CheckMechanicsForRow(index);
            else _gridMechanicsCtrl.CheckMechanicsForCol(index);

            var tiles = Line(isRow, index);
            ClearTiles(tiles, multipliers.CurrentAxisMultiplier);
            (isRow ? events?.rowClearedEventWithCells : events?.colClearedEventWithCells)?.Invoke(tiles, shape);
        }

        // Raised once per direction, not per line, so a drop that clears both rows and columns
        // raises it twice.
        events?.cellsClearedEvent.Invoke();
    }

    static void ClearTiles(GridTileUiCtrl[]? tiles, int multiplierAmount)
    {
        foreach (var tile in tiles ?? []) tile.Clear(multiplierAmount);
    }

    void HandleBoardClearedStats()
    {
        // Any slot still taken means the board is not empty, so neither the round's count nor the
        // streak is told of a clear.
        if (GetOpenSlotsCount() < GameStates.ConstantTotalSlots) return;

        GameStats.CurrentRound.fullBoardClears++;
        StreakState.OnBoardCleared();
    }

    /// <summary>0 stands for no multiplier, in either factor and in the result.</summary>
    static int CalculateBoardClearMultiplier(int multiplierValue)
    {
        var bonus = BoardClearState.BoardWasCleared ? BoardClearState.BoardClearMultiplierValue : 0;
        // Two real factors are multiplied and a lone one is kept: 3 and 5 give 15, 3 and 0 give 3,
        // 0 and 5 give 5. Plain multiplication would let a missing factor wipe out the other.
        return multiplierValue == 0 || bonus == 0 ? multiplierValue + bonus : multiplierValue * bonus;
    }
}
