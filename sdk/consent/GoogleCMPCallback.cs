/*
 * Turns the consent platform's messages into completed tasks that GoogleCMP awaits. Receive picks
 * a handler by the message's name, and the handler logs the argument and completes its source. The
 * update source is never replaced, while GoogleCMP puts in a new form source before it shows each
 * form.
 */
namespace Zandrel.GoogleCMP;

/// <summary>Takes the messages that the consent platform sends to its node.</summary>
public sealed class GoogleCMPCallback : Behaviour, IMessageReceiver
{
    public const string NodeName = "GoogleCMPCallback";

    public TaskCompletionSource<bool> OnRequestConsentInfoUpdate { get; } = new();

    /// <summary>Gives the consent string. Each form has its own.</summary>
    public TaskCompletionSource<string> OnFormPresenation { get; internal set; } = new();

    public void OnRequestConsentInfoUpdateFinished(string value)
    {
        Log.Info($"{GoogleCMP.Tag}OnRequestConsentInfoUpdateFinished: {value}");
        // GoogleCMP may have completed this source when it made the node, and SetResult would
        // throw the second time.
        OnRequestConsentInfoUpdate.TrySetResult(true);
    }

    public void OnFormPresentationFinished(string consentString)
    {
        Log.Info($"{GoogleCMP.Tag}OnFormPresentationFinished: \"{consentString}\"");
        OnFormPresenation.TrySetResult(consentString);
    }

    void IMessageReceiver.Receive(string message, string argument)
    {
        if (message == nameof(OnRequestConsentInfoUpdateFinished)) OnRequestConsentInfoUpdateFinished(argument);
        else if (message == nameof(OnFormPresentationFinished)) OnFormPresentationFinished(argument);
    }
}
