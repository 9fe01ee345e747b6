namespace Quadrine.Engine;

/// <summary>What nodes and behaviours share: a life in a scene, its hooks, and timed routines.</summary>
public abstract class SceneObject : IDestroyable
{
    bool enabled = true;
    bool created;
    bool dying;

    private protected SceneObject() { }

    /// <summary>The node that this behaviour is attached to; for a node, itself.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>
    /// Switches only what this one object does: a behaviour's updates, an image's picture, a scroll view's scrolling.
    /// <see cref="Node.Active"/> switches a whole subtree.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Reconcile();
        }
    }

    /// <summary>Enabled, on a node that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The lifecycle lists that hold this object now.</summary>
    internal Hooks Enlisted { get; set; }

    /// <summary>Runs the routine up to its first wait before returning. It ends early when the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls the action after that many scaled seconds, unless the node is deactivated first.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Takes effect at the end of the frame.</summary>
    public void Destroy() => Lifecycle.DestroyAtEndOfFrame(this);

    public abstract void DestroyNow();

    /// <summary>Once, at the node's first activation, after the scene has set the fields. Also runs when disabled.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Right after this object's <see cref="OnCreated"/>, and again at each re-enabling.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before the first update, when everything activated with this object has been created and enabled.</summary>
    protected internal virtual void OnStarted() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After the frame's updates, tweens and routines.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisabled() { }

    /// <summary>Only for an object that was created. Everything destroyed with it is disabled by now, but still alive.</summary>
    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>After the last pause. Scenes are not destroyed at exit, so no other hook follows.</summary>
    protected internal virtual void OnQuit() { }

    protected internal virtual void OnLowMemory() { }

    /// <summary>Runs whichever hooks bring the object in line with its flags. Hooks may change those flags and re-enter.</summary>
    internal void Reconcile()
    {
        if (Node is null) return;

        if (!created && !dying && Node.ActiveInHierarchy)
        {
            created = true;
            Lifecycle.Call(this, static it => it.OnCreated());
        }

        var shouldRun = created && enabled && !dying && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        if (shouldRun) Lifecycle.Enlist(this);
        Lifecycle.Call(this, shouldRun ? static it => it.OnEnabled() : static it => it.OnDisabled());
    }

    private protected static void Demolish(List<SceneObject> objects)
    {
        objects.RemoveAll(it => it.dying);
        foreach (var it in objects) it.dying = true;
        foreach (var it in objects) it.Reconcile();
        foreach (var it in objects.Where(it => it.created)) Lifecycle.Call(it, static it => it.OnDestroyed());
        foreach (var it in objects) it.IsDestroyed = true;
    }
}
