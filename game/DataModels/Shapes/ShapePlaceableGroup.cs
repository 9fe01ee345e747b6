namespace Ironfern.DataModels;

/// <summary>One place where a shape fits, and the board that putting it there would leave.</summary>
public sealed class ShapePlaceableGroup
{
    public required ShapeData ShapeData;
    public required Cell StartPos;
    public Cell[] Cells = [];
    public PerfectFitDataModel PerfectFitDataModel;
    public bool CanCreateClear;
    public int CellsThatCanCreateClears;
    public List<int> rowsThatCanBeCleared = [];
    public List<int> colsThatCanBeCleared = [];
    public int[,]? gridData;
    public int[,]? gridDataWithoutClears;
    public Dictionary<MechanicBlockTypes, int[,]>? gridLayers;

    public int HowManyRowsAndColsCanThisClear() => rowsThatCanBeCleared.Count + colsThatCanBeCleared.Count;
}
