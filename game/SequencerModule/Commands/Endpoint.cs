namespace Ironfern.SequencerModule.Commands;

/// <summary>How an end of a move, an arc or a scaling is read: the given value or the current one, plus an origin when relative.</summary>
readonly record struct Endpoint(bool UsesCurrent, bool IsRelative)
{
    public Vector2 Resolve(Vector2 given, Vector2 current, Vector2 origin) =>
        (UsesCurrent ? current : given) + (IsRelative ? origin : Vector2.Zero);

    /// <summary>A relative start is an offset from the current value, even when it is the current value itself.</summary>
    public Vector2 ResolveStart(Vector2 given, Vector2 current) => Resolve(given, current, origin: current);
}
