namespace Ironfern.DataModels;

/// <summary>How snugly a shape sits at one place, counted over the cells around it.</summary>
public struct PerfectFitDataModel
{
    public int CellsToCheckCount;

    /// <summary>Neighbours that lie outside the board.</summary>
    public int CellsOnEdgesCount;

    public float CellsOnEdgesPercentage;
    public int CellsOpenCount;
    public int CellsFilledCount;
    public float CellsFilledPercentage;
    public int SumOfEdgedCellsAndFiled;

    /// <summary>The share of neighbours that are edge or filled; ten times that for a perfect fit.</summary>
    public float PerfectFitPercentage;

    public bool IsPerfectFit;
}
