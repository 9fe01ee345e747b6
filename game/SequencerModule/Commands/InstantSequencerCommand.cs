namespace Ironfern.SequencerModule.Commands;

/// <summary>A command that sets something going and completes at once, without waiting for it.</summary>
public abstract class InstantSequencerCommand<TTarget>(TTarget target) : ISequencerCommand where TTarget : SceneObject
{
    protected TTarget Target => target;

    public void Init() { }

    public void Execute(Action? commandCompleteCallback)
    {
        if (target.IsAlive()) Start();
        commandCompleteCallback?.Invoke();
    }

    public void Restore() { }

    public virtual void Disable() { }

    protected abstract void Start();
}
