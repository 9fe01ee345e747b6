namespace Zandrel;

/// <summary>The device's source of push tokens.</summary>
public interface IPushTokenPlugin
{
    /// <summary>Answers later, by a message to <see cref="PushTokenCallbackBehaviour"/>.</summary>
    void GetPushToken();
}
