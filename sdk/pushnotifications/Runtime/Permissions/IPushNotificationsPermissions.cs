namespace Zandrel.PushNotifications;

/// <summary>Asks for the permission to notify, and follows it.</summary>
public interface IPushNotificationsPermissions
{
    /// <summary>Raised once for each change, also for one made while the game was not running.</summary>
    event Action<PermissionStatus> PermissionStatusChanged;

    PermissionStatus PermissionStatus { get; }

    Task<PermissionStatus> RequestPermission();

    void Init();
}
