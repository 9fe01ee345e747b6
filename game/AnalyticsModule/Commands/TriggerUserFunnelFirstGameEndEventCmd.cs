namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports the first time that the player runs out of space.</summary>
public static class TriggerUserFunnelFirstGameEndEventCmd
{
    public static void Execute() => TriggerUserFunnelEventCmd.ExecuteFirstTime("ftue-First_Game_End", "First_Game_End");
}
