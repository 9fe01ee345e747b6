namespace Ironfern.JourneyModule.Queries;

/// <summary>The name of the current journey in stored keys, such as "Activation-37".</summary>
public static class GetCurrentEventGuidQry
{
    public static string? Execute() => GetCurrentJourneyQry.Execute() is { } journey ? $"{journey.JourneyType}-{journey.ID}" : null;
}
