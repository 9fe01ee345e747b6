/*
 * Fills the pages that the scene lays out and keeps the scroll resting on one of them.
 * CheckAndHandleJourney prepares the level data, and SetInitialValues then fills the pages while
 * the canvas is transparent. While enabled, a scroll change selects the current page, and OnUpdate
 * pulls the position towards it once the scroll is slow enough. A finished reveal scrolls on after
 * a short delay.
 */
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule.States;

namespace Ironfern.UiModule.Controllers;

/// <summary>A plainer list of lobby pages than the carousel: up to five that the scene lays out, with a snap of constant speed.</summary>
public sealed class EndlessScrollListCtrl : PageListCtrl
{
    const float DelayAfterReveal = 0.5f;

    /// <summary>
    /// Entry n - 1 holds the n - 1 borders between n pages: three pages change over at 0.25 and
    /// 0.75. For a count without an entry, CalculateScrollRanges leaves the ranges alone.
    /// </summary>
    static readonly float[][] BordersByPageCount = [[], [0.5f], [0.25f, 0.75f], [0.2f, 0.5f, 0.8f], [0.13f, 0.38f, 0.62f, 0.87f]];

    public required Node canvasGroup;
    public required EndlessScrollGridItemCtrl[] endlessScrollGridItemCtrls;
    public float scrollRectValue;

    public override void CheckAndHandleJourney()
    {
        AnnounceAwaitedReveal();
        if (GetCurrentJourneyQry.Execute() is null) return;

        // Comes first because the routine below reads the page count from this data.
        EndlessDataState.SetDataForJourneyLevels();
        paginationIndicatorCtrl.GenerateItems();
        StartRoutine(SetInitialValues());
    }

    /// <summary>
    /// Without a position for the page, the present one is returned, so scrolling and snapping stay
    /// where they are.
    /// </summary>
    public float GetPageNormalisedPosition(int page) => PositionOf(page, EndlessDataState.GetPageCount()) ?? scrollRect.HorizontalPosition;

    public void ScrollToPageIdx(int pageIdxValue, bool shouldTween)
    {
        var target = GetPageNormalisedPosition(pageIdxValue);
        if (shouldTween) tweenableScrollRectCtrl.TweenHorizontal(target);
        else tweenableScrollRectCtrl.SetHorizontalNormalizedPosition(target);
    }

    protected override void OnEnabled()
    {
        CalculatePageIndex(scrollRect.NormalizedPosition);
        scrollRect.onValueChanged.Add(CalculatePageIndex);
        JourneyEvents.LobbyGridRevealComplete += LobbyGridRevealComplete;
    }

    protected override void OnDisabled()
    {
        scrollRect.onValueChanged.Remove(CalculatePageIndex);
        JourneyEvents.LobbyGridRevealComplete -= LobbyGridRevealComplete;
    }

    protected override void OnUpdate() => UpdateSnapping();

    IEnumerator<Wait> SetInitialValues()
    {
        canvasGroup.Alpha = 0;
        CalculateScrollRanges();
        var pageCount = EndlessDataState.GetPageCount();
        if (pageCount <= 0) yield break;

        // Read before the pages are filled, since a page's Reveal may store a new value.
        var lastSeenPage = JourneyState.LobbyLastSeenPageIdx;
        foreach (var (pageIdx, page) in endlessScrollGridItemCtrls.Take(pageCount).Index()) FillPage(page, pageIdx);
        // With cells still to reveal, the scroll waits for LobbyGridRevealComplete.
        if (lastSeenPage >= 0 && !EndlessDataState.HasCellsToReveal) ScrollToPageIdx(lastSeenPage + 1, shouldTween: true);

        yield return Wait.Frame;
        canvasGroup.Alpha = 1;
    }

    void CalculateScrollRanges()
    {
        if (BordersByPageCount.ElementAtOrDefault(EndlessDataState.GetPageCount() - 1) is { } borders) SetScrollRanges(borders);
    }

    void CalculatePageIndex(Vector2 scrollValue) => SelectPageAt(scrollRectValue = scrollValue.X);

    void UpdateSnapping()
    {
        if (!IsSlowEnoughToSnap) return;

        var (position, step) = (scrollRect.HorizontalPosition, snapSpeed * Clock.Delta);
        // Clamping the distance prevents overshooting: with a step of 0.03 and a target of 0.5,
        // 0.4 becomes 0.43 and 0.49 becomes 0.5.
        scrollRect.HorizontalPosition = position + Math.Clamp(GetPageNormalisedPosition(currentPageIndex) - position, -step, step);
    }

    /// <summary>
    /// CloseRevealedPage runs at once, as an argument; the delay holds back just the scroll.
    /// </summary>
    void LobbyGridRevealComplete(EndlessScrollGridItemCtrl page) => StartRoutine(ScrollToPageAfterDelay(CloseRevealedPage()));

    IEnumerator<Wait> ScrollToPageAfterDelay(int pageToScrollTo)
    {
        yield return Wait.Seconds(DelayAfterReveal);
        ScrollToPageIdx(pageToScrollTo, shouldTween: true);
    }
}
