namespace Quadrine.Engine;

/// <summary>A few seconds of the game's own sprites moving, as the JSON that docs/engine.md describes. It is read when prepared.</summary>
public sealed class VideoClip(string name, string json)
{
    public string Name => name;

    internal string Json => json;

    public override string ToString() => name;
}
