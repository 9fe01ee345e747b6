using Ironfern.AnalyticsModule.Commands;
using Ironfern.AnalyticsModule.States;
using Zandrel;

namespace Ironfern.AnalyticsModule.Controllers;

/// <summary>Reports the invitation to the journey that follows a classic game. It is never another screen's source.</summary>
public sealed class TriggerScreenShownJourneyPopupCtrl : Behaviour
{
    public void TriggerEvent() => SDK.Analytics.LogEvent(ScreenChain.JourneyScreen(AnalyticsState.ScreenNameJourneyPopup) with
    {
        Payload = new()
        {
            ["details"] = "start",
            ["screen_displayed"] = AnalyticsState.ScreenNameJourney,
            ["source"] = AnalyticsState.ScreenNameClassic,
        },
    });
}
