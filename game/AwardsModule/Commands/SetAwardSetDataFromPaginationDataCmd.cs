namespace Ironfern.AwardsModule.Commands;

/// <summary>Takes a set's awards and page sizes from a journey's pages, if any of them names an award.</summary>
public static class SetAwardSetDataFromPaginationDataCmd
{
    public static void Execute(AwardSet? awardSet, LobbyPaginationGridDataModel[]? lobbyPaginationGridData)
    {
        if (awardSet is null || lobbyPaginationGridData is not { } pages || !pages.Any(HasAward)) return;

        awardSet.awardNames = [.. pages.Select(page => page.awardImageName?.Trim() ?? "")];
        awardSet.pages = [.. pages.Select(page => HasAward(page) ? page.levelCount : 0)];
        awardSet.totalAwards = Math.Max(awardSet.totalAwards, pages.Length);
    }

    static bool HasAward(LobbyPaginationGridDataModel page) => !string.IsNullOrEmpty(page.awardImageName);
}
