namespace Ironfern.EventsModule;

/// <summary>News of the connection.</summary>
public static class NetworkEvents
{
    /// <summary>The new state is in <see cref="GameServerState"/>.</summary>
    public static Action? OnNetworkStateChanged;
}
