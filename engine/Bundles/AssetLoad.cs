namespace Quadrine.Engine;

/// <summary>A load of a bundle's assets. It is done on the next turn of the loop, but its assets can be read at once.</summary>
public sealed class AssetLoad : Operation
{
    internal AssetLoad(IReadOnlyList<object> assets)
    {
        Assets = assets;
        MainThread.Post(Complete);
    }

    /// <summary>Atlases first, then sprites, data and video clips, each in the bundle's order.</summary>
    public IReadOnlyList<object> Assets { get; }

    public object? First => Assets.Count > 0 ? Assets[0] : null;
}
