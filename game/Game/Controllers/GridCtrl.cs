using Ironfern.BoxMechanicModule.Controllers;
using Ironfern.Game.Utils;

namespace Ironfern.Game.Controllers;

/// <summary>The live board: 64 tiles that hold the main values, and the mechanics' layers beside them.</summary>
public sealed partial class GridCtrl : BaseRectTransformCtrl
{
    public Template? tileTemplate;
    public Template? tile2XTemplate;

    /// <summary>Makes the views of boxes; a board without one shows no boxes.</summary>
    public BoxSpawnCtrl? boxSpawnCtrl;

    /// <summary>Shifts every tile, in tile sizes.</summary>
    public Vector2 _startOffset;

    public bool centerCamera;
    public Node? cameraTransform;

    GridTileUiCtrl[,] _gridCells = new GridTileUiCtrl[GameStates.Rows, GameStates.Cols];
    Dictionary<MechanicBlockTypes, int[]>? _gridLayers;
    int _registeredTileCount;

    public Template? Tile2XTemplate => tile2XTemplate;

    public BoxSpawnCtrl? BoxSpawnCtrl => boxSpawnCtrl;

    /// <summary>By [row, column]. Entries are null until <see cref="GameEvents.OnGridRefreshed"/>.</summary>
    public GridTileUiCtrl[,] GridCells => _gridCells;

    /// <summary>The tiles that have registered, row by row.</summary>
    public IEnumerable<GridTileUiCtrl> Tiles => _gridCells.OfType<GridTileUiCtrl>();

    public static bool IsValidCell(int rowIdx, int colIdx) => rowIdx is >= 0 and < GameStates.Rows && colIdx is >= 0 and < GameStates.Cols;

    public void RegisterTile(int rowIdx, int colIdx, GridTileUiCtrl gridTileUiCtrl)
    {
        _gridCells[rowIdx, colIdx] = gridTileUiCtrl;
        if (++_registeredTileCount >= GameStates.ConstantTotalSlots) GameEvents.OnGridRefreshed?.Invoke();
    }

    /// <summary>Null off the board, and before that tile has registered.</summary>
    public GridTileUiCtrl? GetTile(int rowIdx, int colIdx) => IsValidCell(rowIdx, colIdx) ? _gridCells[rowIdx, colIdx] : null;

    public GridTileUiCtrl[]? GetRowTileUiCtrls(int rowIdx) => IsValidCell(rowIdx, 0) ? Line(isRow: true, rowIdx) : null;

    public GridTileUiCtrl[]? GetColumnTileUiCtrls(int colIdx) => IsValidCell(0, colIdx) ? Line(isRow: false, colIdx) : null;

    public Vector2 GetAverageAnchoredPositionForCells(IReadOnlyCollection<Cell> cells) =>
        cells.Aggregate(Vector2.Zero, (sum, cell) => sum + _gridCells[cell.RowIdx, cell.ColIdx].Node.AnchoredPosition / cells.Count);

    public void SetGridData(GridDataModel? gridDataModel)
    {
        if (gridDataModel?.GetGridData() is { } cellData) SetGridData(cellData);
    }

    /// <summary>Set the layers first: tiles and spawners read them. Anything but 64 values is logged and gives an empty board.</summary>
    public void SetGridData(int[] cellData)
    {
        if (cellData.Length != GameStates.ConstantTotalSlots)
        {
            Log.Error($"[MG][GridCtrl][SetGridData] -> {cellData.Length} cells instead of {GameStates.ConstantTotalSlots}");
            (cellData, _gridLayers) = (new int[GameStates.ConstantTotalSlots], null);
        }

        foreach (var tile in Tiles) tile.CellValue = cellData[IndexOf(tile.RowIdx, tile.ColIdx)];
        GameEvents.OnGridDataSet?.Invoke();
    }

    /// <summary>Writes one block without looking at lines. Its gem and its boxes go to their layers, where the board has them.</summary>
    public void SetCellValueOnly(int rowIdx, int colIdx, int value)
    {
        if (GetTile(rowIdx, colIdx) is not { } tile) return;

        value = Math.Max(value, BlockTypes.EmptyIdx);
        if (BlockTypes.IsGemCell(value)) SetCellValueForMechanicType(MechanicBlockTypes.Gem, rowIdx, colIdx, value);
        if (BlockTypes.IsBoxCell(value) && HasLayerForMechanic(MechanicBlockTypes.Box))
        {
            var underneath = BlockTypes.GetUnderlyingBoxCell(value);
            SetCellValueForMechanicType(MechanicBlockTypes.Box, rowIdx, colIdx, value - underneath);
            value = underneath;
        }

        tile.CellValue = value;
    }

    public int[] GetGridDataAsBuffer()
    {
        var values = new int[GameStates.ConstantTotalSlots];
        foreach (var tile in Tiles) values[IndexOf(tile.RowIdx, tile.ColIdx)] = tile.CellValue;
        return values;
    }

    public int[,] GetGridCellData() => AsMulti(GetGridDataAsBuffer());

    public int GetOpenSlotsCount() => GetGridDataAsBuffer().Count(BlockTypes.IsEmptyCell);

    /// <summary>The board's own map, not a copy; null on a board without mechanics.</summary>
    public Dictionary<MechanicBlockTypes, int[]>? GetGridDataLayers() => _gridLayers;

    public void SetGridDataLayers(Dictionary<MechanicBlockTypes, int[]>? layers) => _gridLayers = layers;

    public Dictionary<MechanicBlockTypes, int[,]>? GetGridDataLayersAsMulti() =>
        _gridLayers?.ToDictionary(layer => layer.Key, layer => AsMulti(layer.Value));

    public bool HasLayerForMechanic(MechanicBlockTypes mechanicBlockType) => _gridLayers?.ContainsKey(mechanicBlockType) == true;

    /// <summary>0 on a board without that layer.</summary>
    public int GetValueOfCellForMechanicType(MechanicBlockTypes mechanicBlockType, int rowIdx, int colIdx) =>
        LayerHolding(mechanicBlockType, rowIdx, colIdx)?[IndexOf(rowIdx, colIdx)] ?? 0;

    /// <summary>Does nothing on a board without that layer.</summary>
    public void SetCellValueForMechanicType(MechanicBlockTypes mechanicBlockType, int rowIdx, int colIdx, int value) =>
        LayerHolding(mechanicBlockType, rowIdx, colIdx)?[IndexOf(rowIdx, colIdx)] = value;

    /// <summary>What a mechanic holds at a cell: its layer's value where there is one, else the cell's own.</summary>
    public int GetLayerOrCellValue(MechanicBlockTypes mechanicBlockType, int rowIdx, int colIdx, int cellValue) =>
        GetValueOfCellForMechanicType(mechanicBlockType, rowIdx, colIdx) is > 0 and var layerValue ? layerValue : cellValue;

    public bool HasMechanicOnCell(int rowIdx, int colIdx, MechanicBlockTypes mechanicBlockType) =>
        GetValueOfCellForMechanicType(mechanicBlockType, rowIdx, colIdx) > 0;

    public bool HasBoxOnCell(Cell cell) => HasMechanicOnCell(cell.RowIdx, cell.ColIdx, MechanicBlockTypes.Box);

    public bool HasFlowerOnCell(Cell cell) => HasMechanicOnCell(cell.RowIdx, cell.ColIdx, MechanicBlockTypes.Flower);

    public bool IsCellEmptyForAllLayers(int rowIdx, int colIdx) =>
        GetTile(rowIdx, colIdx) is not { CellValue: > 0 }
        && _gridLayers?.Keys.Any(layer => HasMechanicOnCell(rowIdx, colIdx, layer)) != true;

    /// <summary>Replaces the board's children with 64 new tiles. The game's scene places its own.</summary>
    public void GenerateGrid()
    {
        UpdateDataArray();
        ClearChildTiles();
        for (var row = 0; row < GameStates.Rows; row++)
            for (var col = 0; col < GameStates.Cols; col++)
                CreateTitle(row, col);

        if (centerCamera) cameraTransform?.Position = new Vector2(GameStates.Cols - 1, GameStates.Rows - 1) / 2;
    }

    public void ClearGrid()
    {
        UpdateDataArray();
        _gridLayers = null;
        ClearChildTiles();
    }

    void UpdateDataArray() => (_gridCells, _registeredTileCount) = (new GridTileUiCtrl[GameStates.Rows, GameStates.Cols], 0);

    void ClearChildTiles() => Node.DestroyChildren();

    void CreateTitle(int rowIdx, int colIdx)
    {
        if (tileTemplate?.Instantiate<GridTileUiCtrl>(Node) is not { } tile) return;

        (tile.RowIdx, tile.ColIdx) = (rowIdx, colIdx);
        tile.SetGridCtrl(this);
        tile.SetPositionFromIdx(_startOffset);
        _gridCells[rowIdx, colIdx] = tile;
    }

    GridTileUiCtrl[] Line(bool isRow, int index) =>
        [.. Enumerable.Range(0, GameStates.Cols).Select(step => isRow ? _gridCells[index, step] : _gridCells[step, index])];

    int[]? LayerHolding(MechanicBlockTypes type, int rowIdx, int colIdx) =>
        _gridLayers?.GetValueOrDefault(type) is { } layer && (uint)IndexOf(rowIdx, colIdx) < layer.Length ? layer : null;

    static int IndexOf(int rowIdx, int colIdx) => rowIdx * GameStates.Cols + colIdx;

    static int[,] AsMulti(int[] values) => BoardUtils.MultiArrayFromSingleArr(values, GameStates.Rows, GameStates.Cols);
}
