namespace Ironfern.Game.Utils;

/// <summary>
/// The cells that the perfect-fit measure looks at around a placement: the neighbour above, right of, below and left of each covered
/// cell, unless it is covered itself. Those on the board are a <see cref="BoardMask"/> for each side; those off it are walls, and
/// are only counted. Being values, they cost the measure no collection to fill and empty again.
/// </summary>
public readonly struct CellsToCheck
{
    readonly ulong above, right, below, left;

    /// <param name="cellsNotToCheck">The cells that the placement covers.</param>
    public CellsToCheck(ulong cellsNotToCheck)
    {
        var (leftEdge, rightEdge) = (BoardMask.Col(0), BoardMask.Col(GameStates.Cols - 1));
        above = cellsNotToCheck >> GameStates.Cols & ~cellsNotToCheck;
        below = cellsNotToCheck << GameStates.Cols & ~cellsNotToCheck;
        left = cellsNotToCheck >> 1 & ~cellsNotToCheck & ~rightEdge;
        right = cellsNotToCheck << 1 & ~cellsNotToCheck & ~leftEdge;

        // Off the board, a neighbour's flat index runs on into the next or the previous row; one that names a covered cell is left out.
        OnEdgesCount = Count(cellsNotToCheck & BoardMask.Row(0)) + Count(cellsNotToCheck & BoardMask.Row(GameStates.Rows - 1))
            + Count(cellsNotToCheck & leftEdge & ~(cellsNotToCheck << 1)) + Count(cellsNotToCheck & rightEdge & ~(cellsNotToCheck >> 1));
    }

    /// <summary>The neighbours that lie off the board.</summary>
    public int OnEdgesCount { get; }

    /// <summary>
    /// The neighbours on the board that are among these cells. With each side apart, one beside two covered cells counts twice.
    /// </summary>
    public int CountAmong(ulong cells, bool eachSideApart) => eachSideApart
        ? Count(above & cells) + Count(right & cells) + Count(below & cells) + Count(left & cells)
        : Count((above | right | below | left) & cells);

    static int Count(ulong cells) => BitOperations.PopCount(cells);
}
