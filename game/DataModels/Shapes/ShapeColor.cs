namespace Ironfern.DataModels;

/// <summary>Blue to Gold are also the cell values of plain blocks.</summary>
public enum ShapeColor
{
    None = int.MinValue,
    Open = 0,
    Blue = 1,
    Green = 2,
    Violet = 3,
    Yellow = 4,
    Orange = 5,
    Indigo = 6,
    Red = 7,
    Gold = 8,
    RedBalloon = 9,
    GreenBalloon = 10,
    BlueBalloon = 11,
    OrangeBalloon = 12,
    Total = 13,
}
