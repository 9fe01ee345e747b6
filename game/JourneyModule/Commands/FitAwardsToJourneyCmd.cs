using Ironfern.AssetBundleModule.Commands;
using Ironfern.AssetBundleModule.States;
using Ironfern.UiModule.Queries;
using Ironfern.UiModule.States;

namespace Ironfern.JourneyModule.Commands;

/// <summary>Fits a document's award pictures to the bundles that are loaded and to the lobby's pages, which must be laid out.</summary>
public static class FitAwardsToJourneyCmd
{
    public static void Execute(GameServerImagesDataModel? awards)
    {
        if (awards is null) return;

        if (awards.assetBundleId is { Length: > 0 } id && !AssetBundleState.AwardsAssetBundles.ContainsKey(id))
            awards.assetBundleId = FixAssetBundleIdCmd.ExecuteRemoveLeading(id);

        if (awards.images is not null) awards.images = OneForEachPage(awards.images);
    }

    /// <summary>The last pictures are the ones kept, and each is won with its page's last level.</summary>
    static GameServerImageDataModel[] OneForEachPage(GameServerImageDataModel[] images)
    {
        var pageCount = EndlessDataState.GetPageCount();
        var kept = images.TakeLast(pageCount).ToArray();
        foreach (var (image, levelNumber) in kept.Zip(GetLastLevelNumbersQry.Execute(EndlessDataState.Pagination)))
        {
            image.levelNumber = levelNumber;
            image.didFixedForNewLobby |= pageCount > 1;
        }

        return kept;
    }
}
