/*
 * Keeps a list of objects for each per-frame hook, so that a pass visits only those whose type
 * overrides it. Enlist adds an object to the lists it is missing from, and the object's Enlisted
 * flags record that membership. Both update passes first run outstanding started hooks, then drop
 * entries that have stopped running.
 */
using System.Reflection;

namespace Quadrine.Engine;

/// <summary>The per-frame hooks, as the set that a type overrides or the lists that an object is in.</summary>
[Flags]
enum Hooks
{
    None = 0,
    Started = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Calls the per-frame hooks, and only on the objects that override them.</summary>
static class Lifecycle
{
    static readonly Dictionary<Type, Hooks> Overridden = [];
    static readonly List<SceneObject> Starting = [];
    static readonly List<SceneObject> Updating = [];
    static readonly List<SceneObject> LateUpdating = [];
    static readonly Queue<SceneObject> Doomed = [];

    /// <summary>
    /// An exception is logged and ends here, so one failing hook does not keep the remaining
    /// objects from theirs.
    /// </summary>
    public static void Call(SceneObject target, Action<SceneObject> hook)
    {
        try
        {
            hook(target);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target.ToString());
        }
    }

    public static void Enlist(SceneObject target)
    {
        var hooks = HooksOf(target.GetType());
        // With no started hook to wait for, the object counts as started at once; otherwise Run
        // would skip its updates.
        if (!hooks.HasFlag(Hooks.Started)) target.HasStarted = true;
        if (target.HasStarted) hooks &= ~Hooks.Started;

        var missing = hooks & ~target.Enlisted;
        target.Enlisted |= missing;
        if (missing.HasFlag(Hooks.Started)) Starting.Add(target);
        if (missing.HasFlag(Hooks.Update)) Updating.Add(target);
        if (missing.HasFlag(Hooks.LateUpdate)) LateUpdating.Add(target);
    }

    public static void RunStarts()
    {
        // The list grows while it is walked: what a started hook activates starts in the same pass.
        for (var i = 0; i < Starting.Count; i++)
        {
            var target = Starting[i];
            // Cleared even if the target is not running, so that a later Enlist can queue it
            // again.
            target.Enlisted &= ~Hooks.Started;
            if (!target.IsRunning) continue;

            // Set before the call, so a started hook that throws is not repeated.
            target.HasStarted = true;
            Call(target, static it => it.OnStarted());
        }

        Starting.Clear();
    }

    public static void RunUpdates() => Run(Updating, Hooks.Update, static it => it.OnUpdate());

    public static void RunLateUpdates() => Run(LateUpdating, Hooks.LateUpdate, static it => it.OnLateUpdate());

    public static void Broadcast(Action<SceneObject> hook)
    {
        foreach (var target in Stage.FindAll<SceneObject>())
            if (target.IsRunning) Call(target, hook);
    }

    public static void DestroyAtEndOfFrame(SceneObject target) => Doomed.Enqueue(target);

    public static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var target)) target.DestroyNow();
    }

    static void Run(List<SceneObject> list, Hooks membership, Action<SceneObject> hook)
    {
        RunStarts();
        // Objects enlisted by a hook land beyond count and wait for the next pass. With five
        // entries, one stopped and one appended, kept is 4 and RemoveRange(4, 1) leaves the
        // newcomer in place.
        var (count, kept) = (list.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var target = list[i];
            if (!target.IsRunning)
            {
                target.Enlisted &= ~membership;
                continue;
            }

            list[kept++] = target;
            // False for an object that an earlier hook in this pass switched on: it stays listed
            // until RunStarts reaches it.
            if (target.HasStarted) Call(target, hook);
        }

        list.RemoveRange(kept, count - kept);
    }

    static Hooks HooksOf(Type type)
    {
        if (Overridden.TryGetValue(type, out var hooks)) return hooks;

        // A hook still declared by SceneObject itself has no override.
        Hooks If(string name, Hooks hook) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType == typeof(SceneObject)
                ? Hooks.None
                : hook;

        return Overridden[type] = If(nameof(SceneObject.OnStarted), Hooks.Started)
            | If(nameof(SceneObject.OnUpdate), Hooks.Update)
            | If(nameof(SceneObject.OnLateUpdate), Hooks.LateUpdate);
    }
}
