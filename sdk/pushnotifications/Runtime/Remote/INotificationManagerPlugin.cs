namespace Zandrel.PushNotifications;

/// <summary>The device's end of the push service. It answers by messages to <see cref="NotificationManagerCallbacksBehaviour"/>.</summary>
public interface INotificationManagerPlugin
{
    void OnApplicationFocus(bool focused);

    void RequestToken();

    /// <summary>The JSON of the notification that the player last opened the game with, or null.</summary>
    string? GetLastNotificationIntent();

    /// <summary>Opens the system's notification settings for the game.</summary>
    void OpenSettings();
}
