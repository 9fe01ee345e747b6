namespace Ironfern.BoxMechanicModule.Queries;

/// <summary>How many layers a box of that value has.</summary>
public static class GetBoxesLeftOnCellQry
{
    public static int Execute(int cellValue) => cellValue / BlockTypes.BoxIdxMin;
}
