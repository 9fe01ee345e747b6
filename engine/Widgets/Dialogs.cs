namespace Quadrine.Engine;

/// <summary>One question to the player. It has a second button when <paramref name="No"/> is set.</summary>
public sealed record Dialog(string Title, string Message, string Yes, string? No)
{
    /// <summary>Raised once, when the dialog's look should take itself away.</summary>
    public SceneEvent Answered { get; } = new();

    internal TaskCompletionSource<bool> Result { get; } = new();

    public void Answer(bool yes) => Dialogs.Finish(this, yes);
}

/// <summary>Modal dialogs above any scene, one at a time in the order asked. Escape answers no, or closes a plain message.</summary>
public static class Dialogs
{
    public const int Layer = 30_000;

    static readonly Queue<Dialog> Waiting = [];

    /// <summary>Builds what the player sees, and binds its buttons to <see cref="Dialog.Answer"/>.</summary>
    public static Func<Dialog, Node> Look { get; set; } = _ => throw new InvalidOperationException("Dialogs have not been given a look.");

    public static Dialog? Current => Waiting.TryPeek(out var dialog) ? dialog : null;

    /// <summary>True for the yes button, which is the only one unless <paramref name="no"/> is given.</summary>
    public static Task<bool> Show(string title, string message, string yes, string? no = null)
    {
        var dialog = new Dialog(title, message, yes, no);
        if (Current is null) Open(dialog);
        Waiting.Enqueue(dialog);
        return dialog.Result.Task;
    }

    /// <summary>An open dialog keeps every key from the game.</summary>
    internal static bool Takes(Key key)
    {
        if (Current is not { } dialog) return false;
        if (key == Key.Escape) dialog.Answer(dialog.No is null);
        return true;
    }

    internal static void Finish(Dialog dialog, bool yes)
    {
        if (!ReferenceEquals(dialog, Current)) return;

        Waiting.Dequeue();
        dialog.Answered.Invoke();
        if (Current is { } next) Open(next);
        dialog.Result.SetResult(yes);
    }

    static void Open(Dialog dialog) => Stage.Persistent.Root.Add(Look(dialog).OnLayer(Layer));
}
