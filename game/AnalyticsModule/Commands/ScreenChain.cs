using Ironfern.AnalyticsModule.Payloads;
using Ironfern.AnalyticsModule.States;
using Ironfern.JourneyModule.Queries;
using Zandrel;

namespace Ironfern.AnalyticsModule.Commands;

/// <summary>The "Screen_Shown" events that trace the player's way: each names the screen before it as its source.</summary>
static class ScreenChain
{
    public static Event Screen(string name, GameModes mode, string? source = null) => new()
    {
        Name = AnalyticEvents.ScreenShown,
        GameType = mode.ToString(),
        ScreenName = name,
        Payload = new() { ["source"] = source ?? AnalyticsState.PreviousScreenShown },
    };

    public static Event JourneyScreen(string name) => Screen(name, GameModes.Journey) with
    {
        ArgumentType = "event_id",
        ArgumentValue = Payload.Text(GetCurrentLevelBankIdQry.Execute()),
    };

    /// <summary>Sends the event, and makes its screen the next one's source.</summary>
    public static void Enter(Event shown)
    {
        SDK.Analytics.LogEvent(shown);
        SetPreviousScreenNameCmd.Execute(shown.ScreenName!);
    }
}
