/*
 * Builds the lobby's row of pages in one pass, then decides where it scrolls. With no current
 * journey, CheckAndHandleJourney puts up a lone slot; otherwise it sets the page data and hands
 * over to CreatePagesAndItems, which makes the slots, fills them, and starts a scroll or the next
 * journey's reveal. The scrolling and reveal code share pageSlots and turn its indices into scroll
 * positions, so a slot's index must stay equal to its page's index.
 */
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;
using Ironfern.UiModule.States;

namespace Ironfern.UiModule.Controllers;

/// <summary>The lobby's carousel: a slot for each page of the journey, built once, with the saga's neighbours at its two ends.</summary>
public sealed partial class EndlessScrollSlotListCtrl : PageListCtrl
{
    const float PreviousJourneyGap = 128;

    public required Node pageScrollRectContent;
    public required Template nextJourneyTeaserTemplate;
    public required Template journeyComingSoonTemplate;
    public required Template sagaChapterSlotTemplate;
    public required Template sagaChapterTemplate;
    public required Template sagaJourneyCompletedTemplate;
    public required Node mainScreenRectTransform;

    readonly List<EndlessScrollSlotListItemCtrl> pageSlots = [];

    /// <summary>After a completed journey: the blank page in the extra slot, which the next journey's reveal fills.</summary>
    public EndlessScrollGridItemCtrl? endlessScrollGridItemCtrlToReveal { get; private set; }

    public override void CheckAndHandleJourney()
    {
        AnnounceAwaitedReveal();
        if (GetCurrentJourneyQry.Execute() is null)
        {
            CreateJourneyComingSoonPage();
            return;
        }

        // HandleV7Reveal later draws the following journey's page from this state. When it is
        // cleared, that method takes its other path and reloads the lobby without a dissolve.
        if (JourneyGameServerState.GetNextSagaJourney() is { } next) JourneyPaginationState.LoadAndSetCurrentById(next.ID);
        else JourneyPaginationState.ClearCurrent();
        // The slots are counted from EndlessDataState, so its data must be set before anything is
        // created.
        EndlessDataState.SetDataForJourneyLevels();
        paginationIndicatorCtrl.GenerateItems();
        CreatePagesAndItems();
    }

    /// <summary>A debugging aid: colours each slot by whether it is on the screen.</summary>
    public void CalculateSlotPositions()
    {
        // SetOffscreen takes true for a slot that is on the screen, despite its name: an overlap
        // shows green, anything else red.
        foreach (var slot in pageSlots) slot.SetOffscreen(slot.GetRectTransform().WorldRect.Overlaps(mainScreenRectTransform.WorldRect));
    }

    void CreatePagesAndItems()
    {
        var pageCount = EndlessDataState.GetPageCount();
        if (pageCount <= 0) return;

        CalculateScrollRanges();

        // Read first: drawing a page marks what it is about to reveal as seen.
        var (lastSeenPage, isCompleted) = (JourneyState.LobbyLastSeenPageIdx, JourneyState.JourneyCompleted);
        // CreatePageItems looks its slots up by page index, so they must all exist before the
        // first page is made.
        for (var i = 0; i < pageCount; i++) CreateSlot();
        pageScrollRectContent.RebuildLayout();

        JourneyPaginationState.PagesToReveal = JourneyPaginationState.CellsToReveal = 0;
        // Without the saga, -1 fails the test for a positive count, so no previous journey's page
        // appears.
        CreatePageItems(pageCount, SagaState.IsSagaEnabled ? SagaState.GetCompletedPagesCount() : -1, isCompleted);
        // LobbyGridRevealComplete takes one off for each revealed page, and a completed journey
        // moves on only when none is left.
        pagesToLand = JourneyPaginationState.PagesToReveal;
        if (!isCompleted) OfferReviewOnceCalm();

        scrollRect.NormalizedPosition = Vector2.Zero;
        if (lastSeenPage >= 0 && !EndlessDataState.HasCellsToReveal)
        {
            // With five pages, a completed journey has six slots and scrolls to index 4, its last
            // real page. In an unfinished one, a last seen page of 1 scrolls to page 2.
            if (isCompleted) ScrollToLastPageForJourneyReveal(shouldTween: true);
            else CalculateAndScrollToPageIdx(lastSeenPage + 1, shouldTween: true);
        }

        // Nothing is left to reveal, so no landing award will start the next journey's reveal.
        if (isCompleted && JourneyPaginationState.PagesToReveal == 0 && JourneyPaginationState.CellsToReveal == 0)
        {
            Log.Info("loadNextJourneyFallback!!!!!");
            StartRoutine(RevealNextJourney());
        }
    }

    /// <summary>
    /// While pages still wait to be revealed, the offer is only noted in a flag, which
    /// LobbyGridRevealComplete reads after a reveal.
    /// </summary>
    static void OfferReviewOnceCalm()
    {
        if (JourneyPaginationState.PagesToReveal <= 0) ReviewUsEvents.OnShowReviewUs?.Invoke();
        else JourneyPaginationState.CouldShowReviewUs = true;
    }

    Node CreateSlot()
    {
        var slot = sagaChapterSlotTemplate.Instantiate<EndlessScrollSlotListItemCtrl>(pageScrollRectContent);
        pageSlots.Add(slot);
        return slot.GetRectTransform();
    }

    void CreatePageItems(int pageCount, int sagaPagesCompleted, bool isJourneyCompleted)
    {
        for (var pageIdx = 0; pageIdx < pageCount; pageIdx++)
        {
            if (pageIdx >= EndlessDataState.GridShapesDic.Count)
            {
                // The page is skipped but its slot stays, so later pages keep their indices.
                Log.Error($"[MG][SetInitialValues] -> currentDataIdx: {pageIdx} >= {EndlessDataState.GridShapesDic.Count}");
                continue;
            }

            var page = sagaChapterTemplate.Instantiate<EndlessScrollGridItemCtrl>(pageSlots[pageIdx].GetRectTransform());
            FillPage(page, pageIdx);

            if (pageIdx == 0 && sagaPagesCompleted > 0 && !isJourneyCompleted)
            {
                CreatePreviousJourneyPage(pageIdx, enableOnSwap: true);
                page.SetLeftConnectorActive(true);
            }

            if (pageIdx == pageCount - 1) CreateNextJourneyTeaserPage(pageIdx, pageSlots);
        }
    }

    /// <summary>
    /// The page hangs inside the first slot, shifted left by its own width plus the gap: 900 wide,
    /// it moves 1028. Taking no slot of its own, it leaves page indices and scroll positions alone.
    /// </summary>
    void CreatePreviousJourneyPage(int pageIdx, bool enableOnSwap)
    {
        Log.Info("[MG][Saga][CreatePreviousJourneyPage]");
        var page = sagaJourneyCompletedTemplate.Instantiate(pageSlots[pageIdx].GetRectTransform());
        page.AnchoredPosition -= new Vector2(page.Size.X + PreviousJourneyGap, 0);
        page.Active = enableOnSwap;

        if (page.Get<EndlessScrollGridItemJourneyImgCtrl>() is { } picture && SagaState.GetPreviousCompletedJourney() is { } previous)
        {
            picture.SetJourneyBundleId(previous.assetBundleMain);
            picture.SetPageImageName(previous.pageImageNames?.LastOrDefault());
            picture.LoadImage();
        }

        var looks = page.Get<EndlessScrollGridItemPrevAndNextJourneyCtrl>();
        looks?.SetJourneyImgActive(true);
        looks?.SetJourneyComingSoonImgActive(false);
    }

    void CreateNextJourneyTeaserPage(int pageIdx, List<EndlessScrollSlotListItemCtrl> pageSlotsLocal)
    {
        if (JourneyState.JourneyCompleted)
        {
            // Created after the page slots, this one is last, where the reveal's scroll to
            // pageSlots.Count - 1 lands. GetPageCount does not include it.
            endlessScrollGridItemCtrlToReveal = sagaChapterTemplate.Instantiate<EndlessScrollGridItemCtrl>(CreateSlot());
            endlessScrollGridItemCtrlToReveal.LobbyJourneyRevealItemCtrl?.ShowGradientImage();
            return;
        }

        // The teaser shares the last page's slot, one teaser width to the right, so the slot count
        // stays equal to the page count.
        var teaser = nextJourneyTeaserTemplate.Instantiate(pageSlotsLocal[pageIdx].GetRectTransform());
        teaser.AnchoredPosition += new Vector2(teaser.Size.X, 0);
    }

    void CreateJourneyComingSoonPage() => journeyComingSoonTemplate.Instantiate(CreateSlot());
}
