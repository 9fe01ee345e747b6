using System.Text;

namespace Ironfern.NetworkingModule.Controllers;

/// <summary>Decides whether the game is online, and how fast, by downloading a test file every few seconds.</summary>
public sealed class RefreshNetworkStateCtrl : Behaviour
{
    /// <summary>Where the test file lies on the content host.</summary>
    public const string PingPath = "/AssetBundles/files/2024-09-26-16-43-38/1024KBfile";

    const float BytesPerKilobit = 1024 / 8f;

    public required string pingAddress;

    /// <summary>Seconds that a test download may take.</summary>
    public int timeout = 4;

    /// <summary>Seconds between two looks at the device's reachability.</summary>
    public int networkCheck = 3;

    public float pingInterval = 10;

    readonly StringBuilder urlSb = new();
    Reachability networkReachability;
    float currentPingTimer;
    float currentDownloadSpeed;
    float reqDuration;
    bool didTimeout;
    bool isReqDone;

    protected override void OnCreated()
    {
        if (pingInterval < timeout)
            Log.Error($"[MG][RefreshNetworkStateCtrl] -> pingInterval {pingInterval} is less than timeout {timeout}");
    }

    protected override void OnStarted()
    {
        StartRoutine(CheckReliability());
        StartRoutine(WatchReachability());
    }

    protected override void OnFocus(bool focused)
    {
        if (focused) currentPingTimer = 0;
    }

    IEnumerator<Wait> CheckReliability()
    {
        while (true)
        {
            if (!Http.IsReachable)
            {
                GameServerState.SetIsOfflineMode(true);
                yield return Wait.Frame;
                continue;
            }

            yield return Wait.For(Ping());
            for (currentPingTimer = pingInterval; currentPingTimer > 0; currentPingTimer -= Clock.UnscaledDelta) yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> Ping()
    {
        // The frame number keeps any cache on the way from answering. Only the size of the answer matters, so it is not kept.
        using var request = Http.Count(urlSb.Clear().Append(pingAddress).Append("?t=").Append(Clock.Frame).ToString());
        reqDuration = 0;
        do
        {
            reqDuration += Clock.UnscaledDelta;
            didTimeout = reqDuration >= timeout;
            isReqDone = didTimeout || request.IsDone;
            yield return Wait.Frame;
        }
        while (!isReqDone);

        currentDownloadSpeed = request.BytesReceived / reqDuration / BytesPerKilobit;
        GameServerState.DownloadSpeedMbs = currentDownloadSpeed;
        GameServerState.SetIsOfflineMode(request.Status != 200 || didTimeout);
    }

    IEnumerator<Wait> WatchReachability()
    {
        var pause = Wait.Seconds(networkCheck);
        while (true)
        {
            yield return pause;
            networkReachability = Http.Reachability;
            if (GameServerState.GetIsOffline() && networkReachability != Reachability.None) currentPingTimer = 0;
        }
    }
}
