using Ironfern.AwardsModule.States;
using Ironfern.JourneyModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule.Queries;
using Ironfern.UiModule.States;

namespace Ironfern.UiModule.Controllers;

/// <summary>What both lists of lobby pages do: tell the page from the scroll position, fill a page, and move on from a revealed one.</summary>
public abstract class PageListCtrl : Behaviour
{
    public required ObservableScrollRect scrollRect;
    public required JourneyCtrl journeyCtrl;
    public required TweenableScrollRectCtrl tweenableScrollRectCtrl;
    public required PaginationIndicatorCtrl paginationIndicatorCtrl;
    public int maxMagnitudeForSnap;
    public float snapSpeed;

    /// <summary>Each range includes its start and excludes its end.</summary>
    protected Dictionary<(float Start, float End), int> scrollRanges = [];
    protected int currentPageIndex;

    /// <summary>The player has let go, and the fling has nearly died down.</summary>
    protected bool IsSlowEnoughToSnap => !scrollRect.IsDragging && scrollRect.Velocity.Length() < maxMagnitudeForSnap;

    public JourneyPaginationItemCtrl? GetJourneyPaginationItemCtrlForIndex(int currentDataIdx) =>
        paginationIndicatorCtrl.JourneyPaginationItemCtrls.ElementAtOrDefault(currentDataIdx);

    public abstract void CheckAndHandleJourney();

    /// <summary>Null for a list of one, which has nowhere to scroll to.</summary>
    protected static float? PositionOf(int index, int count) => count > 1 ? Math.Min(index, count - 1) / (count - 1f) : null;

    protected static void AnnounceAwaitedReveal()
    {
        if (JourneyState.JourneyCompleted && AwardsState.AwardIsPending) JourneyEvents.WaitingOnReveal?.Invoke(true);
    }

    protected override void OnStarted() => CheckAndHandleJourney();

    /// <param name="borders">The positions at which one page gives way to the next.</param>
    protected void SetScrollRanges(IEnumerable<float> borders)
    {
        float[] edges = [0, .. borders, 1];
        scrollRanges = Enumerable.Range(0, edges.Length - 1).ToDictionary(page => (edges[page], edges[page + 1]));
    }

    protected void SelectPageAt(float position)
    {
        foreach (var ((start, end), page) in scrollRanges)
            if (start <= position && position < end) SelectPage(page);
    }

    protected void SelectPage(int page)
    {
        currentPageIndex = page;
        EndlessDataState.CurrentPageIdx.SetValue(page);
    }

    protected void FillPage(EndlessScrollGridItemCtrl page, int pageIdx)
    {
        page.Node.Show();
        page.SetDataIdx(pageIdx);
        page.UpdateData(isInitialUpdate: true);
        page.SetJourneyCtrl(journeyCtrl);
        page.SetPaginationItemCtrl(GetJourneyPaginationItemCtrlForIndex(pageIdx));
    }

    /// <summary>Brings the dots up to date, and answers the page to go on to.</summary>
    protected int CloseRevealedPage()
    {
        EndlessDataState.HasCellsToReveal = false;
        if (JourneyState.JourneyCompleted)
        {
            JourneyState.LobbyLastSeenPageIdx = EndlessDataState.GetPageCount();
            paginationIndicatorCtrl.JourneyCompleted();
        }
        else
        {
            paginationIndicatorCtrl.RefreshAfterPageRevealed();
        }

        return GetPageIdxBasedOnLevelIdxQry.Execute(JourneyState.CurrentLevelIndex);
    }
}
