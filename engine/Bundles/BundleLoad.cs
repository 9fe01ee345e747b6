namespace Quadrine.Engine;

/// <summary>The reading of a bundle file.</summary>
public sealed class BundleLoad : Operation
{
    /// <param name="holding">Keeps the file's version in the cache until the bundle, once loaded, holds it itself.</param>
    internal BundleLoad(IDisposable holding, Task<BundleArchive?> reading, string file) => Finish(holding, reading, file).Forget();

    /// <summary>Null until the load is done, and afterwards if the file did not load.</summary>
    public AssetBundle? Bundle { get; private set; }

    async Task Finish(IDisposable holding, Task<BundleArchive?> reading, string file)
    {
        try
        {
            Bundle = AssetBundle.From(await reading, file);
        }
        finally
        {
            holding.Dispose();
            Complete();
        }
    }
}
