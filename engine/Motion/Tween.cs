namespace Quadrine.Engine;

public enum LoopMode
{
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    BackAndForth,
}

/// <summary>A change over time. It runs from the moment it is made; a routine can yield it to wait for its end.</summary>
public abstract class Tween : Wait
{
    /// <summary>Any negative number of passes means this.</summary>
    public const int Endless = -1;

    double elapsed;
    int passesDone;
    bool begun;
    bool killed;

    /// <summary>Changes at every kill and restart, which is how a step notices that one of its callbacks interrupted it.</summary>
    int generation;

    private protected Tween(IDestroyable? target, float seconds)
    {
        Target = target;
        Duration = seconds > 0 ? seconds : 0;
        Tweens.Enlist(this);
    }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Completed or killed, itself or with the sequence that holds it.</summary>
    public bool IsDone => killed || IsComplete || Holder?.IsDone == true;

    public bool IsPaused { get; private set; }

    protected internal sealed override bool IsOver => IsDone;

    internal IDestroyable? Target { get; set; }
    internal TweenSequence? Holder { get; set; }
    internal bool IsEnlisted { get; set; }
    internal Ease Ease { get; set; }
    internal float Overshoot { get; set; } = Easing.UsualOvershoot;
    internal float Delay { get; set; }
    internal int Passes { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool InRealTime { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? PassEnded { get; set; }
    internal Action? Completed { get; set; }

    internal virtual bool HasLostTarget => Target?.IsDestroyed == true;

    internal bool IsComplete => passesDone >= PassLimit;

    private protected int Generation => generation;

    bool IsInstant => Duration < Clock.Tolerance;

    int PassLimit => Passes >= 0 ? Passes : IsInstant ? 1 : int.MaxValue;

    /// <summary>Stops it where it is. Its completion never runs.</summary>
    public void Kill()
    {
        killed = true;
        generation++;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Back to the start value at once, and off again after the delay; also when it has ended.</summary>
    public void Restart()
    {
        (elapsed, killed, IsPaused) = (0, false, false);
        generation++;
        Rewind();
        Tweens.Enlist(this);
    }

    internal void Advance()
    {
        if (HasLostTarget) Kill();
        if (killed || IsPaused) return;

        elapsed += InRealTime ? Clock.UnscaledDelta : Clock.Delta;
        MoveTo(elapsed);
    }

    /// <summary>Shows the moment that many seconds after the start. Only a sequence that runs backwards passes falling times.</summary>
    internal void MoveTo(double time)
    {
        if (killed || Target?.IsDestroyed == true) return;

        time -= Delay;
        if (time < -Clock.Tolerance)
        {
            if (Holder is not null) Rewind();
            return;
        }

        var passesDue = IsInstant ? PassLimit : (int)Math.Min(PassLimit, (time + Clock.Tolerance) / Duration);
        if (IsComplete && passesDue == PassLimit) return;

        var step = generation;
        if (!begun) Begin();
        passesDone = Math.Min(passesDone, passesDue);
        while (passesDone < passesDue && step == generation) EndPass();

        if (step == generation && !IsComplete) Update(Maths.Clamp01((float)(time / Duration - passesDone)));
    }

    internal void Rewind()
    {
        if (!begun || Target?.IsDestroyed == true) return;
        (begun, passesDone) = (false, 0);
        ShowStart();
    }

    /// <summary>The delay is over for the first time, or for the first time since a rewind.</summary>
    private protected virtual void OnBegin() { }

    /// <param name="progress">Through one pass, from 0 to 1, before easing.</param>
    private protected abstract void Show(float progress);

    private protected virtual void ShowStart() => Show(0);

    /// <summary>Another pass is about to run forwards.</summary>
    private protected virtual void OnRepeat() { }

    private protected float EasedAt(float progress) => Ease.Evaluate(progress, Overshoot);

    bool RunsBackwards => LoopMode == LoopMode.BackAndForth && passesDone % 2 == 1;

    void Begin()
    {
        begun = true;
        OnBegin();
        Log.Guard(Started);
    }

    void Update(float progress)
    {
        Show(RunsBackwards ? 1 - progress : progress);
        Log.Guard(Updated);
    }

    void EndPass()
    {
        var step = generation;
        Update(1);
        if (step != generation) return;

        passesDone++;
        Log.Guard(PassEnded);
        if (step != generation) return;

        if (IsComplete) Log.Guard(Completed);
        else if (!RunsBackwards) OnRepeat();
    }
}
