using Ironfern.AssetBundleModule.Queries;
using Ironfern.PuzzleGameModule.Queries;
using Zandrel;

namespace Ironfern.AssetBundleModule.Commands;

/// <summary>
/// Puts all that the game keeps of what servers send under the bundle cache's bounds: the piece pictures cut from the collection's
/// bundles count with the bundles, and the journeys' bundles are never given up for them.
/// </summary>
public static class BoundServerFilesCmd
{
    public static void Execute()
    {
        BundleCache.AlsoHolds(Path.Combine(App.DataFolder, GetPuzzlesDirQry.Execute()));
        SDK.AssetBundles.KeepBundles(GetJourneyBundleIdsQry.Execute);
    }
}
