namespace Ironfern.JourneyModule.Queries;

/// <summary>Whether a journey has been chosen. Its levels may still be on their way.</summary>
public static class JourneyHasBeenLoadedQry
{
    public static bool Execute() => GetCurrentJourneyQry.Execute() is not null;
}
