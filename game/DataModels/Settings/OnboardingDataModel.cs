using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>How a new player is led from the tutorial into the rest of the game.</summary>
public sealed class OnboardingDataModel
{
    public string? modeAfterTutorial;
    public bool progressKeptFromTutorialIntoJourney;
    public string? journeyId;
    public int journeyLevelIdx;
    public int showNotificationAfterScore;
    public bool hideUnplaceableShapes;
    public bool enableJourneySurfacing;
    public int showJourneyPopupAfterClassicStartCount;
    public bool showGoalPopupOnFirstGame;
    public bool enableBlockTransitionIntro;
    public int showNotificationBadgeAfterClassicGames = 2;
    public int showNotificationBadgeAfterJourneyGames = 2;

    /// <summary>Reading it leaves <see cref="modeAfterTutorial"/> trimmed and in lower case.</summary>
    [JsonIgnore]
    public GameModes GameModeAfterTutorial
    {
        get
        {
            modeAfterTutorial = modeAfterTutorial?.Trim().ToLowerInvariant();
            return modeAfterTutorial == "journey" ? GameModes.Journey : GameModes.Classic;
        }
    }
}
