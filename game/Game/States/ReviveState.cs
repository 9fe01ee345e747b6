namespace Ironfern.Game.States;

/// <summary>The revives of the current game.</summary>
public static class ReviveState
{
    public static int ReviveCount;

    /// <summary>True from a revive until the bank that it dealt is used up.</summary>
    public static bool DidRevive;

    /// <summary>The next placement reports a game start of the kind "revive".</summary>
    public static bool GenerateReviveGameStartEvent;

    public static void ResetBeforeGame() => ResetAll();

    public static void ResetAfterGame() => ResetAll();

    public static void ResetAll()
    {
        ReviveCount = 0;
        DidRevive = GenerateReviveGameStartEvent = false;
    }
}
