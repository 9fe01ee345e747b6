using System.Net;
using System.Text;
using Ironfern.TutorialModule.States;

namespace Quadrine.Tests.Play;

/// <summary>A server may pad every bundle it sends with data that passes the door: data members of up to 32 MB, which pack to almost nothing.</summary>
public class PaddedBundleTests
{
    const int Padding = 4 << 20;

    /// <summary>
    /// Two such members in the shared bundle, the journeys', their awards' and the videos', none of which any of their users reads:
    /// as strings they would hold four times their size in every bundle at once, and crowd the bundles that are read out of memory.
    /// </summary>
    [FreshFact(Timeout = 170_000)]
    public void Data_that_no_user_of_a_bundle_reads_is_never_unpacked()
    {
        var padded = new Dictionary<string, byte[]>();
        byte[] Padded(string name, byte[] bundle)
        {
            if (padded.TryGetValue(name, out var made)) return made;

            var archive = BundleArchive.Read(bundle);
            BundleEntry[] pads = [.. Enumerable.Range(0, 2).Select(i => new BundleEntry($"padding-{i}", AssetKind.Data) { Bytes = Enumerable.Repeat((byte)'a', Padding).ToArray() })];
            return padded[name] = (archive with { Entries = [.. archive.Entries, .. pads] }).ToBytes();
        }

        Backend.Server.Spoil = async (request, answer, cancellation) =>
        {
            var path = request.RequestUri!.AbsolutePath;
            if (!path.StartsWith("/bundles/") || path.Contains("/puzzle-") || answer.StatusCode != HttpStatusCode.OK) return answer;

            var name = BundleCache.NameOf(path);
            if (!name.EndsWith(".manifest")) return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Padded(name, await answer.Content.ReadAsByteArrayAsync(cancellation))) };

            var bundle = path[..^".manifest".Length];
            var original = File.ReadAllBytes(Path.Combine(App.ContentFolder, ContentLayout.Server, bundle[1..]));
            var lines = (await answer.Content.ReadAsStringAsync(cancellation)).Split('\n')
                .Select(line => line.StartsWith("CRC: ") ? $"CRC: {BundleArchive.Checksum(Padded(BundleCache.NameOf(bundle), original))}" : line);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(string.Join('\n', lines), Encoding.UTF8) };
        };
        TutorialState.DidCompleteTutorial = true;

        Driver.Start();
        Driver.UntilButton("PlayClassic");
        Frames.Wait(20);

        var loaded = AssetBundle.Loaded.Where(bundle => padded.ContainsKey(bundle.Name)).ToList();
        Assert.True(loaded.Count >= 3, $"Only {string.Join(", ", loaded)} of the padded bundles were loaded.");
        Assert.All(loaded, bundle => Assert.True(bundle.Get<TextAsset>("padding-0") is null && bundle.SizeInBytes < Padding,
            $"The bundle {bundle} holds {bundle.SizeInBytes >> 20} MB, its padding among them."));
    }
}
