namespace Ironfern.DataModels;

/// <summary>The lobby's settings.</summary>
public sealed class LobbyConfig
{
    public int lobbyVariant;

    /// <summary>In seconds, before the loading screen takes over from a journey that has run out.</summary>
    public float loadDelayBeforeNextJourney = 5;
}
