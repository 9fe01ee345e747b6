using Ironfern.AnalyticsModule.Commands;

namespace Ironfern.AnalyticsModule.Controllers;

/// <summary>Reports that the player collected an award.</summary>
public sealed class TriggerCollectAwardEventCtrl : Behaviour
{
    public void TriggerEvent() => TriggerReceiveRewardEventCmd.Execute();
}
