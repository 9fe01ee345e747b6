using Ironfern.AnalyticsModule.Payloads;
using Ironfern.AnalyticsModule.States;
using Zandrel;

namespace Ironfern.AttributionModule.Commands;

/// <summary>Tells the attribution service of the finished games that are milestones.</summary>
public static class TriggerAttributionGameEndEventCmd
{
    const string CounterKey = "qrb-quadrine-attribution-game-end-counter";

    /// <summary>Keeps a count of its own.</summary>
    public static void Execute(Dictionary<string, string> payload) => AnalyticsState.Count(CounterKey, number => Send(number, payload));

    /// <summary>For a caller that has done the counting.</summary>
    public static void SendDirectEvent(int gameEndCounter, Dictionary<string, object?> payload) => Send(gameEndCounter, payload.AsTexts());

    static void Send(int number, Dictionary<string, string> payload) => SDK.Attribution.SendEvent($"game_end{number}_Quadrine", payload);
}
