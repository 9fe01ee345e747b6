using Ironfern.AnalyticsModule.Commands;
using Ironfern.AnalyticsModule.States;

namespace Ironfern.AnalyticsModule.Controllers;

/// <summary>Reports the game screen as it starts. What follows the tutorial names the tutorial as its source.</summary>
public sealed class TriggerScreenShownGameCtrl : Behaviour
{
    protected override void OnStarted()
    {
        ScreenChain.Enter(ScreenChain.Screen(AnalyticsState.ScreenNameGame, GameStates.GameMode));
        if (GameStates.GameMode == GameModes.Tutorial) SetPreviousScreenNameCmd.Execute(AnalyticsState.ScreenNameTutorial);
    }
}
