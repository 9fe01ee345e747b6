namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports that the current journey has ended.</summary>
public static class TriggerEventEndCmd
{
    public static void Execute() => JourneyMoment.Report("Event_End");
}
