/*
 * Builds one payload for the finished game and sends it as the general end event, whatever the
 * reason. A win or a loss then goes on to AnalyticsState.Count, whose callback sends the same
 * payload again under a numbered name and hands it to attribution. A decided journey game is also
 * passed to TriggerJourneyGameEndEventCmd, which keeps a separate counter. The figures come from
 * the current game state, so the call must come before that state is cleared for another game.
 */
using System.Globalization;
using Ironfern.AnalyticsModule.Payloads;
using Ironfern.AnalyticsModule.States;
using Ironfern.AttributionModule.Commands;
using Ironfern.ClassicModule.States;
using Ironfern.ScoreModule.States;
using Ironfern.SpecialShapes.Queries;
using Ironfern.SpecialShapes.States;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports the end of a game. Won and lost games are counted, and reported again under their number at the milestones.</summary>
public static class TriggerGameEndedEventCmd
{
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Discontinue = "discontinue";

    const string CounterKey = "qrb-quadrine-game-end-counter";
    const double ImplausibleSeconds = 2_000_000;
    const double CappedSeconds = 1_000_000;

    /// <param name="gameLength">In seconds.</param>
    /// <param name="customTimeStamp">When the game ended, if that was not just now.</param>
    public static void Execute(
        string? sceneName, GameModes gameMode, double gameLength, int gameRounds, int brc, string? reason,
        DateTime customTimeStamp = default)
    {
        // A null reason or "discontinue" still sends the general event, but leaves both counters
        // untouched.
        var wasDecided = reason is Win or Lose;
        var payload = BuildPayload(gameMode, gameLength);
        if (wasDecided && gameMode == GameModes.Journey) TriggerJourneyGameEndEventCmd.Execute(didWin: reason == Win);

        Send(AnalyticEvents.GameEnded);
        if (!wasDecided) return;

        // With number 10, for instance, the callback sends "Game_End10_Quadrine". It reuses the
        // reason and time stamp of the first event, because Send captures them.
        AnalyticsState.Count(CounterKey, number =>
        {
            Send($"Game_End{number}_Quadrine");
            TriggerAttributionGameEndEventCmd.SendDirectEvent(number, payload);
        });

        void Send(string name) => SDK.Analytics.LogEvent(
            new Event
            {
                Name = name,
                GameType = gameMode.ToString(),
                ScreenName = AnalyticsState.ScreenNameGame,
                ArgumentType = "reason",
                ArgumentValue = reason,
                Payload = payload,
            },
            customTimeStamp == default ? null : customTimeStamp);
    }

    static Dictionary<string, object?> BuildPayload(GameModes gameMode, double gameLength)
    {
        Dictionary<string, object?> payload = [];
        payload["game_length"] = Plausible(gameLength).ToString("F3", CultureInfo.InvariantCulture);
        payload.SetText("move_count", GameStates.ShapesPlaced);
        payload.SetText("score", ScoreState.GetCurrentScore());
        if (gameMode == GameModes.Journey) LevelPayload.AddEnd(payload);

        // GetPayload sets score and move_count again from the same sources, so the earlier entries
        // matter only if it stops before reaching them.
        Log.Guard(() => TriggerGameEvent.GetPayload(ref payload));
        AddGeneratorFacts(payload, gameMode);
        return payload;
    }

    /// <summary>
    /// Runs last, so these values win over any entry of the same name set before.
    /// </summary>
    static void AddGeneratorFacts(Dictionary<string, object?> payload, GameModes gameMode)
    {
        payload["ddaTerminatorMultiplier"] = GameStates.TerminatorDdaMultiplierValue;
        payload["ddaPerfectFitMultiplier"] = GameStates.DdaPerfectFitMultiplier;
        if (gameMode == GameModes.Classic) payload["preSeedClassicGrid"] = ClassicState.IsPreSeededClassicGame;
        if (SpecialShapesState.ShapeGuidUnlockedThisGame is { Length: > 0 } unlocked)
            payload["specialShapeUnlocked"] = GetShapeIdWithoutSuffixQry.Execute(unlocked);
    }

    /// <summary>
    /// Keeps the length in a believable range: -5 becomes 0, 1,999,999 stays as it is, and
    /// 2,000,000 or more is logged and becomes 1,000,000. NaN fails the comparison too, and is
    /// capped likewise.
    /// </summary>
    static double Plausible(double seconds)
    {
        if (seconds < ImplausibleSeconds) return Math.Max(0, seconds);

        Log.Guard(() => SDK.CrashReporter.Log($"gameLength: {Payload.Text(seconds)}"));
        return CappedSeconds;
    }
}
