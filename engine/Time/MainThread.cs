using System.Collections.Concurrent;

namespace Quadrine.Engine;

/// <summary>Brings task continuations and calls from other threads back to the thread that runs the frames.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Posted = [];
    static readonly Context SharedContext = new();
    static int threadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == threadId;

    /// <summary>From any thread; the action runs on the next turn of the loop.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Lets a task run on unawaited. A failure is logged; a cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "a task");
        }
    }

    /// <summary>Lets a task run on unawaited, and hands its failure, a cancellation too, to <paramref name="failed"/>.</summary>
    public static async void Forget(this Task task, Action<Exception> failed)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Guard(() => failed(exception));
        }
    }

    /// <summary>Makes the calling thread the main one.</summary>
    internal static void Claim()
    {
        threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(SharedContext);
    }

    internal static void RunPosted()
    {
        for (var waiting = Posted.Count; waiting > 0 && Posted.TryDequeue(out var action); waiting--) Log.Guard(action);
    }

    sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
