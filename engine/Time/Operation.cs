using System.Runtime.CompilerServices;

namespace Quadrine.Engine;

/// <summary>Engine work that ends in a later frame. Yield it, await it, or attach a handler.</summary>
public class Operation : Wait
{
    readonly TaskCompletionSource completion = new();
    Action? handlers;

    /// <summary>From 0 to 1.</summary>
    public virtual float Progress { get; protected internal set; }

    public bool IsDone { get; private set; }

    protected internal sealed override bool IsOver => IsDone;

    /// <summary>The handler never runs inside this call: attached late, it runs on the next turn of the loop.</summary>
    public void WhenDone(Action handler)
    {
        if (IsDone) MainThread.Post(handler);
        else handlers += handler;
    }

    public TaskAwaiter GetAwaiter() => completion.Task.GetAwaiter();

    protected internal void Complete()
    {
        if (IsDone) return;
        (IsDone, Progress) = (true, 1);
        foreach (var handler in Delegate.EnumerateInvocationList(handlers)) Log.Guard(handler);
        handlers = null;
        completion.SetResult();
    }
}
