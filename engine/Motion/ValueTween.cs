namespace Quadrine.Engine;

/// <summary>Takes one value to an end value, from whatever it is when the delay is over.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T> read;
    readonly Action<T> write;
    readonly Func<T, T, float, T> blend;
    readonly T end;
    T start = default!;
    bool knowsStart;

    internal ValueTween(IDestroyable target, Func<T> read, Action<T> write, T end, float seconds, Func<T, T, float, T> blend)
        : base(target, seconds)
    {
        this.read = read;
        this.write = write;
        this.end = end;
        this.blend = blend;
    }

    /// <summary>Starts from this value, which is applied at once, before any delay.</summary>
    public ValueTween<T> From(T value)
    {
        (start, knowsStart) = (value, true);
        write(value);
        return this;
    }

    private protected override void OnBegin()
    {
        if (!knowsStart) (start, knowsStart) = (read(), true);
    }

    private protected override void Show(float progress) => write(progress >= 1 ? end : blend(start, end, EasedAt(progress)));
}
