namespace Quadrine.Engine;

/// <summary>The reading of a bundle file.</summary>
public sealed class BundleLoad : Operation
{
    internal BundleLoad(Task<BundleArchive?> reading) => Finish(reading).Forget();

    /// <summary>Null until the load is done, and afterwards if the file did not load.</summary>
    public AssetBundle? Bundle { get; private set; }

    async Task Finish(Task<BundleArchive?> reading)
    {
        try
        {
            Bundle = AssetBundle.From(await reading);
        }
        finally
        {
            Complete();
        }
    }
}
