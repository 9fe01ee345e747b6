using Ironfern.AnalyticsModule.Commands;
using Ironfern.AnalyticsModule.States;
using Ironfern.SceneManagement.States;

namespace Ironfern.AnalyticsModule.Controllers;

/// <summary>Reports the lobby: as its scene starts, and when the player comes back to it from a screen over it.</summary>
public sealed class TriggerScreenShownMainMenuHomeBtnCtrl : Behaviour
{
    public void TriggerEvent() => TriggerEvent(AnalyticsState.PreviousScreenShown);

    public void TriggerEvent(string sourceName)
    {
        if (sourceName != "") ScreenChain.Enter(ScreenChain.Screen(AnalyticsState.ScreenNameMainMenu, GameStates.GameMode, sourceName));
    }

    protected override void OnStarted() => TriggerEvent(AnalyticsState.SceneNameToEventName(SceneState.PreviousSceneName));
}
