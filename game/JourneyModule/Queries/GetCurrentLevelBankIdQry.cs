namespace Ironfern.JourneyModule.Queries;

/// <summary>The id by which analytics know the current journey's set of levels.</summary>
public static class GetCurrentLevelBankIdQry
{
    public static int? Execute() => GetCurrentJourneyQry.Execute()?.Config?.LevelsFileID;
}
