using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>A starting board, of a journey level or a pre-seeded classic game, with the banks scripted for it.</summary>
public sealed class GridDataModel : BaseDataAsset
{
    [JsonProperty] int[] _gridData = new int[GameStates.ConstantTotalSlots];
    [JsonProperty] string[]? _grid;
    [JsonProperty] ShapeData[]? _startingShapes;
    [JsonProperty] ShapeBankSequence[]? _shapeBankSequences;

    /// <summary>Cell values, row by row.</summary>
    public int[] GetGridData() => _gridData;

    public void SetGridData(int[] gridData) => _gridData = gridData;

    /// <summary>The board in level-grid codes, which is preferred to the plain values when present.</summary>
    public string[]? GetGridDataStr() => _grid;

    public void SetGridDataStr(string[]? grid) => _grid = grid;

    public ShapeData[]? GetStartingShapes() => _startingShapes;

    public ShapeBankSequence[]? GetShapeBankSequences() => _shapeBankSequences;

    public void SetShapeBankSequences(ShapeBankSequence[]? sequences) => _shapeBankSequences = sequences;

    public void SetCellData(int index, int value)
    {
        if (index >= 0 && index < _gridData.Length) _gridData[index] = value;
    }

    public void FixStartingShapes() => _startingShapes = _startingShapes?.Take(GameStates.ConstantMaxShapesInBank).ToArray();
}
