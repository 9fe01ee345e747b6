using Ironfern.AnalyticsModule.States;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports a step of a new player's way into the game, once for each installation.</summary>
public static class TriggerUserFunnelEventCmd
{
    public static void Execute(string? payloadSource, string screenName, string argumentType, string argumentValue)
    {
        if (AnalyticsState.WasAnalyticsEventTriggered(argumentValue)) return;

        // The flag is stored before the event is queued on disk, so that no crash can report a step twice.
        AnalyticsState.SetAnalyticsEventWasTriggered(argumentValue);
        SDK.Analytics.LogEvent(new Event
        {
            Name = "User_Funnel",
            GameType = GameStates.GameMode.ToString(),
            ScreenName = screenName,
            ArgumentType = argumentType,
            ArgumentValue = argumentValue,
            Payload = [],
        });
    }

    /// <summary>A first-time step on the game screen, which has a stored flag of its own as well.</summary>
    internal static void ExecuteFirstTime(string flagKey, string step)
    {
        if (AnalyticsState.GetCounter(flagKey, 0) > 0) return;

        AnalyticsState.SetCounter(flagKey, 1);
        Execute(null, ScreenNames.Game, "ftue", step);
    }
}
