/*
 * Hands AnalyticsState.Count a callback that sends one milestone to two services. With number 5,
 * analytics gets "Journey_Level_Won5" and attribution gets "journey_level_won5", so renaming the
 * first renames the second.
 */
using Ironfern.AnalyticsModule.Payloads;
using Ironfern.AnalyticsModule.States;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Counts the journey levels won, and reports the milestones.</summary>
public static class TriggerJourneyLevelWonEventCmd
{
    public static void Execute() => AnalyticsState.Count("qrb-quadrine-game-won-counter", number =>
    {
        var name = $"Journey_Level_Won{number}";
        Dictionary<string, object?> payload = [];
        payload.MarkDebugUse();
        var forAttribution = payload.AsTexts();

        SDK.Analytics.LogEvent(new Event { Name = name, GameType = nameof(GameModes.Journey), Payload = payload });
        SDK.Attribution.SendEvent(name.ToLowerInvariant(), forAttribution);
    });
}
