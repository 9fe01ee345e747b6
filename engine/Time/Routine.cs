/*
 * Runs enumerators as coroutines, each advancing until it yields a wait that is not over.
 * Routines.Start runs the first steps at once; Routines.Poll then checks the waiting routines,
 * with a separate pass for those waiting on EndOfFrame, which also clears away the finished.
 * Resume loops over Step, and when the routine finishes there, it resumes those that waited for
 * it.
 */
namespace Quadrine.Engine;

/// <summary>A running timed routine. Yield it to wait for its end; the waiter resumes in the same frame.</summary>
public sealed class Routine : Wait
{
    /// <summary>
    /// Compared as a count, so a node switched off and on again between two polls still ends the
    /// routine.
    /// </summary>
    readonly int deactivationsAtStart;
    IEnumerator<Wait> steps;
    Stack<IEnumerator<Wait>>? callers;
    List<Routine>? waiters;
    Wait? wait;
    double deadline;
    int yieldFrame;
    bool ended;

    internal Routine(SceneObject owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
        deactivationsAtStart = owner.Node.Deactivations;
    }

    /// <summary>Finished, stopped, or ended with its node's deactivation.</summary>
    public bool IsDone => ended || Owner.IsDestroyed || Owner.Node.Deactivations != deactivationsAtStart;

    protected internal override bool IsOver => IsDone;

    internal SceneObject Owner { get; }

    /// <summary>Routines that this one started go on.</summary>
    public void Stop() => ended = true;

    internal void Poll(bool endOfFrame)
    {
        // While a routine is not done, a null wait means that its steps are running right now, so
        // a poll from inside them does nothing.
        if (IsDone || wait is null || endOfFrame != (wait == EndOfFrame)) return;

        try
        {
            // Even a wait of zero seconds lasts past the frame of its yield.
            if (endOfFrame || (wait is Timed timed ? Clock.Frame > yieldFrame && timed.Now >= deadline : wait.IsOver)) Resume();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Resume()
    {
        wait = null;
        try
        {
            while (!IsDone && wait is null) Step();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }

        // A routine stopped from outside or by deactivation does not come through here; its
        // waiters go on when their own Poll finds it over.
        if (!IsDone || waiters is null) return;
        foreach (var waiter in waiters)
            if (waiter.wait == this) waiter.Resume();
    }

    void Step()
    {
        if (!steps.MoveNext())
        {
            if (callers?.Count > 0) steps = callers.Pop();
            else ended = true;
        }
        else if (steps.Current is Nested nested)
        {
            (callers ??= []).Push(steps);
            // The nested steps begin on the next turn of Resume's loop, without costing a frame.
            steps = nested.Steps;
        }
        else if (!steps.Current.IsOver)
        {
            wait = steps.Current;
            yieldFrame = Clock.Frame;
            if (wait is Timed timed) deadline = timed.Deadline;
            if (wait is Routine other) (other.waiters ??= []).Add(this);
        }
    }

    /// <summary>
    /// The error ends only this routine; to its waiters it looks like a normal finish.
    /// </summary>
    void Fail(Exception exception)
    {
        ended = true;
        Log.Exception(exception, $"a routine of {Owner}");
    }
}

/// <summary>Every running routine, in start order.</summary>
static class Routines
{
    static readonly List<Routine> Running = [];

    /// <summary>The routines that are still to finish.</summary>
    internal static int Count => Running.Count(static routine => !routine.IsDone);

    public static Routine Start(SceneObject owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Node.ActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on {owner}, which is inactive.");
            routine.Stop();
            return routine;
        }

        // Listed before its first steps run, so that StopAll called from them finds it, and
        // routines they start come after it.
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void StopAll(SceneObject owner)
    {
        foreach (var routine in Running)
            if (routine.Owner == owner) routine.Stop();
    }

    public static void Poll(bool endOfFrame)
    {
        // Fixing the count leaves routines started during the pass for a later one: with 3
        // running, a fourth is not polled yet. Removal waits for the end of the loop, so the
        // indices hold.
        for (int i = 0, count = Running.Count; i < count; i++) Running[i].Poll(endOfFrame);
        if (endOfFrame) Running.RemoveAll(static routine => routine.IsDone);
    }
}
