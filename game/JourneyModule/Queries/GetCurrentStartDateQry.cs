using Ironfern.JourneyModule.States;

namespace Ironfern.JourneyModule.Queries;

/// <summary>When the current journey began; null for an activation journey that the player has not started.</summary>
public static class GetCurrentStartDateQry
{
    public static DateTime? Execute() => GetCurrentJourneyQry.Execute() is { } journey
        ? journey.AsProgressionEvent?.StartTime ?? ActivationJourneyState.GetStartTime()
        : null;
}
