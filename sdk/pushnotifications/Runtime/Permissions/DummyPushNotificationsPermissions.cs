namespace Zandrel.PushNotifications;

/// <summary>For a platform that needs no permission to notify.</summary>
public sealed class DummyPushNotificationsPermissions : IPushNotificationsPermissions
{
    public event Action<PermissionStatus> PermissionStatusChanged { add { } remove { } }

    public PermissionStatus PermissionStatus => PermissionStatus.Authorized;

    public Task<PermissionStatus> RequestPermission() => Task.FromResult(PermissionStatus);

    public void Init() { }
}
