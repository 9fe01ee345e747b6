namespace Ironfern.DataModels;

/// <summary>The pictures of one item, picked from its bundle and shared by everything that shows the item.</summary>
public abstract class VisualDataRuntimeAssets : IDisposable
{
    bool initialised;

    public bool Initialised => initialised;

    public virtual void AssignAssets(Operation request)
    {
        if (request is not AssetLoad load) return;

        initialised = true;
        foreach (var asset in load.Assets) AssignAsset(asset);
    }

    protected abstract void AssignAsset(object asset);

    public abstract void Dispose();
}
