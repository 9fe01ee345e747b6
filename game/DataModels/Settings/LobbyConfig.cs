namespace Ironfern.DataModels;

/// <summary>The lobby's settings.</summary>
public sealed class LobbyConfig
{
    public int lobbyVariant;

    /// <summary>In seconds.</summary>
    public float loadDelayBeforeNextJourney;
}
