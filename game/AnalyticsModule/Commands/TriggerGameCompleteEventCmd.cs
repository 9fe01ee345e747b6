namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Marks the moment at which a game is over for good. No event goes with it: "Game_End" has said everything by then.</summary>
public static class TriggerGameCompleteEventCmd
{
    public static void Execute(bool didWin) { }
}
