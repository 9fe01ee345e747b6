namespace Ironfern.Game.Interfaces;

/// <summary>A dragged or dropped shape as the board, the score and the effects see it.</summary>
public interface IData
{
    /// <summary>The parts as shown, row by row, with their gems, multipliers and boxes.</summary>
    int[] Data { get; set; }

    int Rows { get; set; }

    int Cols { get; set; }

    ShapeColor ShapeColor { get; set; }

    ShapeData ShapeData { get; set; }
}
