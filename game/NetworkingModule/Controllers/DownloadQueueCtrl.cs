/*
 * Logs network changes, the outcome of the game server's init call, and the app's focus and pause
 * changes, without altering any state. The event handlers are attached on enable and detached on
 * disable, so those events go unlogged in between.
 */
using Zandrel;

namespace Ironfern.NetworkingModule.Controllers;

/// <summary>Writes to the log each moment that bears on downloads.</summary>
public sealed class DownloadQueueCtrl : Behaviour
{
    const string Tag = "[MG][DownloadQueueCtrl]";

    protected override void OnEnabled()
    {
        // Each handler added here needs its match in OnDisabled, or enabling again would log the
        // event twice.
        NetworkEvents.OnNetworkStateChanged += OnNetworkStateChanged;
        SDK.GameServer.InitCallCompleted += GameServerOnInitCallCompleted;
        SDK.GameServer.InitCallFailed += GameServerOnInitCallFailed;
    }

    protected override void OnDisabled()
    {
        NetworkEvents.OnNetworkStateChanged -= OnNetworkStateChanged;
        SDK.GameServer.InitCallCompleted -= GameServerOnInitCallCompleted;
        SDK.GameServer.InitCallFailed -= GameServerOnInitCallFailed;
    }

    protected override void OnFocus(bool focused) => Log.Info($"{Tag}[OnApplicationFocus] -> hasFocus: {focused}");

    protected override void OnPause(bool paused) => Log.Info($"{Tag}[OnApplicationPause] -> pauseStatus: {paused}");

    /// <summary>
    /// The event carries no value, so the state is read when the handler runs.
    /// </summary>
    void OnNetworkStateChanged() => Log.Info($"{Tag}[OnNetworkStateChanged] -> {GameServerState.GetNetworkState()}");

    void GameServerOnInitCallCompleted(InitCallResponse response) => Log.Info($"{Tag}[GameServerOnInitCallCompleted]");

    void GameServerOnInitCallFailed(long errorCode) => Log.Info($"{Tag}[GameServerOnInitCallFailed] -> errorCode: {errorCode}");
}
