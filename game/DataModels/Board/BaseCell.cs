namespace Ironfern.DataModels;

/// <summary>The place of one block inside one of the bank's shapes.</summary>
public sealed class BaseCell
{
    public int RowIdx;
    public int ColIdx;
    public int ShapeIdx;
    public bool IsGem;
}
