namespace Quadrine.Engine;

/// <summary>The reading of a bundle file.</summary>
public sealed class BundleLoad : Operation
{
    /// <param name="holding">Keeps the file's version in the cache until the bundle is taken in.</param>
    internal BundleLoad(IDisposable holding, Task<AssetBundle.Unpacking> reading) => Finish(holding, reading).Forget();

    /// <summary>Null until the load is done, and afterwards if the file did not load.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>The file was a sound bundle, and was not loaded only for want of room beside the bundles loaded already.</summary>
    public bool LackedRoom { get; private set; }

    async Task Finish(IDisposable holding, Task<AssetBundle.Unpacking> reading)
    {
        try
        {
            var unpacked = await reading;
            LackedRoom = unpacked.LackedRoom;
            Bundle = AssetBundle.TakeIn(unpacked);
        }
        finally
        {
            holding.Dispose();
            Complete();
        }
    }
}
