using Zandrel.PushNotifications;

namespace Zandrel.Popups;

/// <summary>Asks for the permission to send notifications, until the player has decided.</summary>
public class PushNotificationsPopup : Popup
{
    public override string Name => "Allow_Notifications";

    public override bool ShouldShow(PopupsTriggerConfigHelper.TriggerCondition condition)
    {
        if (!base.ShouldShow(condition)) return false;

        var status = SDK.PushNotifications.PermissionStatus;
        PopupsLog.Info($"> PermissionStatus: {status} in [NotDetermined, Provisional]");
        return status is PermissionStatus.NotDetermined or PermissionStatus.Provisional;
    }

    public override async Task Show(string source)
    {
        if (SDKCore.RemoteConfig.GetBool("should_show_push_preemptive_popup") && !await ShowPreemptivePopup()) return;
        await SDK.PushNotifications.AskForPermissionsAsync();
    }

    /// <summary>A game may put a screen of its own before the system's question. The answer is whether to go on to that.</summary>
    public virtual Task<bool> ShowPreemptivePopup() => Task.FromResult(true);
}
