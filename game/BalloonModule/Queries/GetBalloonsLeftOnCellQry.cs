using Ironfern.BalloonModule.States;

namespace Ironfern.BalloonModule.Queries;

/// <summary>How many balloons a cell of that value holds.</summary>
public static class GetBalloonsLeftOnCellQry
{
    public static int Execute(int cellValue) => BalloonState.GetBalloonCountFromValue(cellValue);
}
