using Ironfern.AnalyticsModule.Payloads;
using Ironfern.AnalyticsModule.States;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports a screen as its own source, outside the chain in which each screen names the one before.</summary>
public static class TriggerScreenShownEventCmd
{
    /// <param name="screenName">When empty, the scene's name stands for it.</param>
    public static void Execute(string sceneName, string? argumentType, string? argumentValue, string? screenName)
    {
        var screen = AnalyticsState.SceneNameToEventName(string.IsNullOrEmpty(screenName) ? sceneName : screenName);
        Dictionary<string, object?> payload = new() { ["source"] = screen };
        payload.MarkDebugUse();

        SDK.Analytics.LogEvent(new Event
        {
            Name = AnalyticEvents.ScreenShown,
            GameType = GameStates.GameMode.ToString(),
            ScreenName = screen,
            ArgumentType = argumentType is "" ? null : argumentType,
            ArgumentValue = argumentValue is "" ? null : argumentValue,
            Payload = payload,
        });
    }
}
