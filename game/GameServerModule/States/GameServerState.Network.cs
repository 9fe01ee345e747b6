using Zandrel;

namespace Ironfern.GameServerModule.States;

public static partial class GameServerState
{
    public const float SLOW_CONNECTION_THRESHOLD_MEGABITS = 16;

    static bool _isOfflineMode;
    static bool _previousIsOfflineMode;
    static NetworkStates _networkState;
    static NetworkStates _previousNetworkState;

    /// <summary>Kilobits a second, whatever its name and its threshold's say; -1 before the first test download.</summary>
    public static float DownloadSpeedMbs { get; set; } = -1;

    /// <summary>The last verdict alone. <c>IsOfflineQry</c> also asks the device.</summary>
    public static bool GetIsOffline() => _isOfflineMode;

    public static NetworkStates GetNetworkState() => _networkState;

    public static bool GetIsSlowConnection() => DownloadSpeedMbs is >= 0 and <= SLOW_CONNECTION_THRESHOLD_MEGABITS;

    public static void SetIsOfflineMode(bool isOffline)
    {
        _isOfflineMode = isOffline;
        SetNetworkState((isOffline, _previousIsOfflineMode) switch
        {
            (true, true) => NetworkStates.Offline,
            (true, false) => NetworkStates.WentOffline,
            (false, true) => NetworkStates.WentOnline,
            (false, false) => NetworkStates.Online,
        });
        _previousIsOfflineMode = isOffline;
    }

    /// <summary>A listener that throws is logged, so that it cannot end the network checks.</summary>
    public static void SetNetworkState(NetworkStates networkState)
    {
        _networkState = networkState;
        if (networkState != _previousNetworkState) NetworkEvents.OnNetworkStateChanged.SafeInvoke();
        _previousNetworkState = networkState;
    }
}
