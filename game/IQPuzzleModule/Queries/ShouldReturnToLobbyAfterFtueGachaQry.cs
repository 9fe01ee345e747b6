namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>Whether this is the first chest, after which the player is shown the collection.</summary>
public static class ShouldReturnToLobbyAfterFtueGachaQry
{
    public static bool Execute() =>
        GetFtueConfigQry.Execute() is { enabled: true, returnToLobbyAfterFtueGacha: true } && GetPuzzleUnlockValueQry.Execute() <= 1;
}
