using Ironfern.AnalyticsModule.States;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports a step of a new player's way into the game, once for each installation.</summary>
public static class TriggerUserFunnelEventCmd
{
    public static void Execute(string? payloadSource, string screenName, string argumentType, string argumentValue)
    {
        if (AnalyticsState.WasAnalyticsEventTriggered(argumentValue)) return;

        SDK.Analytics.LogEvent(new Event
        {
            Name = "User_Funnel",
            GameType = GameStates.GameMode.ToString(),
            ScreenName = screenName,
            ArgumentType = argumentType,
            ArgumentValue = argumentValue,
            Payload = [],
        });
        AnalyticsState.SetAnalyticsEventWasTriggered(argumentValue);
    }

    /// <summary>A first-time step on the game screen, which has a stored flag of its own as well.</summary>
    internal static void ExecuteFirstTime(string flagKey, string step)
    {
        if (AnalyticsState.GetCounter(flagKey, 0) > 0) return;

        Execute(null, ScreenNames.Game, "ftue", step);
        AnalyticsState.SetCounter(flagKey, 1);
    }
}
