using Ironfern.NotificationModule.States;

namespace Ironfern.NotificationModule.Controllers;

/// <summary>Counts the game screen's opening: the mode as played once, and the games that follow the tutorial in this run.</summary>
public sealed class TutorialRedDotNotificationHandlerCtrl : Behaviour
{
    protected override void OnCreated()
    {
        if (GameStates.GameMode == GameModes.Classic) NotificationState.SetClassicPlayed();
        else if (GameStates.GameMode == GameModes.Journey) NotificationState.SetJourneyPlayed();

        if (GameServerState.GameServerConfig.JourneyConfig.GetValue() is { enabled: false }) return;

        if (GameStates.GameMode == GameModes.Tutorial) NotificationState.SetTutorialSession();
        else NotificationState.IncrementPlaySessionsIfTutorial();
    }
}
