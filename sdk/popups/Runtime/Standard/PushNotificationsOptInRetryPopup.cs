/*
 * Shows a two-button dialog while the notification permission is Denied, and opens the system's
 * notification settings if the player agrees. ShouldShow lets the base class refuse first and
 * reads the permission only after that.
 */
using Zandrel.PushNotifications;

namespace Zandrel.Popups;

/// <summary>Offers a player who refused notifications the way to the system's settings.</summary>
public class PushNotificationsOptInRetryPopup : Popup
{
    public override string Name => "PushNotifications_Retry_OptIn";

    public override bool ShouldShow(PopupsTriggerConfigHelper.TriggerCondition condition)
    {
        if (!base.ShouldShow(condition)) return false;

        var status = SDK.PushNotifications.PermissionStatus;
        PopupsLog.Info($"> PermissionStatus: {status} in [Denied]");
        return status == PermissionStatus.Denied;
    }

    public override async Task Show(string source)
    {
        var wantsSettings = await NativePopups.ShowPopup(
            Text("title", "Notifications not Available"),
            Text("body", "You have previously denied Notifications. Please go to settings to enable."),
            Text("yes", "Settings"),
            Text("no", "Cancel"));
        if (wantsSettings) SDK.PushNotifications.OpenNativeNotificationSettings();
    }

    /// <summary>
    /// The role "title" gives the key "Native/PushRetryOptIn_title"; the English text goes along as
    /// the default value.
    /// </summary>
    static string Text(string role, string builtIn) =>
        LocalizationHelper.GetLocalizedStringWithDefaultValue($"Native/PushRetryOptIn_{role}", builtIn);
}
