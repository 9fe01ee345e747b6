using Ironfern.AnalyticsModule.Commands;
using Ironfern.AnalyticsModule.States;

namespace Ironfern.AnalyticsModule.Controllers;

/// <summary>Reports that the player turned to the journey's map.</summary>
public sealed class TriggerScreenShownJourneyCtrl : Behaviour
{
    public void TriggerEvent() => ScreenChain.Enter(ScreenChain.JourneyScreen(AnalyticsState.ScreenNameJourney));
}
