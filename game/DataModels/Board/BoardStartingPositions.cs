namespace Ironfern.DataModels;

/// <summary>The corner from which the fit test scans the board.</summary>
public enum BoardStartingPositions
{
    TopLeft = 0,
    MostPopulated = 1,
    LeastPopulated = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
}
