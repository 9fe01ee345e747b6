/*
 * Rebuilds the whole awards list whenever the award state becomes ready or the current set
 * changes, and on start if asked to. GenerateRoutine waits for the reward bundles, clears the old
 * list over several frames, then builds a banner with rows of pictures for each set. The
 * _isGenerating flag lets only one rebuild run at a time. Sprites are looked up by name in
 * AssetBundleState, which is why the bundles have to come first.
 */
using Ironfern.AssetBundleModule.Commands;
using Ironfern.AssetBundleModule.States;
using Ironfern.AwardsModule.Services;
using Ironfern.AwardsModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule.Controllers;

namespace Ironfern.AwardsModule.Controllers;

/// <summary>The awards screen: a banner for every journey played, and under it that journey's awards in rows, those to come left blank.</summary>
public sealed class AwardsCtrl : Behaviour
{
    public int maxImagesPerRow = 5;
    public bool generateOnStart = true;
    public required Node awardsListContainer;
    public required Template awardVisualControlTemplate;
    public required Template awardRowTemplate;
    public required Template awardImageCtrlTemplate;
    public bool showDateInAwardBanners;

    bool _isGenerating;

    public void Generate() => StartRoutine(GenerateRoutine());

    public void Clear() => StartRoutine(ClearListRoutine());

    /// <summary>By the set's own award names, or else by the pages of the current journey's document, for the current set alone.</summary>
    public void BuildAwardForSet(AwardSet awardSet)
    {
        // The first handler needs names stored in the set. Only when it returns false is the
        // document tried, and the document describes the current journey alone, so older sets are
        // left out.
        if (!HandleAssetBundleV1(awardSet) && awardSet.gameServerJourneyVariantId == AwardsState.CurrentAwardSet?.gameServerJourneyVariantId)
            HandleAssetBundleV3(awardSet);
    }

    protected override void OnEnabled()
    {
        AwardsEvents.AwardsStateReady += Generate;
        AwardsEvents.CurrentAwardsSetChanged += Generate;
    }

    protected override void OnDisabled()
    {
        AwardsEvents.AwardsStateReady -= Generate;
        AwardsEvents.CurrentAwardsSetChanged -= Generate;
    }

    protected override void OnStarted()
    {
        if (generateOnStart) Generate();
    }

    IEnumerator<Wait> GenerateRoutine()
    {
        // A request during a rebuild is dropped, not queued. AwardsState.Init can raise both
        // events in a row, and the second then ends here.
        if (_isGenerating) yield break;

        _isGenerating = true;
        // With no sets the routine stops before clearing, so whatever is listed stays.
        if (AwardsService.GetAwardsSet() is not { Count: > 0 } sets)
        {
            _isGenerating = false;
            yield break;
        }

        // A finished journey's bundle is no longer loaded; its cached or shipped copy serves.
        var bundles = LoadAwardBundlesWithoutDownloadCmd.Execute(sets.OfType<AwardSet>().Select(set => set.assetBundleRewards));
        // Building earlier would find no sprites for bundles still loading, and their pictures
        // would stay hidden.
        yield return Wait.Until(() => bundles.IsCompleted);

        // Waits for the clearing to finish, so that old banners do not mix with new ones.
        yield return StartRoutine(ClearListRoutine());
        yield return Wait.Frame;
        foreach (var set in sets.OfType<AwardSet>()) BuildAwardForSet(set);

        awardsListContainer.RebuildLayout();
        yield return Wait.Frame;
        _isGenerating = false;
    }

    IEnumerator<Wait> ClearListRoutine()
    {
        yield return Wait.Frame;
        yield return Wait.For(awardsListContainer.DestroyChildrenOnePerFrame());
    }

    bool HandleAssetBundleV1(AwardSet awardSet)
    {
        // Checked before a banner is made, so that falling through to the other handler does not
        // leave a second banner behind.
        if (awardSet.awardNames is not { Length: > 0 } names || awardSet.assetBundleRewards == "") return false;
        if (NewBanner(awardSet) is not { } banner) return false;

        Node? row = null;
        foreach (var (i, name) in names.Index())
        {
            var picture = NewPicture(banner, i, ref row);
            if (AssetBundleState.GetSpriteByName(awardSet.assetBundleRewards, name) is { } sprite) picture?.SetAwardImages(sprite);

            // By the index alone: an award to come never shows, whether or not its picture was found.
            if (i > awardSet.lastCollectedIndex) picture?.SetImageActive(false);
        }

        return true;
    }

    bool HandleAssetBundleV3(AwardSet awardSet)
    {
        // The banner comes before the other checks, so a current journey without pages or a reward
        // bundle still gets its title and colours.
        if (NewBanner(awardSet) is not { } banner) return false;
        if (JourneyState.GetGameServerJourneyDataModel() is null || JourneyGameServerState.GetCurrentJourney() is not { } journey) return false;
        if (JourneyState.GetCurrentJourneyPaginationGrid() is not { } pages || journey.AssetBundleRewards is not { Length: > 0 } bundleId) return false;

        Node? row = null;
        foreach (var (i, page) in pages.Index())
        {
            var picture = NewPicture(banner, i, ref row);
            if (AssetBundleState.GetSpriteByName(bundleId, page.awardImageName) is { } sprite) picture?.SetAwardImages(sprite);
            if (i > awardSet.lastCollectedIndex) picture?.SetImageActive(false);
        }

        return true;
    }

    AwardVisualCtrl? NewBanner(AwardSet awardSet)
    {
        var banner = awardVisualControlTemplate.Instantiate<AwardVisualCtrl>(awardsListContainer);
        banner?.Init(awardSet, showDateInAwardBanners);
        return banner;
    }

    AwardImageCtrl? NewPicture(AwardVisualCtrl banner, int index, ref Node? row)
    {
        // With 5 per row, indexes 0 and 5 start rows, so 7 awards make a row of 5 and a row of 2.
        // The caller's variable is passed by ref to carry the row from one picture to the next;
        // maxImagesPerRow must not be 0.
        if (row is null || index % maxImagesPerRow == 0) row = awardRowTemplate.Instantiate(banner.Node);
        return awardImageCtrlTemplate.Instantiate<AwardImageCtrl>(row);
    }
}
