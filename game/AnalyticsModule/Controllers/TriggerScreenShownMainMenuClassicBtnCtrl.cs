using Ironfern.AnalyticsModule.Commands;
using Ironfern.AnalyticsModule.States;

namespace Ironfern.AnalyticsModule.Controllers;

/// <summary>Reports that the player chose the classic game in the lobby.</summary>
public sealed class TriggerScreenShownMainMenuClassicBtnCtrl : Behaviour
{
    public void TriggerEvent() => ScreenChain.Enter(ScreenChain.Screen(AnalyticsState.ScreenNameClassic, GameModes.Classic));
}
