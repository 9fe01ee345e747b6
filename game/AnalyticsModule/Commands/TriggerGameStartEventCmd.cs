/*
 * Describes the game from the current state and sends a single start event. Only a journey game
 * carries the level's start details and a subgame, which is its goal type in lower case; in other
 * modes the subgame is null. The start type is the caller's text when there is one, and otherwise
 * comes from HowTheGameBegan.
 */
using Ironfern.AnalyticsModule.Payloads;
using Ironfern.AnalyticsModule.States;
using Ironfern.JourneyModule.States;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports the first placement of a game, or the first after a revive.</summary>
public static class TriggerGameStartEventCmd
{
    /// <param name="gameStartType">When empty, it is told from how the game began.</param>
    public static void Execute(string? gameStartType = "")
    {
        var isJourney = GameStates.GameMode == GameModes.Journey;
        Dictionary<string, object?> payload = [];
        if (isJourney) LevelPayload.AddStart(payload);
        payload.SetText("game_count", GameStats.PlayerTotalPlaySessions);

        SDK.Analytics.LogEvent(new Event
        {
            Name = AnalyticEvents.GameStart,
            GameType = GameStates.GameMode.ToString(),
            ScreenName = AnalyticsState.ScreenNameGame,
            ArgumentType = "game_start_type",
            ArgumentValue = string.IsNullOrEmpty(gameStartType) ? HowTheGameBegan() : gameStartType,
            Subgame = isJourney ? JourneyState.GetCurrentLevelGoalType().ToString().ToLowerInvariant() : null,
            Payload = payload,
        });
    }

    /// <summary>
    /// Restart gives "replay" and Continue gives "continue"; any other value, including one added
    /// to the enum later, is reported as "new".
    /// </summary>
    static string HowTheGameBegan() => GameStates.GameStartType switch
    {
        GameStartTypes.Restart => "replay",
        GameStartTypes.Continue => "continue",
        _ => "new",
    };
}
