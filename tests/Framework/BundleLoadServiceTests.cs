/*
 * Runs the same three loads, of a good, a missing and a broken bundle, through the local service
 * by name and through the remote one by file address, with each callback turned into a task to
 * await.
 */
using Mossgrove.Interfaces;
using Mossgrove.Services;

namespace Quadrine.Tests.Framework;

public class BundleLoadServiceTests
{
    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_callback_gets_the_bundle_or_null_for_one_that_is_missing_or_broken(bool byAddress)
    {
        App.ContentFolder = Path.Combine(App.DataFolder, "content");
        SafeFile.Write(Path.Combine(App.StreamingFolder, "meadow"), new BundleArchive("meadow", []).ToBytes());
        SafeFile.Write(Path.Combine(App.StreamingFolder, "broken"), "no bundle");
        IAssetBundleLoadService service =
            byAddress ? Fresh.Place(new RemoteAssetBundleLoadService()) : Fresh.Place(new LocalAssetBundleLoadService());

        Task<AssetBundle?> Load(string name)
        {
            // A second SetResult throws and a missing one leaves the await pending, so a failed
            // load too has to call back, once, with null.
            var loaded = new TaskCompletionSource<AssetBundle?>();
            service.LoadBundle(byAddress ? new Uri(Path.Combine(App.StreamingFolder, name)).AbsoluteUri : name, loaded.SetResult);
            return loaded.Task;
        }

        Assert.Equal("meadow", (await Load("meadow"))?.Name);
        Assert.Null(await Load("missing"));
        Assert.Null(await Load("broken"));
    }
}
