namespace Ironfern.NetworkingModule.Queries;

/// <summary>The test to make before a download or an advert: the last network check failed, or the device has no connection.</summary>
public static class IsOfflineQry
{
    public static bool Execute() => GameServerState.GetIsOffline() || !Http.IsReachable;
}
