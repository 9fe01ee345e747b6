namespace Zandrel;

/// <summary>Takes the push token that the plugin sends to its node.</summary>
public sealed class PushTokenCallbackBehaviour : Behaviour, IMessageReceiver
{
    public const string NodeName = "PushTokenCallback";

    public string? PushToken { get; private set; }

    public void OnPushTokenReceived(string pushToken) => PushToken = pushToken;

    void IMessageReceiver.Receive(string message, string argument)
    {
        if (message == nameof(OnPushTokenReceived)) OnPushTokenReceived(argument);
    }
}
