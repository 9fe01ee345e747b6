using Ironfern.Game.Utils;

namespace Quadrine.Playtest.Bot;

/// <summary>A board as the bot thinks about it; each member is a <see cref="BoardMask"/>.</summary>
/// <param name="Wanted">Cells that bring a goal closer when their line clears.</param>
/// <param name="Lasting">Cells that stay filled however often they are cleared.</param>
/// <param name="Tough">Cells that outlast the next clear.</param>
/// <param name="Tougher">Those of them that outlast the one after it too.</param>
public readonly record struct Position(ulong Occupied, ulong Wanted = 0, ulong Lasting = 0, ulong Tough = 0, ulong Tougher = 0)
{
    /// <summary>The board after those blocks have been placed and their lines cleared.</summary>
    public Position After(ulong blocks, ulong wantedBlocks, out int lines, out int collected)
    {
        var (occupied, wanted) = (Occupied | blocks, Wanted | wantedBlocks);
        var (rows, cols) = (BoardMask.FullRows(occupied), BoardMask.FullCols(occupied));
        lines = (BitOperations.PopCount(rows) + BitOperations.PopCount(cols)) / 8;
        collected = BitOperations.PopCount(rows & wanted) + BitOperations.PopCount(cols & wanted);

        var hit = rows | cols;
        var kept = ~hit | Lasting | Tough;
        return new Position(occupied & kept, wanted & kept, Lasting, (Tough & ~hit) | Tougher, Tougher & ~hit);
    }
}

/// <summary>A shape of the bank. Its wanted blocks, given with the anchor on cell 0, carry something for a goal.</summary>
public readonly record struct Piece(int Slot, Footprint Footprint, ulong Wanted = 0);

public readonly record struct Move(int Slot, int Row, int Col);
