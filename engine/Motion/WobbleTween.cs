namespace Quadrine.Engine;

/// <summary>Plays a <see cref="Wobble"/> around the value that it finds at its start. The ease shapes each swing.</summary>
sealed class WobbleTween(IDestroyable target, Wobble wobble, float seconds, Func<Vector2> read, Action<Vector2> write)
    : Tween(target, seconds)
{
    readonly Vector2[] path = wobble.Path(seconds);
    Vector2 rest;

    private protected override void OnBegin() => rest = read();

    private protected override void Show(float progress)
    {
        var along = progress * (path.Length - 1);
        var swing = Math.Min((int)along, path.Length - 2);
        var value = rest + Vector2.Lerp(path[swing], path[swing + 1], EasedAt(along - swing));
        write(wobble.Snapping && progress < 1 ? Vector2.Round(value) : value);
    }
}
