/*
 * Shows a chest in two stages. ConfigureDisplay remembers the rarity, sets the lid at once and
 * asks for the rarity's pictures; OnRuntimeAssetsLoaded then fills the images, sets the lid again
 * and places the glow. DeConfigureDisplay gives the pictures back, at the latest when the
 * behaviour is destroyed.
 */
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.VisualDataModule.Queries;
using Ironfern.VisualDataModule.States;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>Draws a chest of one rarity from that rarity's bundle, with its lid shut or open, and lifts its glow to the lid.</summary>
public sealed class GachaChestDisplayCtrl : Behaviour
{
    public Image? chestBase;
    public Image? chestBaseBack;
    public Image? chestClosedLid;
    public Image? chestOpenLid;
    public Node? chestGodRay;

    bool _configured;
    string _rarity = "";
    bool _locked = true;

    public string Rarity => _rarity;

    /// <summary>Holds one use of the rarity's pictures until <see cref="DeConfigureDisplay"/>.</summary>
    public void ConfigureDisplay(string? rarity, bool locked)
    {
        (_configured, _rarity, _locked) = (true, rarity ?? "", locked);
        // Sets the lid without waiting for the pictures, which may arrive later.
        SetLockedStatus(locked);
        VisualDataAssetBundleState.GetRuntimeAssets<GachaVisualDataRuntimeAssets>(
            this, GetAssetBundleIdForGachaRarityQry.Execute(_rarity), OnRuntimeAssetsLoaded);
    }

    public void DeConfigureDisplay()
    {
        // The owner may release the display before OnDestroyed does so again; the flag lets only
        // the first call deregister.
        if (!_configured) return;

        _configured = false;
        // Names the same owner, bundle and callback as the request did, which is why _rarity must
        // stay unchanged until here.
        VisualDataAssetBundleState.DeregisterRuntimeAssetUsage(this, GetAssetBundleIdForGachaRarityQry.Execute(_rarity), OnRuntimeAssetsLoaded);
    }

    public void SetLockedStatus(bool locked)
    {
        // Stored even when a lid image is missing, because the load callback reads it back.
        _locked = locked;
        if (chestClosedLid is null || chestOpenLid is null) return;

        chestClosedLid.Node.SetActive(locked);
        chestOpenLid.Node.SetActive(!locked);
    }

    protected override void OnDestroyed() => DeConfigureDisplay();

    void OnRuntimeAssetsLoaded(VisualDataRuntimeAssets? assets)
    {
        // Covers both null and assets of another type; the images then stay as they were.
        if (assets is not GachaVisualDataRuntimeAssets chest)
        {
            Log.Error($"[GachaChestDisplayCtrl]->[OnRuntimeAssetsLoaded] : No visual data were loaded for {_rarity} gacha");
            return;
        }

        // The four images are drawn together or not at all.
        if (chestBase is not null && chestBaseBack is not null && chestClosedLid is not null && chestOpenLid is not null)
        {
            Draw(chestBase, chest.CrateBase);
            Draw(chestClosedLid, chest.CrateClosedLid);
            Draw(chestOpenLid, chest.CrateOpenedLid);
            Draw(chestBaseBack, chest.CrateBaseBack);
        }

        // Applies the latest lid state, which may have changed while the pictures were loading.
        SetLockedStatus(_locked);
        var look = GetVisualDataQry.Execute<IQPuzzleGachaRarityVisualDataModel>(IQPuzzleConstants.GachaRarityVisualDatabaseID, _rarity);
        // Replaces only the height, with the rarity's own offset, so configuring the chest again
        // does not push the glow further up.
        if (look is not null && chestGodRay is not null) chestGodRay.AnchoredPosition = chestGodRay.AnchoredPosition.WithY(look.chestEdgeOffsetFromBase);
    }

    /// <summary>An image without a sprite would be a plain rectangle, so it draws nothing until its picture comes.</summary>
    static void Draw(Image image, Sprite? sprite) => (image.Sprite, image.Enabled) = (sprite, sprite is not null);
}
