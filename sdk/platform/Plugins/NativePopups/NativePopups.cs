namespace Zandrel;

/// <summary>Shows a system dialog and waits, without limit, for the player's answer.</summary>
public static class NativePopups
{
    /// <summary>One button; the answer is always true.</summary>
    public static Task<bool> ShowPopup(string title, string message, string yesButtonText, Action<bool>? callback = null) =>
        Ask(answer => Providers.Current.Dialogs.ShowMessage(title, message, yesButtonText, () => answer(true)), callback);

    /// <summary>Two buttons; the answer is true only for the yes button.</summary>
    public static Task<bool> ShowPopup(
        string title, string message, string yesButtonText, string noButtonText, Action<bool>? callback = null) =>
        Ask(answer => Providers.Current.Dialogs.ShowDialog(title, message, yesButtonText, noButtonText, answer), callback);

    static Task<bool> Ask(Action<Action<bool>> show, Action<bool>? callback)
    {
        var completion = new TaskCompletionSource<bool>();
        show(yes =>
        {
            callback?.Invoke(yes);
            completion.TrySetResult(yes);
        });
        return completion.Task;
    }
}
