namespace Ironfern.UiModule.Queries;

/// <summary>For each lobby page, the number of its last level, counted from 1 through the whole journey.</summary>
public static class GetLastLevelNumbersQry
{
    public static int[] Execute(IEnumerable<int> levelsPerPage)
    {
        var levelsSoFar = 0;
        return [.. levelsPerPage.Select(levels => levelsSoFar += levels)];
    }
}
