/*
 * Init prepares the target, a subclass's Execute passes a tween factory to Run, and Disable kills
 * the tween that Run kept.
 */
namespace Ironfern.SequencerModule.Commands;

/// <summary>A command that animates its target with one tween at a time.</summary>
public abstract class TweenSequencerCommand<TParameters>(Node targetRect, TParameters parameters) : ISequencerCommand
{
    protected readonly Node _targetRect = targetRect;
    protected readonly TParameters _params = parameters;

    bool _isInitialized;
    Tween? _tween;

    public void Init()
    {
        if (_targetRect.IsDestroyed) return;
        // Remembered once, so that a later Init cannot mistake a half-played look for home.
        if (!_isInitialized) RememberHome();
        _isInitialized = true;
        ApplyInitialState();
    }

    public abstract void Execute(Action? commandCompleteCallback);

    public virtual void Restore() { }

    public void Disable() => _tween?.Kill();

    /// <summary>At the first <see cref="Init"/> only.</summary>
    protected virtual void RememberHome() { }

    protected virtual void ApplyInitialState() { }

    protected void Run(Func<Tween> start, Ease ease, Action? onComplete)
    {
        // The old tween goes first, so that it cannot write over the values that the new one
        // starts from.
        Disable();
        if (_targetRect.IsDestroyed) onComplete?.Invoke();
        else _tween = start().Eased(ease).OnDone(onComplete);
    }
}
