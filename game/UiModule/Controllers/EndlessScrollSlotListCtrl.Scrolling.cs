using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.Queries;
using Ironfern.UiModule.States;

namespace Ironfern.UiModule.Controllers;

// Snapping, gliding to a page, and the locks that the reveals hold on both.
public sealed partial class EndlessScrollSlotListCtrl
{
    public bool snappingEnabledOffline = true;
    public float delayAfterReveal = 0.5f;
    public float scrollRectValueX;

    readonly List<Action> scrollToPageCompleted = [];
    bool snappingEnabled;
    bool canSnap = true;
    bool scrollingToPage;
    bool revealingNewJourney;
    bool nextJourneyRevealStarted;
    int pagesToLand;
    bool revealingNewPage;
    bool lobbyAnimationActive;
    bool waitingForAward;

    bool IsHeldByReveal => lobbyAnimationActive || revealingNewPage || revealingNewJourney || waitingForAward;

    /// <summary>The player asks for a page, which like a swipe is refused while a reveal plays.</summary>
    public void BrowseToPage(int pageIdx)
    {
        if (!IsHeldByReveal) ScrollToSlotIdx(pageIdx, shouldTween: true);
    }

    public void CalculateAndScrollToPageIdx(int pageIdxValue, bool shouldTween) =>
        ScrollToIndex(pageIdxValue, EndlessDataState.GetPageCount(), shouldTween);

    public void ScrollToSlotIdx(int pageIdxValue, bool shouldTween) => ScrollToIndex(pageIdxValue, pageSlots.Count, shouldTween);

    public void ScrollToPageIdx(float normalisedPos, bool shouldTween)
    {
        scrollingToPage = true;
        tweenableScrollRectCtrl.KillTweens();
        if (shouldTween)
        {
            tweenableScrollRectCtrl.TweenHorizontal(normalisedPos, ScrollToPageCompleted);
            return;
        }

        tweenableScrollRectCtrl.SetHorizontalNormalizedPosition(normalisedPos);
        ScrollToPageCompleted();
    }

    protected override void OnEnabled()
    {
        InitialiseSnappingScroll();
        CalculateCurrentPageIndex();
        scrollRect.onValueChanged.Add(OnScrolled);
        JourneyEvents.LobbyGridRevealComplete += LobbyGridRevealComplete;
        JourneyEvents.LobbyRevealAnimationActive += LobbyRevealAnimationActiveChanged;
        JourneyEvents.LobbyPageRevealComplete += LobbyPageRevealComplete;
        JourneyEvents.LobbyAwardLanded += LobbyAwardLanded;
        JourneyEvents.LobbyJourneyRevealComplete += LobbyJourneyRevealComplete;
        JourneyEvents.LobbyJourneyRevealBannerInComplete += LobbyJourneyRevealBannerInComplete;
    }

    protected override void OnDisabled()
    {
        scrollRect.onValueChanged.Remove(OnScrolled);
        JourneyEvents.LobbyGridRevealComplete -= LobbyGridRevealComplete;
        JourneyEvents.LobbyRevealAnimationActive -= LobbyRevealAnimationActiveChanged;
        JourneyEvents.LobbyPageRevealComplete -= LobbyPageRevealComplete;
        JourneyEvents.LobbyAwardLanded -= LobbyAwardLanded;
        JourneyEvents.LobbyJourneyRevealComplete -= LobbyJourneyRevealComplete;
        JourneyEvents.LobbyJourneyRevealBannerInComplete -= LobbyJourneyRevealBannerInComplete;
    }

    protected override void OnUpdate() => UpdateSnapping();

    void InitialiseSnappingScroll()
    {
        scrollToPageCompleted.Clear();
        if (IsOfflineQry.Execute())
        {
            snappingEnabled = snappingEnabledOffline;
            return;
        }

        var config = GameServerState.GameServerConfig.SnappingScrollConfig.GetValue();
        (snappingEnabled, snapSpeed, maxMagnitudeForSnap) = (config.enabled, config.snapSpeed, config.maxMagnitudeForSnap);
    }

    /// <summary>Each page owns the positions within half a step of its own.</summary>
    void CalculateScrollRanges()
    {
        var steps = EndlessDataState.GetPageCount() - 1;
        SetScrollRanges(Enumerable.Range(0, steps).Select(page => (page + 0.5f) / steps));
    }

    void OnScrolled(Vector2 position) => CalculateCurrentPageIndex();

    void CalculateCurrentPageIndex() => SelectPageAt(scrollRectValueX = scrollRect.HorizontalPosition);

    void UpdateSnapping()
    {
        if (!snappingEnabled || !canSnap || scrollingToPage || revealingNewJourney || lobbyAnimationActive || !IsSlowEnoughToSnap) return;
        if (PositionOf(currentPageIndex, pageSlots.Count) is not { } target) return;

        var gap = target - scrollRect.HorizontalPosition;
        scrollRect.HorizontalPosition += gap * Maths.Clamp01((MathF.Abs(gap) + 1) * snapSpeed * Clock.Delta);
    }

    void UpdateScrollingEnabled() => scrollRect.Horizontal = !IsHeldByReveal;

    void ScrollToIndex(int index, int count, bool shouldTween) =>
        ScrollToPageIdx(PositionOf(index, count) ?? scrollRect.HorizontalPosition, shouldTween);

    void ScrollToLastPageForJourneyReveal(bool shouldTween)
    {
        revealingNewJourney = true;
        UpdateScrollingEnabled();
        ScrollToSlotIdx(pageSlots.Count - 2, shouldTween);
    }

    void ScrollToPageCompleted()
    {
        // The right end is in no range. After a jump there, the snap would pull back to the page that it started from.
        CalculateCurrentPageIndex();
        if (scrollRectValueX >= 1 && scrollRanges.Count > 0) SelectPage(scrollRanges.Count - 1);
        scrollingToPage = false;

        var callbacks = scrollToPageCompleted.ToArray();
        scrollToPageCompleted.Clear();
        foreach (var callback in callbacks) callback();
    }

    void LobbyRevealAnimationActiveChanged(bool active) => SetLock(ref lobbyAnimationActive, active);

    void LobbyPageRevealComplete(EndlessScrollGridItemCtrl page) => SetLock(ref waitingForAward, true);

    void LobbyAwardLanded(EndlessScrollGridItemCtrl page) => SetLock(ref waitingForAward, false);

    void SetLock(ref bool reason, bool held)
    {
        reason = held;
        UpdateScrollingEnabled();
    }

    void LobbyGridRevealComplete(EndlessScrollGridItemCtrl page)
    {
        SetLock(ref revealingNewPage, true);
        JourneyEvents.NewJourneyPageBeingRevealed?.Invoke();
        canSnap = false;
        scrollToPageCompleted.Add(FinishRevealingPage);

        var target = CloseRevealedPage();
        pagesToLand--;
        if (!JourneyState.JourneyCompleted) scrollToPageCompleted.Add(() => canSnap = true);

        // First, so that its wait ends before the scroll's: the scroll is then the slow glide to the next journey's page. Pages won
        // without a visit to the lobby are revealed together, and the journey moves on once, after the last of their awards.
        else if (pagesToLand <= 0) StartRoutine(RevealNextJourney());
        StartRoutine(ScrollToPageAfterDelay(target));
        if (JourneyPaginationState.CouldShowReviewUs) ReviewUsEvents.OnShowReviewUs?.Invoke();
    }

    void FinishRevealingPage()
    {
        SetLock(ref revealingNewPage, false);
        JourneyEvents.NewJourneyPageFinishedRevealing?.Invoke();
    }

    IEnumerator<Wait> ScrollToPageAfterDelay(int pageToScrollTo)
    {
        yield return Wait.Seconds(delayAfterReveal);

        // By the page count a journey of one page has nowhere to go; the next journey's page is the last slot whatever the count.
        if (revealingNewJourney) ScrollToSlotIdx(pageSlots.Count - 1, shouldTween: true);
        else CalculateAndScrollToPageIdx(pageToScrollTo, shouldTween: true);
    }
}
