namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports the first time that the game asks for an interstitial.</summary>
public static class TriggerUserFunnelFirstAdSeenEventCmd
{
    public static void Execute() => TriggerUserFunnelEventCmd.ExecuteFirstTime("ftue-First_Ad_Seen", "First_Inter_Ad_Seen");
}
