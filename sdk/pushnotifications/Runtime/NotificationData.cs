namespace Zandrel.PushNotifications;

/// <summary>A notification that arrived or was opened.</summary>
/// <param name="CategoryId">Its channel.</param>
public sealed record NotificationData(string NotificationId, string? CategoryId, Dictionary<string, object?> Payload);
