using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Queries;

/// <summary>When the current journey ends; null for an activation journey that the player has not started.</summary>
public static class GetCurrentEndDateQry
{
    public static DateTime? Execute() => GetCurrentJourneyQry.Execute() is { } journey
        ? journey.AsProgressionEvent?.EndTime ?? ActivationJourneyState.GetEndTime()
        : null;
}
