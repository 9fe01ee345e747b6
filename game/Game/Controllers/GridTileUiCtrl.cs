using Ironfern.ButterflyModule.Queries;
using Ironfern.Game.Interfaces;

namespace Ironfern.Game.Controllers;

/// <summary>One cell of the board. Its main value lives here, and the tile redraws whenever that is set.</summary>
public sealed partial class GridTileUiCtrl : BaseRectTransformCtrl, IGridTileCtrl
{
    public required GridCtrl _gridCtrl;

    /// <summary>At the start of every clear of this cell.</summary>
    public readonly SceneEvent clearedEvent = new();

    /// <summary>Raised by a goal mechanic that has collected something here, for its view on this tile.</summary>
    public Action<MechanicBlockTypes>? MechanicCleared;

    int _rowIdx;
    int _colIdx;
    int _cellValue;
    int _cellTempValue;

    public int RowIdx { get => _rowIdx; set => _rowIdx = value; }

    public int ColIdx { get => _colIdx; set => _colIdx = value; }

    public int CellValue
    {
        get => _cellValue;
        set
        {
            _cellValue = value;
            if (value >= BlockTypes.BoxIdxMin) Log.Info("Cell Value is box");
            OnCellDataChanged();
        }
    }

    /// <summary>The colour of the held shape, while it covers this tile or would clear it. It outlasts the drop.</summary>
    public int CellTempValue { get => _cellTempValue; set => _cellTempValue = value; }

    public void SetGridCtrl(GridCtrl gridCtrl) => _gridCtrl = gridCtrl;

    public void SetPositionFromIdx(Vector2 offset) =>
        GetRectTransform.AnchoredPosition = GetSize * (new Vector2(ColIdx + 0.5f, 0.5f - RowIdx) + offset);

    public int GetGemCellValue() => LayerValue(MechanicBlockTypes.Gem);

    public int GetBalloonCellValue() => LayerValue(MechanicBlockTypes.Balloon);

    public int GetFireworksCellValue() => LayerValue(MechanicBlockTypes.Firework);

    public int GetButterflyCellValue() => LayerValue(MechanicBlockTypes.Butterfly);

    public int GetBoxCellValue() => LayerValue(MechanicBlockTypes.Box);

    public int GetVineCellValue() => LayerValue(MechanicBlockTypes.Vine);

    public int GetFlowerCellValue() => LayerValue(MechanicBlockTypes.Flower);

    public int Get2XCellValue() => LayerValue(MechanicBlockTypes.Multiplier);

    public int GetCellOrGemCellValue() => LayerOrCellValue(MechanicBlockTypes.Gem);

    public int GetCellOrBalloonCellValue() => LayerOrCellValue(MechanicBlockTypes.Balloon);

    public int GetCellOrFireworksCellValue() => LayerOrCellValue(MechanicBlockTypes.Firework);

    public int GetCellOrButterflyCellValue() => LayerOrCellValue(MechanicBlockTypes.Butterfly);

    public int GetCellOrBoxCellValue() => LayerOrCellValue(MechanicBlockTypes.Box);

    public bool IsEmpty() => BlockTypes.IsEmptyCell(_cellValue);

    public bool IsGemCell() => BlockTypes.IsGemCell(GetCellOrGemCellValue());

    public bool IsBalloonCell() => BlockTypes.IsBalloonCell(GetCellOrBalloonCellValue());

    public bool IsFireworksCell() => BlockTypes.IsFireworksCell(GetCellOrFireworksCellValue());

    public bool IsButterflyCell() => BlockTypes.IsButterflyCell(GetCellOrButterflyCellValue());

    public bool IsBoxCell() => BlockTypes.IsBoxCell(GetCellOrBoxCellValue());

    public bool IsMultiplierCell() => BlockTypes.IsMultiplierCell(LayerOrCellValue(MechanicBlockTypes.Multiplier));

    public bool IsVineCell() => GetVineCellValue() > 0;

    public bool IsFlowerCell() => GetFlowerCellValue() > 0;

    public void SetMechanicCellValue(MechanicBlockTypes blockType, int value) =>
        _gridCtrl.SetCellValueForMechanicType(blockType, RowIdx, ColIdx, value);

    public void ClearMechanicCell(MechanicBlockTypes blockType) => SetMechanicCellValue(blockType, BlockTypes.EmptyIdx);

    /// <summary>Changes nothing: simulations run on copies of the board, never on its tiles.</summary>
    public void SimulateValue(int value) { }

    /// <summary>Puts a colour into the last digit of a cell value. Anything but a colour changes nothing.</summary>
    public static int ModifyBlockColor(int cellValue, int newValue) =>
        newValue is >= BlockTypes.StandardIdxMin and <= BlockTypes.StandardIdxMax ? cellValue / 10 * 10 + newValue : cellValue;

    /// <summary>One hit by a full line, as strong as its multipliers make it. Boxes, balloons and crates can outlast it.</summary>
    public void Clear(int multiplierAmount)
    {
        clearedEvent.Invoke();
        TryClearButterflyFromCell();
        ClearMechanicCell(MechanicBlockTypes.Flower);
        ClearMechanicCell(MechanicBlockTypes.Vine);

        if (IsBoxCell()) BreakBoxes(multiplierAmount);
        else if (IsMultiplierCell()) SpendMultiplier();
        else if (IsBalloonCell()) PopBalloons(multiplierAmount);
        else if (IsFireworksCell()) _cellValue = BlockTypes.FireworksIdx;
        else RemoveBlock();

        CellValue = Math.Max(_cellValue, BlockTypes.EmptyIdx);
    }

    /// <summary>A cleared tile lets its butterfly go.</summary>
    public void TryClearButterflyFromCell()
    {
        var kind = GetButterflyTypeFromCellValue.Execute(GetCellOrButterflyCellValue());
        if (BlockTypes.IsButterflyCell(kind)) ClearMechanicCell(MechanicBlockTypes.Butterfly);
    }

    protected override void OnStarted() => _gridCtrl.RegisterTile(RowIdx, ColIdx, this);

    void BreakBoxes(int amount)
    {
        var boxes = GetCellOrBoxCellValue();
        var rest = boxes - BlockTypes.BoxIdxMin * Math.Min(boxes / BlockTypes.BoxIdxMin, amount);
        if (GetBoxCellValue() > 0) SetMechanicCellValue(MechanicBlockTypes.Box, rest);
        else _cellValue = rest;

        // The block that comes to light keeps the colour that the preview of this clear gave it.
        var exposed = GetCellOrBoxCellValue();
        if (BlockTypes.IsStandardCell(exposed) || BlockTypes.IsButterflyCell(exposed))
            _cellValue = ModifyBlockColor(exposed, CellTempValue);
    }

    void SpendMultiplier()
    {
        Log.Info($"[MG][GridTileUiCtrl][Clear] -> multiplier at ({RowIdx}, {ColIdx})");
        GameStates.MultiplierCells = Math.Max(GameStates.MultiplierCells - 1, 0);
        currentTile2X?.Hide();
        ClearMechanicCell(MechanicBlockTypes.Multiplier);
        _cellValue = BlockTypes.EmptyIdx;
    }

    void PopBalloons(int amount)
    {
        var rest = BlockTypes.PopBalloons(GetCellOrBalloonCellValue(), amount);
        SetMechanicCellValue(MechanicBlockTypes.Balloon, rest);
        if (rest == BlockTypes.EmptyIdx || !_gridCtrl.HasLayerForMechanic(MechanicBlockTypes.Balloon)) _cellValue = rest;
    }

    void RemoveBlock()
    {
        if (IsGemCell()) ClearMechanicCell(MechanicBlockTypes.Gem);
        _cellValue = BlockTypes.EmptyIdx;
    }

    int LayerValue(MechanicBlockTypes type) => _gridCtrl.GetValueOfCellForMechanicType(type, RowIdx, ColIdx);

    int LayerOrCellValue(MechanicBlockTypes type) => _gridCtrl.GetLayerOrCellValue(type, RowIdx, ColIdx, _cellValue);
}
