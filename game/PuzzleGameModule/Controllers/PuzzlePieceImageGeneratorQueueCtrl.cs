/*
 * Works through arriving puzzle bundles one at a time. Bundle events fill a queue, and
 * ProcessQueue takes the next entry that belongs to a known puzzle, asks for its assets and hands
 * them to CreatePuzzlePiecesCmd. When that command reports back, the bundle is released and a
 * pause runs before the next entry. The current puzzle and the pause both act as locks on the
 * queue.
 */
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.Commands;
using Ironfern.VisualDataModule.States;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>Cuts the pieces of each puzzle in the background as its bundle arrives, so that they are ready before they are won.</summary>
public sealed class PuzzlePieceImageGeneratorQueueCtrl : Behaviour
{
    const string _puzzleAssetBundleKey = "puzzle";
    const string _grandPrizeAssetBundleKey = "grandprize";

    public float _delayBetweenPuzzles = 1;

    readonly Queue<PuzzleQueueItem> _puzzleAssetBundleQueue = [];
    IQPuzzleDataModel[] _allPuzzles = [];
    PuzzleQueueItem _currentPuzzleQueueItem;
    IQPuzzleDataModel? _currentPuzzle;
    bool puzzlesCached;
    Routine? pause;

    public static string GetActiveSceneName() => Stage.ActiveScene.Name;

    /// <summary>
    /// The usage is released under the bundle id of the current item, so this must come before the
    /// fields are cleared.
    /// </summary>
    public void DeregisterAndClearCurrent()
    {
        VisualDataAssetBundleState.DeregisterRuntimeAssetUsage(this, _currentPuzzleQueueItem.AssetBundleId, OnAssetsLoaded);
        (_currentPuzzleQueueItem, _currentPuzzle) = (default, null);
    }

    protected override void OnEnabled()
    {
        CachePuzzles();
        IQPuzzleConfigState.ConfigChanged += CachePuzzles;
        VisualDataModuleEvents.OnAssetBundleLoaded += OnAssetBundleLoaded;
    }

    protected override void OnDisabled()
    {
        IQPuzzleConfigState.ConfigChanged -= CachePuzzles;
        VisualDataModuleEvents.OnAssetBundleLoaded -= OnAssetBundleLoaded;
    }

    void CachePuzzles()
    {
        // Without a config the earlier list stays. Bundles that arrive before the first config
        // wait in the queue until the call below.
        if (GetIQPuzzlePuzzleConfigQry.Execute() is not { } config) return;

        _allPuzzles = [.. config.Puzzles, .. config.GrandPrizePuzzles];
        puzzlesCached = true;
        ProcessQueue();
    }

    void OnAssetBundleLoaded(string bundleId, bool didDownload)
    {
        if (!bundleId.Contains(_puzzleAssetBundleKey) && !bundleId.Contains(_grandPrizeAssetBundleKey)) return;

        _puzzleAssetBundleQueue.Enqueue(PuzzleQueueItem.Create(bundleId, didDownload));
        ProcessQueue();
    }

    void ProcessQueue()
    {
        if (!puzzlesCached || _currentPuzzle is not null || pause is not null) return;

        // Entries whose bundle matches no puzzle are dropped here. An empty queue ends the loop
        // with the item reset to its default.
        while (_currentPuzzle is null && _puzzleAssetBundleQueue.TryDequeue(out _currentPuzzleQueueItem))
            _currentPuzzle = Array.Find(_allPuzzles, puzzle => puzzle.assetBundleId == _currentPuzzleQueueItem.AssetBundleId);

        if (_currentPuzzle is not null)
            VisualDataAssetBundleState.GetRuntimeAssets<PuzzleVisualDataRuntimeAssets>(this, _currentPuzzle.assetBundleId, OnAssetsLoaded);
    }

    /// <summary>
    /// The queue stands still until the command calls OnDoneGenerating, because the current puzzle
    /// stays set.
    /// </summary>
    void OnAssetsLoaded(VisualDataRuntimeAssets? assets) => CreatePuzzlePiecesCmd
        .Execute(_currentPuzzle, assets as PuzzleVisualDataRuntimeAssets, _currentPuzzleQueueItem.DidDownload, OnDoneGenerating)
        .Forget();

    void OnDoneGenerating()
    {
        DeregisterAndClearCurrent();
        pause?.Stop();
        pause = After(_delayBetweenPuzzles, () =>
        {
            // Cleared first, since ProcessQueue returns at once while a pause is set.
            pause = null;
            ProcessQueue();
        });
    }
}

/// <param name="DidDownload">The bundle was downloaded just now, and not found in the cache.</param>
public readonly record struct PuzzleQueueItem(string AssetBundleId, bool DidDownload)
{
    public static PuzzleQueueItem Create(string assetBundleId, bool didDownload) => new(assetBundleId, didDownload);
}
