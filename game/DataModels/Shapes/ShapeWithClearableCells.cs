namespace Ironfern.DataModels;

/// <summary>How much a shape could clear, for ranking it against the others.</summary>
public sealed class ShapeWithClearableCells
{
    public string shapeName = "";
    public int totalCellsThatCanCreateClears;
    public int howManyRowsAndColsCanThisClear;
}
