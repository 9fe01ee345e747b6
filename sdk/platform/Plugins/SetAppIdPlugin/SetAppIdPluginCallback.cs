namespace Zandrel;

/// <summary>Takes the app-set id that the plugin sends to its node.</summary>
public sealed class SetAppIdPluginCallback : Behaviour, IMessageReceiver
{
    public const string NodeName = "SetAppIdPluginAndroidCallback";

    public event Action<string>? Completed;

    public void OnCompleted(string appId) => Completed?.Invoke(appId);

    void IMessageReceiver.Receive(string message, string argument)
    {
        if (message == nameof(OnCompleted)) OnCompleted(argument);
    }
}
