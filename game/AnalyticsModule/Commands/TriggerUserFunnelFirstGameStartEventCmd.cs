namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports the first placement of the first game after the tutorial.</summary>
public static class TriggerUserFunnelFirstGameStartEventCmd
{
    public static void Execute() => TriggerUserFunnelEventCmd.ExecuteFirstTime(GetTriggeredFirstGameStartKey(), "First_Game_Start");

    public static string GetTriggeredFirstGameStartKey() => App.Identifier + "-ftue-First_Game_Start";
}
