namespace Ironfern.Game.Commands;

/// <summary>Forgets a use count once its term has weighed on <c>start</c> scoring passes. A negative start never forgets.</summary>
public static class HandleClearsForShapesCmd
{
    public static void Execute(ref int countdown, int start, ref float term, ref int count)
    {
        if (countdown < 0) countdown = start;
        if (term == 0 || countdown < 0) return;

        if (--countdown <= 0) (countdown, term, count) = (-1, 0, 0);
    }
}
