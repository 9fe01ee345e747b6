/*
 * Turns named messages sent to its node into C# events. Receive compares the name with those of
 * the public methods and calls the match, which raises its event; a message with another name is
 * dropped.
 */
namespace Zandrel.PushNotifications;

/// <summary>Takes the messages that the push plugin sends to its node.</summary>
public sealed class NotificationManagerCallbacksBehaviour : Behaviour, IMessageReceiver
{
    public const string NodeName = "NotificationManagerCallbacksBehaviour";

    public event Action<string>? MessageReceived;

    public event Action<string>? TokenReceived;

    public event Action? TokenFailedToReceive;

    public void OnMessageReceived(string intent) => MessageReceived?.Invoke(intent);

    public void OnTokenReceived(string token) => TokenReceived?.Invoke(token);

    public void OnTokenFailedToReceive() => TokenFailedToReceive?.Invoke();

    void IMessageReceiver.Receive(string message, string argument)
    {
        // The method names are the message names, so renaming a method changes which message it
        // answers.
        if (message == nameof(OnMessageReceived)) OnMessageReceived(argument);
        else if (message == nameof(OnTokenReceived)) OnTokenReceived(argument);
        else if (message == nameof(OnTokenFailedToReceive)) OnTokenFailedToReceive();
    }
}
