namespace Ironfern.JourneyModule.States;

/// <summary>Where a journey document came from, best first, as its version and the log name it.</summary>
public static class JourneyDocumentSources
{
    public const string Server = "gameServerJourneyDataModel";
    public const string Preloaded = "cachedSagaJourneyData";
    public const string LastUsed = "offlineGameServerJourneyDataModel";
    public const string BuiltIn = "offlineJourneyLevelFile";
}
