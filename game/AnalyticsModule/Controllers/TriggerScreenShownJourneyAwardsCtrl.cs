using Ironfern.AnalyticsModule.Commands;
using Ironfern.AnalyticsModule.States;

namespace Ironfern.AnalyticsModule.Controllers;

/// <summary>Reports that the player opened the awards.</summary>
public sealed class TriggerScreenShownJourneyAwardsCtrl : Behaviour
{
    public void TriggerEvent() => ScreenChain.Enter(ScreenChain.JourneyScreen(AnalyticsState.ScreenNameJourneyAwards));
}
