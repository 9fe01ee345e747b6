namespace Ironfern.BoardClearModule.DataModels;

/// <summary>A square picture made of blocks: the board's cell values, row by row from the top.</summary>
public sealed class GridLayoutDataModel : BaseDataAsset
{
    public const int Transparent = -1;

    public int gridSize;
    public int[] gridData = [];

    public void SetCellData(int index, int value)
    {
        if (index >= 0 && index < gridData.Length) gridData[index] = value;
    }
}
