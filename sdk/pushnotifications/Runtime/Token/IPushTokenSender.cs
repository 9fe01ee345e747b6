namespace Zandrel.PushNotifications;

/// <summary>Tells the push service how to reach this installation, and whether it may.</summary>
public interface IPushTokenSender
{
    void Init();

    void SendPushToken(string? pushToken, PermissionStatus permissionStatus);
}
