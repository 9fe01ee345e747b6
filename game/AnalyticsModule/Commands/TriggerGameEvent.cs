/*
 * Collects the figures of the round in progress from the game, score and statistics states.
 * Execute sends them in an event numbered by bank, while TriggerGameEndedEventCmd calls GetPayload
 * to merge the same figures into its end report. A key added or renamed in GetPayload therefore
 * changes both kinds of event. Everything is read at the moment of the call, so the round's state
 * must still be in place.
 */
using Ironfern.AnalyticsModule.Payloads;
using Ironfern.AnalyticsModule.States;
using Ironfern.DateTimeModule.Queries;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.ScoreModule.States;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports each bank after a game's first, with the round so far.</summary>
public static class TriggerGameEvent
{
    public static void Execute()
    {
        var bank = GameStates.BankRefreshCount;
        // A count of 0 is the game's first bank, which sends nothing; a count of 3 sends
        // "Game_Event3" with 3 as its bank argument.
        if (bank == 0) return;

        Dictionary<string, object?> payload = [];
        GetPayload(ref payload);
        SDK.Analytics.LogEvent(new Event
        {
            Name = $"Game_Event{bank}",
            GameType = GameStates.GameMode.ToString(),
            ScreenName = AnalyticsState.ScreenNameGame,
            ArgumentType = "bank",
            ArgumentValue = Payload.Text(bank),
            Payload = payload,
        });
    }

    /// <summary>Sets the round's figures, over any that the payload already holds.</summary>
    public static void GetPayload(ref Dictionary<string, object?> payload)
    {
        // The caller's dictionary is filled in place and is not replaced, despite the ref.
        var round = GameStats.CurrentRound;
        payload.SetText("score", ScoreState.GetCurrentScore());
        payload.SetText("move_count", GameStates.ShapesPlaced);
        payload.SetText("time", SecondsSince(round.startTime));
        payload.SetText("clears", round.lineClears);
        payload.SetText("unplaceableShapes", GameStats.GetShapeTypeCount(ShapeTypes.Unplaceable));
        payload.SetText("complementaryBanks", round.compFitBanks);
        payload.SetText("perfectFitShapes", GameStats.GetShapeTypeCount(ShapeTypes.PerfectFit));
        payload.SetText("revives", round.numberOfRevives);
        payload.SetText("maxCombo", round.maxCombo);
        payload.SetText("fullBoardClears", round.fullBoardClears);
        payload.SetText("banks20to40Percent", round.banks20To40Percent);
        payload.SetText("game_count", GameStats.PlayerTotalPlaySessions);
        // A null or empty address is reported as "offline-config", so the key is present either
        // way.
        SetDicValue(payload, "cdnUrl", InvisibleHandConfigState.GetInvisibleHandCdnUrl() is { Length: > 0 } url ? url : "offline-config");
    }

    /// <summary>
    /// Assigning by key replaces an existing entry, where Add would throw on a duplicate.
    /// </summary>
    public static void SetDicValue(Dictionary<string, object?> payload, string key, string value) => payload[key] = value;

    /// <summary>A round has no start before its first placement, as when an abandoned game is reported at start-up.</summary>
    static double SecondsSince(DateTime start) => start == default ? 0 : (GetNowQry.Execute() - start).TotalSeconds;
}
