/*
 * Translates the notification centre's permission into PermissionStatus and raises an event when
 * it differs from the last one announced, which is kept in preferences and so outlasts a run. Init
 * and RequestPermission both end in AnnounceIfChanged. Handlers must be attached before Init,
 * whose first check may already raise the event.
 */
namespace Zandrel.PushNotifications;

/// <summary>The permission as the device's notification centre tells it.</summary>
public class EnginePushNotificationsPermissions : IPushNotificationsPermissions
{
    const string CachedStatusPrefsKey = "QRB_PushNotifications_CachedPermissionStatus";

    public event Action<PermissionStatus>? PermissionStatusChanged;

    public virtual PermissionStatus PermissionStatus => Providers.Current.Notifications.Permission switch
    {
        SystemPermission.NotRequested or SystemPermission.RequestPending => PermissionStatus.NotDetermined,
        SystemPermission.Allowed => PermissionStatus.Authorized,
        SystemPermission.Denied or SystemPermission.DeniedForGood or SystemPermission.Blocked => PermissionStatus.Denied,
        var unknown => throw new InvalidOperationException($"{unknown} is not a known state of the notification permission."),
    };

    public void Init() => PushNotificationsLifecycleHelper.CheckNowAndOnReturn(() => AnnounceIfChanged(PermissionStatus));

    public virtual async Task<PermissionStatus> RequestPermission()
    {
        var center = Providers.Current.Notifications;
        center.RequestPermission();
        while (center.Permission == SystemPermission.RequestPending) await Clock.NextFrame();

        // Read through the virtual property, so a subclass that overrides it also decides what is
        // announced and returned.
        var status = PermissionStatus;
        AnnounceIfChanged(status);
        return status;
    }

    void AnnounceIfChanged(PermissionStatus status)
    {
        if ((int)status == Prefs.GetInt(CachedStatusPrefsKey)) return;

        // Stored before the event is raised, so a handler that causes another check does not get
        // the same change twice.
        Prefs.SetInt(CachedStatusPrefsKey, (int)status);
        PermissionStatusChanged?.Invoke(status);
    }
}
