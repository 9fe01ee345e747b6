namespace Zandrel.PushNotifications;

/// <summary>Holds the permission as undecided until the player has been asked, whatever the device's settings say before that.</summary>
public sealed class AndroidPushNotificationsPermissions : EnginePushNotificationsPermissions
{
    const string WasRequestedPrefsKey = "QRB_PushNotifications_Android_PermissionWasRequested";

    public override PermissionStatus PermissionStatus =>
        PrefsEx.GetBool(WasRequestedPrefsKey) ? base.PermissionStatus : PermissionStatus.NotDetermined;

    public override Task<PermissionStatus> RequestPermission()
    {
        PrefsEx.SetBool(WasRequestedPrefsKey, true);
        return base.RequestPermission();
    }
}
