namespace Quadrine.Engine;

/// <summary>
/// Random draws kept apart from the game's own sequence: decoration's, or those of one thing that nothing else may shift. It is a type
/// of its own so that the game can draw by chance without reaching the general random class, which it may not use.
/// </summary>
public sealed class RandomSequence(Random source)
{
    /// <summary>From 0 up to, but not including, <paramref name="max"/>.</summary>
    public int Next(int max) => source.Next(max);

    public int Next() => source.Next();

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float NextSingle() => source.NextSingle();

    public void Shuffle<T>(T[] items) => source.Shuffle(items);
}
