/*
 * Hands AnalyticsState.Count a callback that reports a numbered milestone to both analytics and
 * attribution, with the result, the debug mark and the level's name.
 */
using Ironfern.AnalyticsModule.Payloads;
using Ironfern.AnalyticsModule.States;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Counts the journey games that were won or lost, and reports the milestones.</summary>
public static class TriggerJourneyGameEndEventCmd
{
    public static void Execute(bool didWin) => AnalyticsState.Count("qrb-quadrine-journey-game-end-counter", number =>
    {
        Dictionary<string, object?> payload = [];
        payload.SetText("didWin", didWin);
        payload.MarkDebugUse();
        LevelPayload.AddLevelName(payload);
        // The attribution texts are made from the payload as it stands here, before the multiplier
        // joins it for analytics, so the order matters.
        var forAttribution = payload.AsTexts();
        payload["ddaTerminatorMultiplier"] = GameStates.TerminatorDdaMultiplierValue;

        SDK.Analytics.LogEvent(new Event { Name = $"Journey_Game_End{number}", GameType = nameof(GameModes.Journey), Payload = payload });
        SDK.Attribution.SendEvent($"journey_game_end{number}", forAttribution);
    });
}
