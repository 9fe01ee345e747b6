using Ironfern.JourneyModule.States;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports the current journey as completed, when the level just won was its last.</summary>
public static class TriggerEventCompleteCmd
{
    public static void Execute()
    {
        if (!JourneyState.HasMoreLevels()) JourneyMoment.Report("Event_Complete");
    }
}
