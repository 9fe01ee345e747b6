/*
 * Builds a row of dots, one per lobby page, gives them award pictures and passes taps on to the
 * page list. GenerateItems takes the page count from EndlessDataState unless the caller supplies
 * one, and CreatePageItems fills the array in which PageListCtrl looks up a page's dot by index.
 * JourneyCompleted and RefreshAfterPageRevealed only walk that array, so they do nothing until
 * dots have been created.
 */
using Ironfern.AssetBundleModule.States;
using Ironfern.AwardsModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule.States;

namespace Ironfern.UiModule.Controllers;

/// <summary>The row of dots under the lobby's pages, one for each.</summary>
public sealed class PaginationIndicatorCtrl : Behaviour
{
    public required Node pageContainer;
    public required Template pageTemplate;

    // The list that a tapped dot scrolls; a scene has one or the other.
    public EndlessScrollListCtrl? endlessScrollListCtrl;
    public EndlessScrollSlotListCtrl? carousel;

    JourneyPaginationItemCtrl[] journeyPaginationItemCtrls = [];

    public JourneyPaginationItemCtrl[] JourneyPaginationItemCtrls => journeyPaginationItemCtrls;

    public void GenerateItems() => GenerateItems(EndlessDataState.GetPageCount());

    public void GenerateItems(int numPages) => CreatePageItems(numPages);

    /// <summary>Dots that are in the container already stay there.</summary>
    public void CreatePageItems(int numPages)
    {
        // Refreshes reach only the dots in this new array. Older ones left in pageContainer stay
        // visible but are no longer updated, so let ClearCurrentItemsRoutine finish first when
        // replacing a row.
        journeyPaginationItemCtrls = new JourneyPaginationItemCtrl[numPages];
        for (var idx = 0; idx < numPages; idx++)
        {
            // The dot goes into the array before SetAwardUnlocked runs, because both award
            // handlers find it there by index.
            var dot = journeyPaginationItemCtrls[idx] = pageTemplate.Instantiate<JourneyPaginationItemCtrl>(pageContainer);
            dot.SetPageIdx(idx);
            dot.SetPaginationIndicatorCtrl(this);
            SetAwardUnlocked(AwardsState.CurrentAwardSet, idx);
        }
    }

    public IEnumerator<Wait> ClearCurrentItemsRoutine() => pageContainer.DestroyChildrenOnePerFrame();

    public void JourneyCompleted()
    {
        foreach (var dot in journeyPaginationItemCtrls) dot.SetCompleted();
    }

    public void RefreshAfterPageRevealed()
    {
        foreach (var dot in journeyPaginationItemCtrls) dot.SetObjectsBasedOnPageIdx();
    }

    public void OnPageItemClicked(int itemClickedIdx)
    {
        if (endlessScrollListCtrl is not null) endlessScrollListCtrl.ScrollToPageIdx(itemClickedIdx, shouldTween: true);
        else if (carousel is not null) carousel.BrowseToPage(itemClickedIdx);
        else Log.Error("endlessScrollListCtrl is null");
    }

    void SetAwardUnlocked(AwardSet? currentAwardSet, int idx)
    {
        // True from the first handler means the stored set has settled this page, even if the
        // picture was withheld as unearned. The journey's document is asked only when the set has
        // no name for the page or its sprite is not found.
        if (!HandleAssetBundleV1(currentAwardSet, idx)) HandleAssetBundleV3(idx);
    }

    /// <summary>By the stored award set, which gives a picture only to a page that has earned it.</summary>
    bool HandleAssetBundleV1(AwardSet? currentAwardSet, int idx)
    {
        if (currentAwardSet is not { } set || set.awardNames.ElementAtOrDefault(idx) is not { } name) return false;
        if (AssetBundleState.GetSpriteByName(set.assetBundleRewards, name) is not { } sprite)
        {
            Log.Error($"[MG][HandleAssetBundleV1] -> awardSprite is null for awardImageName: {name}"
                + $" in rewardsAssetBundleName: {set.assetBundleRewards}");
            return false;
        }

        // With set.pages of 10, 20 and 30, idx 1 sums to 30, so the picture is earned at
        // CurrentLevelIndex 30 but not at 29.
        var isEarned = JourneyState.JourneyCompleted || JourneyState.CurrentLevelIndex >= set.pages.Take(idx + 1).Sum();
        if (isEarned) journeyPaginationItemCtrls[idx].SetAwardImageSprite(sprite);
        return true;
    }

    /// <summary>By the journey's document.</summary>
    bool HandleAssetBundleV3(int idx)
    {
        if (JourneyGameServerState.GetCurrentJourney() is not { } journey) return false;
        if (JourneyState.GetCurrentJourneyPaginationGrid()?.ElementAtOrDefault(idx) is not { } page) return false;

        journeyPaginationItemCtrls[idx].SetAwardImageSprite(AssetBundleState.GetSpriteByName(journey.AssetBundleRewards, page.awardImageName));
        return true;
    }
}
