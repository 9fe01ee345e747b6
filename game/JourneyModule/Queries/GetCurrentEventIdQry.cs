namespace Ironfern.JourneyModule.Queries;

/// <summary>The current journey's id.</summary>
public static class GetCurrentEventIdQry
{
    public static int? Execute() => GetCurrentJourneyQry.Execute()?.ID;
}
