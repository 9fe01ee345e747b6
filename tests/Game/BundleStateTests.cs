/*
 * Checks how asset bundles are named, looked up, loaded and released. An awards bundle may go by
 * several spellings, so some tests cover the conversion of names and the order in which stored
 * spellings are tried. The others follow the shipped bundles and the download cache through their
 * controllers. AssetBundleState and AssetBundle.Loaded are static and shared, so the tests that
 * change them run as fresh ones.
 */
using Ironfern.AssetBundleModule;
using Ironfern.AssetBundleModule.Commands;
using Ironfern.AssetBundleModule.Controllers;
using Ironfern.AssetBundleModule.Queries;
using Ironfern.AssetBundleModule.States;
using Ironfern.NetworkingModule.States;
using Zandrel;

namespace Quadrine.Tests.Game;

public class BundleStateTests
{
    /// <summary>
    /// A bundle without content, told apart by its name alone.
    /// </summary>
    static AssetBundle Bundle(string name) => AssetBundle.FromBytes(new BundleArchive(name, []).ToBytes())!;

    /// <summary>
    /// "awards" becomes "rewards" and "-v3" is added at the end, unless the id already carries a
    /// version, as "j7-v3b" does.
    /// </summary>
    [Theory]
    [InlineData("j7-awards", "j7-rewards-v3")]
    [InlineData("j7-v3b-awards", "j7-v3b-rewards")]
    public void A_shipped_awards_bundle_has_a_name_of_its_own(string id, string shipped) =>
        Assert.Equal(shipped, new RewardsAssetBundleNameVariants(id).assetBundleNameWithVersionRewards);

    /// <summary>
    /// Just one zero goes, from the first padded number: "01-02" becomes "1-02" and "007" becomes
    /// "07". The zero of "10" is no padding and stays.
    /// </summary>
    [Theory]
    [InlineData("a-01-02-b", "a-1-02-b")]
    [InlineData("a-007-b", "a-07-b")]
    [InlineData("a-10-b", "a-10-b")]
    public void A_padded_number_loses_one_zero(string id, string mended) =>
        Assert.Equal(mended, FixAssetBundleIdCmd.ExecuteRemoveLeading(id));

    [FreshFact]
    public void An_awards_bundle_is_found_under_any_spelling_in_a_fixed_order()
    {
        // The spellings run from the last choice to the first. Earlier ones stay stored, so each
        // new one has to win over all those before it.
        foreach (var spelling in new[] { "j7-awards-v3", "j7-rewards", "j7-rewards-v3", "j7-awards" })
        {
            AssetBundleState.AddOrSetAwardAssetBundle(spelling, Bundle(spelling));
            Assert.Equal(spelling, AssetBundleState.GetCorrectAssetBundle("j7-rewards")!.Name);
        }

        // An entry that holds null is passed over and the next spelling in the order is used.
        AssetBundleState.AwardsAssetBundles["j7-awards"] = null;
        Assert.Equal("j7-rewards-v3", AssetBundleState.GetCorrectAssetBundle("j7-awards")!.Name);
        Assert.Null(AssetBundleState.GetCorrectAssetBundle("j7"));
    }

    [FreshFact]
    public async Task A_bundle_id_cannot_lead_out_of_the_shipped_journeys()
    {
        // A blocks bundle does ship, but outside the journeys, so a path that climbs to it must
        // count as not found.
        Assert.False(await HasStreamingAssetsBundleQry.Execute("../blocks"));
        Assert.Null(await LoadStreamingAssetsBundleQry.Execute("../blocks"));
    }

    [FreshFact]
    public void The_blocks_and_the_tutorial_come_from_the_shipped_bundles_and_go_with_their_controller()
    {
        // The sprite is fetched before its bundle is loaded and is transparent at this point. The
        // same object is checked again below, so sprites handed out early must receive the picture
        // later.
        var block = Sprites.Get("blocks/blue");
        Assert.Equal(0, block.Texture.GetPixel(100, 100).A);

        var ctrl = Fresh.Place(new SpriteAtlasCtrl());
        Frames.Until(() => DownloadState.IsDone("Blocks_Atlas"), atMost: 0.2);
        Frames.Step();

        Assert.Equal(1, block.Texture.GetPixel(100, 100).A);
        Assert.NotNull(AssetBundleState.tutorialBundle);
        // Stored by the test itself, to show that switching the controller off also drops a bundle
        // that it did not load.
        AssetBundleState.journeyBundle = Bundle("journey");

        ctrl.Enabled = false;
        Assert.Null(AssetBundleState.journeyBundle);
        Assert.Empty(AssetBundle.Loaded);
    }

    [FreshFact]
    public void The_cache_can_be_emptied()
    {
        Backend.Connect();
        // The bundle has to be in the cache first, or the last check would pass without anything
        // being cleared.
        Frames.Run(SDK.AssetBundles.DownloadBundle("shared"));

        Fresh.Place(new ClearCacheCtrl());
        Frames.Step();

        Assert.False(SDK.AssetBundles.IsBundleCached("shared"));
    }
}
