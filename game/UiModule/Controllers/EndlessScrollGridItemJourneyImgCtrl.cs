/*
 * LoadImage starts a routine that loads the bundle of journeyBundleId and takes the sprite
 * pageImageName from its first atlas. The sprite goes to journeyImage and to the page, whose mask
 * is fitted to it by SetJourneySprite.
 */
using Ironfern.AssetBundleModule;
using Ironfern.AssetBundleModule.Commands;

namespace Ironfern.UiModule.Controllers;

/// <summary>Shows a page's picture from another journey's bundle, if that is cached or shipped. It downloads nothing.</summary>
public sealed class EndlessScrollGridItemJourneyImgCtrl : Behaviour
{
    public Image? journeyImage;
    public EndlessScrollGridItemCtrl? endlessScrollGridItemCtrl;
    public string? journeyBundleId;
    public string? pageImageName;

    public void SetEndlessScrollGridItemCtrl(EndlessScrollGridItemCtrl? page) => endlessScrollGridItemCtrl = page;

    public void SetJourneyBundleId(string? bundleId) => journeyBundleId = bundleId;

    public void SetPageImageName(string? imageName) => pageImageName = imageName;

    public void LoadImage() => StartRoutine(LoadAssetBundle());

    public IEnumerator<Wait> LoadAssetBundle()
    {
        // Thanks to this wait, the id and the name may still be set in the frame that calls
        // LoadImage.
        yield return Wait.Frame;
        if (journeyBundleId is not { Length: > 0 } id) yield break;

        var load = JourneyBundleSources.WithoutDownload(new AssetBundleNameVariants(id));
        yield return Wait.Until(() => load.IsCompleted);
        // The load has ended, so this does not block, but a failed load throws here.
        if (load.GetAwaiter().GetResult() is { } bundle) LoadImageFromBundle(bundle);
        else Log.Info($"[MG][EndlessScrollGridItemJourneyImgCtrl][LoadAssetBundle] -> {id} needs to be downloaded");
    }

    public void LoadImageFromBundle(AssetBundle? bundle)
    {
        // Without a bundle, an atlas or a matching sprite, the present picture stays.
        if (bundle?.GetAll<SpriteAtlas>().FirstOrDefault()?.GetSprite(pageImageName) is not { } sprite) return;

        journeyImage?.Sprite = sprite;
        endlessScrollGridItemCtrl?.SetJourneySprite(sprite);
    }
}
