/*
 * Answers requests for atlases from _spriteAtlasMap, which is filled first from the shipped blocks
 * bundle and then from the shared bundle. A tag already in the map is answered at once, and any
 * other starts FindAtlas, which loads or waits for the bundles and then tries again. The tutorial
 * bundle is loaded beside this and goes to AssetBundleState.
 */
using Ironfern.AssetBundleModule.Commands;
using Ironfern.AssetBundleModule.Queries;
using Ironfern.AssetBundleModule.States;
using Ironfern.NetworkingModule.States;
using Ironfern.TutorialModule.States;
using static Ironfern.AssetBundleModule.AssetBundleConsts;

namespace Ironfern.AssetBundleModule.Controllers;

/// <summary>
/// Loads the shipped blocks and tutorial bundles, and hands the engine each late-bound atlas that it asks for.
/// Disabling it destroys the assets of every bundle in the process.
/// </summary>
public sealed class SpriteAtlasCtrl : Behaviour
{
    const string BlocksBundleName = "blocks";

    /// <summary>
    /// Keyed by the atlas's tag. The first atlas registered under a tag stays, so one from blocks
    /// wins over one from shared.
    /// </summary>
    readonly Dictionary<string, SpriteAtlas> _spriteAtlasMap = [];
    AssetBundle? _blocksBundle;
    AssetBundle? _tutorialBundle;

    protected override void OnEnabled() => SpriteAtlas.Requested += OnAtlasRequested;

    protected override void OnStarted()
    {
        StartRoutine(LoadTutorial());
        // Asks for the blocks atlas without a callback, so that it loads, and its progress key
        // reaches 1 for the loading screen, even if the engine has not requested it.
        OnAtlasRequested(PkBlocksAtlas, null);
    }

    protected override void OnDisabled()
    {
        SpriteAtlas.Requested -= OnAtlasRequested;
        UnloadBundles();
    }

    protected override void OnDestroyed() => UnloadBundles();

    void OnAtlasRequested(string tag, Action<SpriteAtlas>? callback)
    {
        if (!Answer(tag, callback)) StartRoutine(FindAtlas(tag, callback));
    }

    IEnumerator<Wait> FindAtlas(string tag, Action<SpriteAtlas>? callback)
    {
        if (tag == PkBlocksAtlas)
        {
            DownloadState.UpdateProgress(PkBlocksAtlas, 0);
            yield return Wait.For(LoadShipped(BlocksBundleName, TakeBlocks));
            // Reported even if the load failed, so the loading screen does not wait out its time
            // for this key.
            DownloadState.UpdateProgress(PkBlocksAtlas, 1);
            // The request is met, so the callback is dropped to keep the Answer below from calling
            // it twice. The routine still goes on, to register the shared atlases.
            if (Answer(tag, callback)) callback = null;
        }

        // The shared bundle is stored by LoadCommonAssetBundlesCmd, and this wait has no time
        // limit of its own.
        yield return Wait.Until(() => AssetBundleState.sharedBundle is not null);
        Register(AssetBundleState.sharedBundle!);
        Answer(tag, callback);
    }

    IEnumerator<Wait> LoadTutorial() => LoadShipped(LoadCommonAssetBundlesCmd.TutorialBundleName, bundle =>
    {
        AssetBundleState.tutorialBundle = _tutorialBundle = bundle;
        var load = AssetBundleState.tutorialAssetBundleRequest = bundle.GetAllAsync<TutorialDataModel>();
        TutorialState.CurrentTutorialDataModel = load.First as TutorialDataModel;
    });

    static IEnumerator<Wait> LoadShipped(string name, Action<AssetBundle> take)
    {
        var path = Path.Combine(GetStreamingAssetsPathForBundleQry.PlatformFolder, name);
        var load = AssetBundle.LoadAsync(path);
        yield return load;

        // On failure take is not called, so the fields and the map stay as they were.
        if (load.Bundle is { } bundle) take(bundle);
        else Log.Error($"[MG][SpriteAtlasCtrl] Error Loading Asset Bundle: {path}");
    }

    void TakeBlocks(AssetBundle bundle)
    {
        _blocksBundle = bundle;
        Register(_blocksBundle);
        // The atlases are registered first, because they can't be read from an unloaded bundle.
        // Passing false keeps those in the map alive.
        _blocksBundle.Unload(destroyAssets: false);
    }

    void Register(AssetBundle bundle)
    {
        foreach (var atlas in bundle.GetAll<SpriteAtlas>()) _spriteAtlasMap.TryAdd(atlas.Tag, atlas);
    }

    bool Answer(string tag, Action<SpriteAtlas>? callback)
    {
        if (!_spriteAtlasMap.TryGetValue(tag, out var atlas)) return false;

        callback?.Invoke(atlas);
        return true;
    }

    /// <summary>
    /// Runs on disabling and again on destruction. The fields are null by the second time, so only
    /// UnloadAll is repeated.
    /// </summary>
    void UnloadBundles()
    {
        _tutorialBundle?.Unload(destroyAssets: true);
        (_tutorialBundle, _blocksBundle) = (null, null);
        AssetBundle.UnloadAll(destroyAssets: true);
    }
}
