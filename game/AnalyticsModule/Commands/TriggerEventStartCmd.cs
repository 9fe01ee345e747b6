namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports that the current journey has begun.</summary>
public static class TriggerEventStartCmd
{
    public static void Execute() => JourneyMoment.Report("Event_Start");
}
