namespace Zandrel;

/// <summary>Takes the answer, or the failure, that the advertising-id plugin sends to its node.</summary>
public sealed class IDFAPluginAndroidCallback : Behaviour, IMessageReceiver
{
    public const string NodeName = "IDFAPluginAndroidCallback";

    public event Action<string>? Success;

    public event Action? Error;

    public void OnSuccess(string param) => Success?.Invoke(param);

    public void OnError(string param) => Error?.Invoke();

    void IMessageReceiver.Receive(string message, string argument)
    {
        if (message == nameof(OnSuccess)) OnSuccess(argument);
        else if (message == nameof(OnError)) OnError(argument);
    }
}
