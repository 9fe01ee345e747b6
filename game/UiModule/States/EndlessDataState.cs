using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;

namespace Ironfern.UiModule.States;

/// <summary>The current journey as the lobby's pages: how many levels each has, and which of its cells make up its picture.</summary>
public static class EndlessDataState
{
    public const int Rows = 10;
    public const int Cols = 10;
    public const int CellsPerPage = Rows * Cols;

    public static readonly string[] StringData = ["A", "B", "C", "D", "E", "F", "G", "H", "I", "J"];

    /// <summary>The page at the centre of the carousel.</summary>
    public static readonly GenericObservable<int> CurrentPageIdx = new(0);

    public static bool HasCellsToReveal;

    /// <summary>The next journey has been revealed, and its levels are not loaded yet.</summary>
    public static bool WaitingOnDataSet;

    public static IReadOnlyList<int[]> GridShapesDicDefault { get; } = BuiltInPages.Default.Masks();

    /// <summary>The levels on each page.</summary>
    public static int[] Pagination { get; private set; } = [.. BuiltInPages.Default.LevelCounts];

    /// <summary>Each page's mask, from its top row down.</summary>
    public static List<int[]> GridShapesDic { get; private set; } = [];

    public static int GetPageCount() => Pagination.Length;

    public static int GridPixelsUsedForPage(int pageIndex) => GridShapesDic[pageIndex].Count(cell => cell == 1);

    public static float GetCellsPerLevelForPage(int pageIndex) => (float)GridPixelsUsedForPage(pageIndex) / Pagination[pageIndex];

    public static void IncOrDecPageIdx(int value) => CurrentPageIdx.SetValue(CurrentPageIdx.GetValue() + value);

    public static void SetDataForJourneyLevels()
    {
        if (JourneyGameServerState.GetCurrentJourney() is not null) SetPaginationBasedOnLevelCount(JourneyState.GetLevelCount());
    }

    /// <summary>The journey's own pages come first; the count only picks a layout for a journey that has none.</summary>
    public static void SetPaginationBasedOnLevelCount(int levelCount)
    {
        if (JourneyState.GetCurrentJourneyPaginationGrid() is { } pages) HandleLobbyPaginationGridDataModel(pages);
        else if (levelCount <= 0) (Pagination, GridShapesDic) = ([], []);
        else UseBuiltInPages(levelCount);
    }

    public static void HandleLobbyPaginationGridDataModel(LobbyPaginationGridDataModel[] lobbyPaginationGridDataModel) =>
        SetPages(lobbyPaginationGridDataModel.Select(page => page.levelCount), lobbyPaginationGridDataModel.Select(page => page.grid));

    public static void UpdateSagaPages()
    {
        if (SagaState.IsSagaEnabled) SagaState.SetPageCountForCurrentJourney(GetPageCount());
    }

    static void UseBuiltInPages(int levelCount)
    {
        if (BuiltInPages.For(levelCount) is { } layout)
        {
            SetPages(layout.LevelCounts, layout.Masks());
            return;
        }

        Log.Error($"NOT IMPLEMENTED YET!!!! -> levelCount: {levelCount}");
        SetPages(BuiltInPages.Default.LevelCounts, GridShapesDicDefault);
    }

    static void SetPages(IEnumerable<int> levelCounts, IEnumerable<int[]> masks)
    {
        Pagination = [.. levelCounts];
        GridShapesDic = [.. masks];
        UpdateSagaPages();
    }
}
