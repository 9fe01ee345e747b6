using Ironfern.JourneyModule.Commands;
using Ironfern.JourneyModule.States;
using Ironfern.LobbyModule.Controllers;
using Ironfern.SagaModule.States;
using Ironfern.UiModule.States;

namespace Ironfern.UiModule.Controllers;

// A finished journey dissolves into the next without leaving the lobby, which is then built anew for it.
public sealed partial class EndlessScrollSlotListCtrl
{
    const string NextJourneyTag = "[MG][EndlessScrollSlotListCtrlNextJourneyLogic][HandleV7Reveal]";
    const string SagaTag = "[MG][EndlessScrollSlotListCtrl][HandleV7Reveal][Saga]";
    const string FirstPageImageName = "JourneyImage_1";
    const float GlideSeconds = 2;
    const float SecondsWithoutDissolve = 3;

    public LobbyBannerTransitionCtrl? lobbyBannerTransitionCtrl;

    /// <summary>How long the lobby waits for the next journey's levels before it is built anew with whatever has come.</summary>
    public float newJourneyLoadTimeout = 10;

    /// <summary>Once in a lobby's life: leaving a journey a second time would mark its successor completed as well, and skip it.</summary>
    public IEnumerator<Wait> RevealNextJourney()
    {
        if (nextJourneyRevealStarted) yield break;

        nextJourneyRevealStarted = true;
        JourneyEvents.NewJourneyBeingRevealed?.Invoke();
        revealingNewJourney = true;
        UpdateScrollingEnabled();
        yield return StartRoutine(LoadNextJourneyAssetsRoutine());
    }

    public IEnumerator<Wait> LoadNextJourneyAssetsRoutine()
    {
        yield return StartRoutine(HandleV7Reveal());
    }

    public IEnumerator<Wait> HandleV7Reveal()
    {
        currentPageIndex = pageSlots.Count - 1;
        if (JourneyPaginationState.GetCurrent() is not { } next)
        {
            Log.Error($"{NextJourneyTag} -> nextJourneyData = null");
            Log.Error($"{NextJourneyTag} -> wait for: {delayAfterReveal}");
            yield return Wait.Seconds(delayAfterReveal);
            SagaState.HACK_IsReloadWhenNewJourney = true;
            EndlessDataState.WaitingOnDataSet = true;
            PerformLoadingOfNewJourney();

            // A lobby built before the new levels have come would show the old journey's pages, without pictures.
            yield return WaitForNewJourney();
            GiveUpWaitingUnlessReady();
            ReloadLobby();
            yield break;
        }

        var page = endlessScrollGridItemCtrlToReveal;
        if (page is not null) FillNextJourneyPage(page, next);
        else Log.Error($"{SagaTag} -> endlessScrollGridItemCtrlToReveal is null");

        yield return Wait.Seconds(delayAfterReveal);
        if (page is not null) JourneyEvents.LobbyJourneyReveal?.Invoke(page);
        else StartRoutine(TriggerJourneyRevealCompleteAfter(SecondsWithoutDissolve));

        lobbyBannerTransitionCtrl?.TransitionOut();
        ChangeTween();
        EndlessDataState.WaitingOnDataSet = true;
    }

    public void TriggerJourneyRevealComplete() => JourneyEvents.LobbyJourneyRevealComplete?.Invoke();

    public IEnumerator<Wait> PrepareNewJourney()
    {
        canSnap = false;
        PerformLoadingOfNewJourney();
        scrollRect.NormalizedPosition = Vector2.One;
        yield return Wait.Frame;

        endlessScrollGridItemCtrlToReveal = null;
        yield return StartRoutine(paginationIndicatorCtrl.ClearCurrentItemsRoutine());
        pageSlots.Clear();

        // The levels usually come within a second; without a limit a failed chain would leave the lobby blocked for good.
        yield return WaitForNewJourney();
        if (!IsNewJourneyReady)
        {
            GiveUpWaitingUnlessReady();
            ReloadLobby();
            yield break;
        }

        EndlessDataState.CurrentPageIdx.SetValue(0, shouldNotifyChange: false);
        if (JourneyPaginationState.GetCurrent() is { } next) paginationIndicatorCtrl.CreatePageItems(next.lobbyPaginationGridData?.Length ?? 0);
        if (lobbyBannerTransitionCtrl is not null) lobbyBannerTransitionCtrl.TransitionIn();
        else JourneyEvents.LobbyJourneyRevealBannerInComplete?.Invoke();
    }

    public IEnumerator<Wait> DoBannerTransitionInComplete()
    {
        JourneyEvents.WaitingOnReveal?.Invoke(false);
        ReloadLobby();
        yield break;
    }

    public void ReloadLobby()
    {
        SagaState.JustLoadedNewJourney = true;
        SagaState.HACK_IsReloadWhenNewJourney = false;
        Stage.Load(Stage.ActiveScene.Name);
    }

    public void PerformLoadingOfNewJourney()
    {
        JourneyState.LobbyLastSeenPageIdx = JourneyState.None;
        JourneyState.LobbyLastRevealedCellIdx = JourneyState.None;
        JourneyState.LastSeenLevelIndex = JourneyState.None;
        JourneyState.LobbyLastSeenPageIdx = JourneyState.None;
        JourneyState.LobbyLastSeenCellIdx = JourneyState.None;
        JourneyLoadingState.CurrentJourneyLoadingState = JourneyLoadingStates.CompletedActivationJourney;
        ActivationJourneyState.SetCompleted();
        ActivationJourneyState.Clear();
        ClearCurrentJourneyAndLoadNewJourneyCmd.Execute();
    }

    /// <summary>The next tweened scroll glides for two seconds at an even speed, and the usual scroll returns after it.</summary>
    public void ChangeTween()
    {
        tweenableScrollRectCtrl.CacheCurrentDuration();
        tweenableScrollRectCtrl.CacheCurrentEase();
        tweenableScrollRectCtrl.SetTweenDuration(GlideSeconds);
        tweenableScrollRectCtrl.SetEase(Ease.Linear);
        tweenableScrollRectCtrl.ResetToCachedOnTweenComplete = true;
    }

    void FillNextJourneyPage(EndlessScrollGridItemCtrl page, GameServerJourneyDataModel next)
    {
        var saga = JourneyGameServerState.GetNextSagaJourney();
        page.Node.Show();
        (page.shouldHandleJourneyImage, page.shouldHandleLocked, page.isNextJourneyItem) = (false, false, true);

        var firstPage = next.lobbyPaginationGridData?.FirstOrDefault();
        if (firstPage is not null) page.SetGridDataOverride(firstPage.grid);
        else Log.Error($"{SagaTag} -> nextJourneyData lobbyPaginationGridData is empty");

        page.SetDataIdx(0);
        page.UpdateData(isInitialUpdate: true);
        page.SetJourneyCtrl(journeyCtrl);
        page.SetUnlocked(false);

        if (page.Node.Get<EndlessScrollGridItemJourneyImgCtrl>() is not { } picture) return;

        if (saga is not null) picture.SetJourneyBundleId(saga.AssetBundleMain);
        else Log.Error($"{SagaTag} -> sagaJourney is null");
        picture.SetPageImageName(firstPage is null ? FirstPageImageName : firstPage.journeyImageName);
        picture.SetEndlessScrollGridItemCtrl(page);
        picture.LoadImage();
    }

    IEnumerator<Wait> TriggerJourneyRevealCompleteAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        TriggerJourneyRevealComplete();
    }

    /// <summary>Answers whether the new journey's levels came in time.</summary>
    Wait WaitForNewJourney()
    {
        var giveUpAt = Clock.Time + newJourneyLoadTimeout;
        return Wait.Until(() => IsNewJourneyReady || IsLastJourneyOver || Clock.Time >= giveUpAt);
    }

    /// <summary>Whatever has come is shown, and the lobby is built again once the levels come. The flag would hold the next change too.</summary>
    static void GiveUpWaitingUnlessReady()
    {
        if (IsNewJourneyReady) return;

        EndlessDataState.WaitingOnDataSet = false;
        if (!IsLastJourneyOver && JourneyState.GetJourneyDataModel() is null) JourneyState.AwaitDocumentInLobby();
    }

    static bool IsNewJourneyReady => JourneyState.GetJourneyDataModel() is not null && !EndlessDataState.WaitingOnDataSet;

    /// <summary>No journey follows: the lobby is built anew to say that more are coming.</summary>
    static bool IsLastJourneyOver => JourneyGameServerState.GetCurrentJourney() is null;

    void LobbyJourneyRevealComplete() => StartRoutine(PrepareNewJourney());

    void LobbyJourneyRevealBannerInComplete() => StartRoutine(DoBannerTransitionInComplete());
}
