using Ironfern.UiModule.States;

namespace Ironfern.UiModule.Queries;

/// <summary>The lobby page that holds a level; -1 past the last page.</summary>
public static class GetPageIdxBasedOnLevelIdxQry
{
    public static int Execute(int levelIdx) =>
        Array.FindIndex(GetLastLevelNumbersQry.Execute(EndlessDataState.Pagination), lastNumber => lastNumber > levelIdx);
}
