namespace Quadrine.Engine;

/// <summary>The reading of a bundle file.</summary>
public sealed class BundleLoad : Operation
{
    /// <param name="holding">Keeps the file's version in the cache until the bundle, once loaded, holds it itself.</param>
    internal BundleLoad(IDisposable holding, Task<AssetBundle.Unpacking> reading, string file) => Finish(holding, reading, file).Forget();

    /// <summary>Null until the load is done, and afterwards if the file did not load.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>The file was a sound bundle, and was not loaded only for want of room beside the bundles loaded already.</summary>
    public bool LackedRoom { get; private set; }

    async Task Finish(IDisposable holding, Task<AssetBundle.Unpacking> reading, string file)
    {
        try
        {
            var unpacked = await reading;
            LackedRoom = unpacked.LackedRoom;
            Bundle = AssetBundle.TakeIn(unpacked, file);
        }
        finally
        {
            holding.Dispose();
            Complete();
        }
    }
}
