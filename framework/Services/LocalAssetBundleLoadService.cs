using Mossgrove.Interfaces;

namespace Mossgrove.Services;

/// <summary>Loads a bundle that ships with the game. Deactivating the node drops the callback.</summary>
public sealed class LocalAssetBundleLoadService : Behaviour, IAssetBundleLoadService
{
    readonly string _localPath = App.StreamingFolder;

    public void LoadBundle(string bundleName, Action<AssetBundle?> callback) =>
        StartRoutine(LoadLocal(Path.Combine(_localPath, bundleName), callback));

    static IEnumerator<Wait> LoadLocal(string uri, Action<AssetBundle?> callback)
    {
        var request = AssetBundle.LoadAsync(uri);
        yield return request;
        callback(request.Bundle);
    }
}
