using Mossgrove.Interfaces;

namespace Mossgrove.Services;

/// <summary>Downloads a bundle, without caching it. Deactivating the node drops the callback.</summary>
public sealed class RemoteAssetBundleLoadService : Behaviour, IAssetBundleLoadService
{
    public void LoadBundle(string uri, Action<AssetBundle?> callback) => StartRoutine(LoadRemote(uri, callback));

    static IEnumerator<Wait> LoadRemote(string uri, Action<AssetBundle?> callback)
    {
        using var request = Http.GetFile(uri);
        yield return request;
        callback(request.Succeeded ? AssetBundle.FromBytes(request.Bytes) : null);
    }
}
