namespace Ironfern.NetworkingModule.Queries;

/// <summary>Whether the last test download crawled.</summary>
public static class GetIsSlowConnectionQry
{
    public static bool Execute() => GameServerState.GetIsSlowConnection();
}
