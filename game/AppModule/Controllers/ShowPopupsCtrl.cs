/*
 * Ends the start-up wait on whichever signal comes first: the server's init call succeeding or
 * failing, the network going offline, or a timer. Each signal calls ContinueLoading, which lets
 * only the first one through to show the popups and then raise onPopupsShown.
 */
using Ironfern.NetworkingModule.Queries;
using Zandrel;
using Zandrel.Popups;

namespace Ironfern.AppModule.Controllers;

/// <summary>Holds the splash until the server has answered, failed or taken too long, and the start-up popups have been shown.</summary>
public sealed class ShowPopupsCtrl : Behaviour
{
    const float LongestWait = 2;

    public SceneEvent onPopupsShown = new();

    bool didLoad;

    protected override void OnCreated()
    {
        SDK.GameServer.InitCallFailed += GameServerOnInitCallFailed;
        NetworkEvents.OnNetworkStateChanged += OnNetworkStateChanged;
    }

    protected override void OnStarted()
    {
        StartRoutine(FallbackTimer());
        StartRoutine(ShowPopups());
    }

    protected override void OnDestroyed()
    {
        // Both events are reached through static members, so a handler left behind could still be
        // called after this behaviour is destroyed.
        SDK.GameServer.InitCallFailed -= GameServerOnInitCallFailed;
        NetworkEvents.OnNetworkStateChanged -= OnNetworkStateChanged;
    }

    void GameServerOnInitCallFailed(long errorCode) => ContinueLoading().Forget();

    void OnNetworkStateChanged()
    {
        if (GameServerState.GetNetworkState() is NetworkStates.Offline or NetworkStates.WentOffline) ContinueLoading().Forget();
    }

    IEnumerator<Wait> FallbackTimer()
    {
        // Limits the wait for the server only; the popups themselves have no time limit.
        yield return Wait.Seconds(LongestWait);
        ContinueLoading().Forget();
    }

    IEnumerator<Wait> ShowPopups()
    {
        if (!IsOfflineQry.Execute())
        {
            var initCall = SDK.GameServer.InitCallTask;
            // Only success ends this wait. After a failure the routine stays here, and the failure
            // event or the timer moves things on.
            yield return Wait.Until(() => initCall.IsCompletedSuccessfully);
        }

        ContinueLoading().Forget();
    }

    async Task ContinueLoading()
    {
        if (didLoad) return;

        // Set before the await, so that a signal arriving while popups are open returns at once.
        didLoad = true;
        try
        {
            PopupManager.Instance.IncrementAppStartCount();
            await PopupManager.Instance.ShowPopups("Splash_Screen");
        }
        finally
        {
            // A popup that breaks must not keep the player on the splash.
            onPopupsShown.Invoke();
        }
    }
}
