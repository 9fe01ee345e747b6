namespace Zandrel.PushNotifications;

/// <summary>Whether the player lets the game send notifications. The values are stored, and the names are uploaded.</summary>
public enum PermissionStatus
{
    NotDetermined = 0,
    Denied = 1,
    Authorized = 2,
    Provisional = 3,
    Ephemeral = 4,
}
