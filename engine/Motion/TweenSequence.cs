namespace Quadrine.Engine;

/// <summary>Tweens and calls on one timeline. Set a tween up before adding it; an endless one plays once here.</summary>
public sealed class TweenSequence : Tween
{
    readonly List<(float Start, Tween Tween)> parts = [];
    float lastStart;
    double shown;

    /// <param name="owner">Ends the sequence when destroyed, as does the target of any part that is still to play.</param>
    public TweenSequence(IDestroyable? owner = null) : base(owner, 0) => Ease = Ease.Linear;

    internal override bool HasLostTarget =>
        base.HasLostTarget || parts.Exists(static part => !part.Tween.IsDone && part.Tween.HasLostTarget);

    /// <summary>Plays after everything added so far.</summary>
    public TweenSequence Then(Tween tween) => At(lastStart = Duration, tween);

    /// <summary>Starts together with the last <see cref="Then"/>.</summary>
    public TweenSequence Join(Tween tween) => At(lastStart, tween);

    public TweenSequence Hold(float seconds) => Then(new Idle(seconds));

    public TweenSequence Call(Action action) => Then(new Idle(0).OnDone(action));

    public TweenSequence At(float seconds, Tween tween)
    {
        tween.Holder = this;
        if (tween.Passes < 0) tween.Passes = 1;
        parts.Insert(parts.FindLastIndex(part => part.Start <= seconds) + 1, (seconds, tween));
        Duration = MathF.Max(Duration, seconds + tween.Delay + tween.Duration * tween.Passes);
        return this;
    }

    internal bool Moves(IDestroyable target) =>
        parts.Exists(part => part.Tween.Target == target || (part.Tween is TweenSequence inner && inner.Moves(target)));

    private protected override void Show(float progress)
    {
        // The end is past every part's own, whatever rounding made of their sum.
        var time = progress >= 1 ? double.MaxValue : EasedAt(progress) * (double)Duration;
        var (backwards, step) = (time < shown, Generation);
        shown = time;
        for (var i = 0; i < parts.Count && step == Generation; i++)
        {
            var (start, tween) = parts[backwards ? parts.Count - 1 - i : i];
            tween.MoveTo(time - start);
        }
    }

    private protected override void ShowStart()
    {
        shown = 0;
        for (var i = parts.Count - 1; i >= 0; i--) parts[i].Tween.Rewind();
    }

    private protected override void OnRepeat() => ShowStart();

    sealed class Idle(float seconds) : Tween(null, seconds)
    {
        private protected override void Show(float progress) { }
    }
}
