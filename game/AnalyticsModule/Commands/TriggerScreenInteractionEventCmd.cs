using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>Reports that the player used something on a screen.</summary>
public static class TriggerScreenInteractionEventCmd
{
    public static void Execute(string? argumentType, string? argumentValue, string? sceneName) => SDK.Analytics.LogEvent(new Event
    {
        Name = AnalyticEvents.ScreenInteraction,
        ScreenName = sceneName,
        ArgumentType = argumentType,
        ArgumentValue = argumentValue,
    });
}
