namespace Ironfern.AppModule.States;

/// <summary>One named slot of <see cref="AppState"/>: a lower-case state, and the earlier ones that "back" returns to.</summary>
public sealed class AppStateContext
{
    const string InitialState = "init";

    readonly Stack<string> stateStack = new([InitialState]);

    public event Action? StateChanged;

    public string StateValue { get; private set; } = InitialState;

    /// <summary>The most recent first.</summary>
    public IReadOnlyCollection<string> StateStack => stateStack;

    /// <summary>Once "back" has emptied the stack it stays empty, so give a context a neutral state before its first real one.</summary>
    public void SetState(string value)
    {
        if (value == StateValue) return;

        var next = value.Trim().ToLowerInvariant();
        if (next == AppState.BackStateName)
        {
            if (!stateStack.TryPop(out next)) return;
        }
        else if (stateStack.TryPeek(out var top) && top != StateValue)
        {
            stateStack.Push(StateValue);
        }

        StateValue = next;
        NotifyEventHandlers();
    }

    public void NotifyEventHandlers() => StateChanged?.Invoke();
}
