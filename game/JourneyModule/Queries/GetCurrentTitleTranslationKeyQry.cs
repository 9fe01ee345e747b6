namespace Ironfern.JourneyModule.Queries;

/// <summary>The key of the current journey's title.</summary>
public static class GetCurrentTitleTranslationKeyQry
{
    public static string? Execute() => GetCurrentJourneyQry.Execute()?.TitleTranslationKey;
}
