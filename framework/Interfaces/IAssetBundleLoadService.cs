namespace Mossgrove.Interfaces;

/// <summary>Loads a bundle and hands it, or null, to the callback.</summary>
public interface IAssetBundleLoadService
{
    void LoadBundle(string nameOrAddress, Action<AssetBundle?> callback);
}
