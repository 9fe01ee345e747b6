namespace Zandrel.PushNotifications;

/// <summary>A notification to schedule. This platform has no use for the subtitle, the big picture or the foreground switch.</summary>
public sealed class NotificationRequest
{
    public string Title = "";
    public string? Subtitle;
    public string Body = "";

    /// <summary>The channel.</summary>
    public string? CategoryId;

    public Dictionary<string, object?>? Payload;
    public bool ShowBadge;
    public string? LargeIconId;
    public string? SmallIconId;
    public bool ShowInForeground;
    public string? BigPicturePath;
}
