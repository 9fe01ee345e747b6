using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// Dots on the game's settings button and on its way home, after a chest was opened during the game: the new pieces wait in the
/// lobby. They are set when the game screen starts.
/// </summary>
public class IQPuzzleSettingsCollectionNotificationCtrl : Behaviour
{
    public Node? settingsNotification;
    public Node? homeButtonNotification;

    protected override void OnStarted() => ConfigureNotifications();

    public void ConfigureNotifications()
    {
        if (!IQPuzzleProgressionState.HasLoaded) return;

        var progression = IQPuzzleProgressionState.IQPuzzleProgressionDataModel;
        settingsNotification?.Active = ShouldSettingsNotificationBeActive(progression);
        homeButtonNotification?.Active = ShouldHomeNotificationBeActive(progression);
    }

    public virtual bool ShouldSettingsNotificationBeActive(IQPuzzleProgressionDataModel progression) =>
        GameStates.GameMode != GameModes.None && GetBreadrcumbConfigQry.Execute() is { settingsBreadcrumb: true }
        && progression.returnToLobbyBreadcrumbActive;

    public virtual bool ShouldHomeNotificationBeActive(IQPuzzleProgressionDataModel progression) =>
        GameStates.GameMode != GameModes.None && GetBreadrcumbConfigQry.Execute() is { homeBreadcrumb: true }
        && progression.returnToLobbyBreadcrumbActive;
}
