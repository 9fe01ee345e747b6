using Ironfern.Game.Utils;

namespace Quadrine.Playtest.Bot;

/// <summary>
/// Chooses a move by trying the bank's shapes in every order and following the most promising boards. It uses no chance and no engine,
/// so it can also play games that are only simulated.
/// </summary>
public static class Planner
{
    const int Side = 8;
    const int PlansFollowed = 32;

    const float LineWorth = 4;
    const float GoalItemWorth = 22;
    const float BlockCost = 0.8f;
    const float EdgeCost = 1;
    const float HoleCost = 4;

    /// <summary>For a wanted cell whose line is full; it falls off with the square of the line's fill.</summary>
    const float NearGoalWorth = 9;

    /// <summary>The shapes that end games, and what it is worth to keep room for each.</summary>
    static readonly (Footprint Shape, float Worth)[] Awkward =
        [(Solid(3, 3), 10), (Solid(1, 5), 4), (Solid(5, 1), 4), (Solid(2, 3), 3), (Solid(3, 2), 3)];

    /// <summary>The first move of the best plan among those that place the most shapes; null when nothing fits.</summary>
    /// <param name="mustClear">Allows only moves that complete a line, as the tutorial does.</param>
    public static Move? Choose(Position position, IReadOnlyList<Piece> pieces, bool mustClear = false)
    {
        List<Plan> plans = [new Plan(position, First: null, SlotsUsed: 0, Earned: 0, Worth: 0)];
        for (var depth = 0; depth < pieces.Count; depth++)
        {
            var longer = plans.SelectMany(plan => pieces.SelectMany(piece => Extend(plan, piece, mustClear)))
                .OrderByDescending(plan => plan.Worth)
                .DistinctBy(plan => (plan.Position.Occupied, plan.SlotsUsed))
                .Take(PlansFollowed)
                .ToList();
            if (longer.Count == 0) break;

            plans = longer;
        }

        return plans[0].First;
    }

    static IEnumerable<Plan> Extend(Plan plan, Piece piece, bool mustClear)
    {
        var slotsUsed = plan.SlotsUsed | 1 << piece.Slot;
        if (slotsUsed == plan.SlotsUsed) yield break;

        for (var anchors = piece.Footprint.Anchors(plan.Position.Occupied); anchors != 0; anchors &= anchors - 1)
        {
            var anchor = BitOperations.TrailingZeroCount(anchors);
            var next = plan.Position.After(piece.Footprint.Blocks << anchor, piece.Wanted << anchor, out var lines, out var collected);
            if (mustClear && lines == 0) continue;

            var earned = plan.Earned + lines * LineWorth + collected * GoalItemWorth;
            var first = plan.First ?? new Move(piece.Slot, anchor / Side, anchor % Side);
            yield return new Plan(next, first, slotsUsed, earned, earned + Openness(next.Occupied) + NearnessOfGoals(next));
        }
    }

    /// <summary>High for few blocks, packed together or against the walls, that leave room for the awkward shapes.</summary>
    static float Openness(ulong occupied)
    {
        var free = ~occupied;
        var (left, right) = (occupied << 1 | BoardMask.Col(0), occupied >> 1 | BoardMask.Col(Side - 1));
        var (above, below) = (occupied << Side | BoardMask.Row(0), occupied >> Side | BoardMask.Row(Side - 1));
        var edges = Count(free & left) + Count(free & right) + Count(free & above) + Count(free & below);
        var holes = Count(free & left & right & above & below);

        var worth = -(Count(occupied) * BlockCost + edges * EdgeCost + holes * HoleCost);
        foreach (var (shape, roomWorth) in Awkward)
            if (shape.Fits(occupied)) worth += roomWorth;
        return worth;
    }

    static float NearnessOfGoals(Position position)
    {
        var worth = 0f;
        for (var rest = position.Wanted; rest != 0; rest &= rest - 1)
        {
            var (row, col) = Math.DivRem(BitOperations.TrailingZeroCount(rest), Side);
            var fill = Math.Max(Count(position.Occupied & BoardMask.Row(row)), Count(position.Occupied & BoardMask.Col(col))) / (float)Side;
            worth += NearGoalWorth * fill * fill;
        }

        return worth;
    }

    static int Count(ulong cells) => BitOperations.PopCount(cells);

    static Footprint Solid(int rows, int cols) => new([.. Enumerable.Repeat(1, rows * cols)], rows, cols);

    readonly record struct Plan(Position Position, Move? First, int SlotsUsed, float Earned, float Worth);
}
