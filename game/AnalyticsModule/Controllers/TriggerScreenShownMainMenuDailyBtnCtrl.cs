using Ironfern.AnalyticsModule.Commands;
using Ironfern.AnalyticsModule.States;

namespace Ironfern.AnalyticsModule.Controllers;

/// <summary>Reports that the player chose a daily game in the lobby.</summary>
public sealed class TriggerScreenShownMainMenuDailyBtnCtrl : Behaviour
{
    public void TriggerEvent() => ScreenChain.Enter(ScreenChain.Screen(AnalyticsState.ScreenNameDaily, GameStates.GameMode));
}
