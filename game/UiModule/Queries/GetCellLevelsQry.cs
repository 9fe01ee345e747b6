namespace Ironfern.UiModule.Queries;

/// <summary>Shares a page's picture cells out among its levels.</summary>
public static class GetCellLevelsQry
{
    /// <summary>For one picture cell after another, without end, the level that owns it, counted from the page's first.</summary>
    public static IEnumerable<int> Execute(float cellsPerLevel)
    {
        // Saved progress counts cells, so the single-precision rounding here decides what a returning player sees.
        var (whole, fraction) = ((int)MathF.Floor(cellsPerLevel), cellsPerLevel % 1);
        for (var (level, taken) = (0, 1); ; taken++)
        {
            yield return level;
            if (taken >= whole * (level + 1) + (int)(fraction * (level + 2))) level++;
        }
    }
}
