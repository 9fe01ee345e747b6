/*
 * Drives the one-second tick that other journey controllers listen to, and checks after each beat
 * whether the current journey has run out. Expiry, and a finished award reveal for a completed
 * activation journey, both end in LoadLoadingScene, which stops the tick, records the reason and
 * loads the scene. When that load completes, the handler added in OnStarted starts the tick again.
 */
using Ironfern.DateTimeModule.Queries;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.LobbyModule.States;
using Ironfern.NetworkingModule.States;
using Ironfern.SagaModule.States;
using Ironfern.SceneManagement.Controllers;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Beats the journeys' one-second tick and, with the saga off, leaves the lobby when a journey is won or runs out.</summary>
public sealed class JourneyTickCtrl : Behaviour
{
    const float TickSeconds = 1;
    const float FallbackExpiryDelay = 1;

    /// <summary>Loads the loading scene, which brings in the next journey.</summary>
    public required LoadSceneCtrl loadSceneCtrl;

    Routine? _tick;
    float _cachedDelay;

    static GenericObservable<LobbyConfig> LobbySettings => GameServerState.GameServerConfig.LobbyConfig;

    static bool IsInMainMenu => LobbyState.IsOpen;

    protected override void OnEnabled()
    {
        LobbySettings.ValueChanged += ApplyExpiryDelay;
        JourneyEvents.OnAwardRevealSequenceCompleted += AwardRevealSequenceCompleted;
    }

    protected override void OnDisabled()
    {
        LobbySettings.ValueChanged -= ApplyExpiryDelay;
        JourneyEvents.OnAwardRevealSequenceCompleted -= AwardRevealSequenceCompleted;
    }

    protected override void OnStarted()
    {
        RestartTick();
        // Kept because the expiry delay is set on the same loader; TriggerLoading puts this value
        // back for a journey that was won.
        _cachedDelay = loadSceneCtrl.loadDelay;
        loadSceneCtrl.AddLoadCompletedEventHandler(RestartTick);
    }

    void RestartTick()
    {
        // Stops the running tick first, or listeners would be called twice a second.
        StopTick();
        _tick = StartRoutine(Tick());
    }

    void StopTick() => _tick?.Stop();

    IEnumerator<Wait> Tick()
    {
        while (Enabled)
        {
            // The wait comes first, so listeners get their first call one second after the start.
            yield return Wait.Seconds(TickSeconds);
            JourneyEvents.OnJourneyTimerTick?.Invoke();
            CheckJourneyExpired();
        }
    }

    void ApplyExpiryDelay() =>
        loadSceneCtrl.SetDelay(LobbySettings.GetValue().loadDelayBeforeNextJourney is > 0 and var delay ? delay : FallbackExpiryDelay);

    void CheckJourneyExpired()
    {
        if (GetCurrentJourneyQry.Execute() is not { } journey || JourneyState.JourneyCompleted) return;
        // The tick itself goes on outside the lobby, but expiry waits until the player is back
        // there, so a running game is not cut short.
        if (SagaState.IsSagaEnabled || !IsInMainMenu) return;

        if (journey.AsProgressionEvent is { IsExpired: true })
        {
            JourneyState.ClearCurrentJourneyDataModel();
            JourneyState.ClearDataService();
            LoadLoadingScene(JourneyLoadingStates.ExpiredProgressionJourney);
        }
        else if (ActivationJourneyState.GetStartTime() is not null && ActivationJourneyState.GetEndTime() < GetNowQry.Execute())
        {
            ActivationJourneyState.SetCompleted();
            LoadLoadingScene(JourneyLoadingStates.ExpiredActivationJourney);
        }
    }

    /// <summary>In a saga the lobby's carousel reveals the next journey itself.</summary>
    void AwardRevealSequenceCompleted()
    {
        // Only a completed journey matters here; JourneyCtrl handles the step to a next level. For
        // a journey that is not an activation one, the last branch frees the classic buttons once
        // it has been loaded.
        if (!JourneyState.JourneyCompleted || !IsInMainMenu) return;

        if (SagaState.IsSagaEnabled) Log.Info("[JourneyTickCtrl][AwardRevealSequenceCompleted] SAGA CHANGE - TODO HANDLE THIS!");
        else if (JourneyGameServerState.IsCurrentActivationJourney() == true) TriggerLoading();
        else if (JourneyHasBeenLoadedQry.Execute()) JourneyEvents.WaitingOnReveal?.Invoke(false);
    }

    void TriggerLoading()
    {
        Log.Info("[JourneyTickCtrl][TriggerLoading]");
        ActivationJourneyState.SetCompleted();
        ActivationJourneyState.Clear();
        loadSceneCtrl.loadDelay = _cachedDelay;
        LoadLoadingScene(JourneyLoadingStates.CompletedActivationJourney);
    }

    void LoadLoadingScene(JourneyLoadingStates reason)
    {
        // Must come before the load, or the next beat could find the same expiry and load the
        // scene again.
        StopTick();
        DownloadState.SetUpdateStates();
        JourneyLoadingState.CurrentJourneyLoadingState = reason;
        loadSceneCtrl.LoadScene();
    }
}
