/*
 * Checks the chain that loads a journey: its awards bundle, then its main bundle, then its levels.
 * Load sets the current journey in static state and starts the chain, and the tests follow it
 * through DownloadState keys and AssetBundleState. One journey ships with the game and the other
 * has to be downloaded, which separates the two sources.
 */
using Ironfern.AssetBundleModule.Commands;
using Ironfern.AssetBundleModule.States;
using Ironfern.AwardsModule.Services;
using Ironfern.DataModels;
using Ironfern.GameServerModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.States;
using Quadrine.StandIns;
using Zandrel;

namespace Quadrine.Tests.Game;

public class JourneyBundleChainTests
{
    const string Shipped = "lantern-garden", Remote = "coral-cove";

    /// <summary>
    /// The stored list has to be read before a journey is picked from it, and Load relies on there
    /// being a current journey.
    /// </summary>
    public JourneyBundleChainTests()
    {
        Backend.Connect();
        Frames.Run(JourneyGameServerState.WhenStoredListRead());
        JourneyGameServerState.CheckAndSetNextJourneyOffline();
        FakeServer.Mount(200, []);
    }

    static void Load(string journey)
    {
        // The id comes from the current journey whatever bundle is asked for, so the journeys
        // loaded here differ by their bundle names.
        AssetBundleState.currentJourneyEvent = new GameServerActivationEventDataModel
        {
            ID = JourneyGameServerState.GetCurrentJourney()!.ID,
            AssetBundleMain = journey,
            AssetBundleRewards = $"{journey}-awards",
            Config = new() { JourneyLevelsURL = "https://levels.test/journey.json" },
        };
        DownloadState.SetUpdateStates();
        LoadCurrentJourneyRewardsAssetBundles.Execute(calledFromOffline: false);
    }

    /// <summary>
    /// The short limit is part of the test: with a slow server it fails if the levels wait for the
    /// download.
    /// </summary>
    static void UntilLevelsLoaded() => Frames.Until(() => DownloadState.IsDone("journey-json-levels"), atMost: 2);

    [FreshFact]
    public void A_journey_that_is_neither_cached_nor_shipped_is_downloaded_before_its_levels()
    {
        Load(Remote);
        UntilLevelsLoaded();

        Assert.Equal([$"{Remote}-awards", Remote], Backend.BundleDownloads());
        Assert.Equal(Remote, AssetBundleState.journeyBundle!.Name);
        var award = AssetBundleState.GetCorrectAssetBundle($"{Remote}-awards")!.GetAll<SpriteAtlas>()[0].Sprites[0];
        // The sprite is stored under the "-awards" bundle but asked for with "-rewards", and the
        // same instance must come back.
        Assert.Same(award, AssetBundleState.GetSpriteByName($"{Remote}-rewards", award.Name));
    }

    [FreshFact]
    public void A_shipped_journey_does_not_wait_for_a_slow_server_whose_copy_replaces_it_later()
    {
        Backend.Server.Mode = ServerMode.Slow;
        Load(Shipped);
        UntilLevelsLoaded();
        Assert.Equal(AssetLoadTypes.StreamingAssets, AssetBundleState.journeyBundleLoadedType);

        // Gives the slow download time to finish, after which the cached copy takes the place of
        // the shipped one.
        Frames.Wait(15);

        Assert.Equal(AssetLoadTypes.Cache, AssetBundleState.journeyBundleLoadedType);
        Assert.Equal($"{Shipped}-awards", AssetBundleState.GetCorrectAssetBundle($"{Shipped}-awards")!.Name);
    }

    [FreshFact]
    public void A_late_download_does_not_replace_the_bundle_of_the_journey_that_followed()
    {
        // Caches the second journey while the server is still fast, so that it can load at once
        // while the first one's download is under way.
        Frames.Run(Task.WhenAll(SDK.AssetBundles.DownloadBundle(Remote), SDK.AssetBundles.DownloadBundle($"{Remote}-awards")));
        Backend.Server.Mode = ServerMode.Slow;
        Load(Shipped);
        UntilLevelsLoaded();

        Load(Remote);
        Frames.Wait(15);

        // Shows that the late download did finish, so the next check is about a bundle that
        // arrived and was not swapped in.
        Assert.True(SDK.AssetBundles.IsBundleCached(Shipped));
        Assert.Equal(Remote, AssetBundleState.journeyBundle!.Name);
    }

    [FreshFact]
    public void Offline_a_shipped_copy_is_loaded_once_and_again_after_it_was_unloaded()
    {
        GameServerState.SetIsOfflineMode(true);
        Load(Shipped);
        Load(Shipped);
        UntilLevelsLoaded();
        Frames.Wait(1);
        // The two bundles are the journey and its awards. Loading twice must not make four.
        Assert.Equal(2, AssetBundle.Loaded.Count);

        AssetBundleState.UnloadCurrentJourney();
        Load(Shipped);
        UntilLevelsLoaded();

        Assert.NotNull(AssetBundleState.journeyBundle);
        Assert.Empty(Backend.BundleDownloads());
    }

    [FreshFact]
    public void Without_its_awards_bundle_a_journey_goes_no_further()
    {
        Fresh.ExpectError("currentAwardsBundle is null");
        GameServerState.SetIsOfflineMode(true);

        Load(Remote);
        Frames.Wait(1);

        // The rewards step counts as done even though its bundle is missing, while the journey's
        // own bundle stays pending because the chain stopped there.
        Assert.True(DownloadState.IsDone("journey-rewards-bundle"));
        Assert.Equal(DownloadState.Pending, DownloadState.GetProgressForKey("journey-asset-bundle"));
    }

    [FreshFact]
    public void The_bundle_of_each_award_set_is_fetched_once_and_one_that_failed_is_not_tried_again()
    {
        Fresh.AllowError("[QRBSDK][AssetBundles]");
        AwardsService.Init();
        // One id appears twice, to show that it is fetched once, and one is unknown to the server,
        // to make a fetch fail.
        foreach (var id in new[] { $"{Remote}-awards", $"{Remote}-awards", "unknown-awards" })
            AwardsService.AddAwardSet(new AwardSet { assetBundleRewards = id });

        LoadCurrentJourneyAssetBundle.HandleCollectedAwards();
        // The count reaches 2 because the failed bundle is stored too, as a null under its id.
        // That entry keeps the second call from trying it again.
        Frames.Until(() => AssetBundleState.AwardsAssetBundles.Count == 2, atMost: 5);
        LoadCurrentJourneyAssetBundle.HandleCollectedAwards();
        Frames.Wait(2);

        Assert.Equal([$"{Remote}-awards"], Backend.BundleDownloads());
        Assert.Equal(Remote + "-awards", AssetBundleState.AwardsAssetBundles[$"{Remote}-awards"]!.Name);
        Assert.Null(AssetBundleState.AwardsAssetBundles["unknown-awards"]);
    }
}
