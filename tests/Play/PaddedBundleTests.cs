using System.Net;
using System.Text;
using Ironfern.IQPuzzleModule.Controllers;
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
        BundleEntry[] pads = [.. Enumerable.Range(0, 2).Select(i => new BundleEntry($"padding-{i}", AssetKind.Data) { Bytes = Enumerable.Repeat((byte)'a', Padding).ToArray() })];
        var padded = PadEveryBundle(pads, puzzlesToo: false);
        TutorialState.DidCompleteTutorial = true;

        Driver.Start();
        Driver.UntilButton("PlayClassic");
        Frames.Wait(20);

        var loaded = AssetBundle.Loaded.Where(bundle => padded.ContainsKey(bundle.Name)).ToList();
        Assert.True(loaded.Count >= 3, $"Only {string.Join(", ", loaded)} of the padded bundles were loaded.");
        Assert.All(loaded, bundle => Assert.True(bundle.Get<TextAsset>("padding-0") is null && bundle.SizeInBytes < Padding,
            $"The bundle {bundle} holds {bundle.SizeInBytes >> 20} MB, its padding among them."));
    }

    /// <summary>
    /// Every bundle, the puzzles' among them, padded with noise that packs to its own size, and a cache with room for eight of them.
    /// The lobby loads most of them: the chests, the journey's, its awards' and the shared bundle. Were the loaded ones to hold their
    /// files, no puzzle's bundle after them could be stored, and the collection's tiles would wait for ever.
    /// </summary>
    [FreshFact(Timeout = 170_000)]
    public void Loaded_bundles_that_fill_the_cache_keep_no_puzzle_out()
    {
        const int noise = 1 << 20;
        var random = new byte[noise];
        new Random(7).NextBytes(random);
        var padded = PadEveryBundle([new BundleEntry("padding", AssetKind.Data) { Bytes = random }], puzzlesToo: true);
        Fresh.AllowError("The cache is full of bundles in use.");
        BundleCache.MostBytes = 8 * noise + noise / 2;
        Puzzles.WinPieces(Puzzles.Strawberry[0]);
        Puzzles.KnowTheCollection();

        Rounds.Launch();
        Frames.Wait(10);
        var inUse = AssetBundle.Loaded.Count(bundle => padded.ContainsKey(bundle.Name));
        Assert.True(inUse >= 6, $"Only {inUse} padded bundles were loaded in the lobby, which leaves the cache room.");

        Driver.TapWhenReady("Collection");
        Frames.Wait(1);
        var tiles = Stage.FindAll<PuzzleCollectionInstanceCtrl>().Where(tile => Sight.Shows(tile.Node)).ToList();
        Assert.True(tiles.Count >= 4, $"{tiles.Count} tiles are in view.");
        Frames.Until(() => tiles.TrueForAll(tile => !tile.loadingContainer!.Active), what: "the pictures of the tiles in view", atMost: 60);
    }

    /// <summary>
    /// Has the server add these members to each bundle that it sends, the puzzles' too or not, with the checksum of what it sends in
    /// the bundle's manifest; the bundles padded so far, by name.
    /// </summary>
    static Dictionary<string, byte[]> PadEveryBundle(BundleEntry[] pads, bool puzzlesToo)
    {
        var padded = new Dictionary<string, byte[]>();
        byte[] Padded(string name, byte[] bundle)
        {
            lock (padded)
            {
                if (padded.TryGetValue(name, out var made)) return made;

                var archive = BundleArchive.Read(bundle);
                return padded[name] = (archive with { Entries = [.. archive.Entries, .. pads] }).ToBytes();
            }
        }

        Backend.Server.Spoil = async (request, answer, cancellation) =>
        {
            var path = request.RequestUri!.AbsolutePath;
            if (!path.StartsWith("/bundles/") || (!puzzlesToo && path.Contains("/puzzle-")) || answer.StatusCode != HttpStatusCode.OK) return answer;

            var name = BundleCache.NameOf(path);
            if (!name.EndsWith(".manifest")) return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Padded(name, await answer.Content.ReadAsByteArrayAsync(cancellation))) };

            var bundle = path[..^".manifest".Length];
            var original = File.ReadAllBytes(Path.Combine(App.ContentFolder, ContentLayout.Server, bundle[1..]));
            var lines = (await answer.Content.ReadAsStringAsync(cancellation)).Split('\n')
                .Select(line => line.StartsWith("CRC: ") ? $"CRC: {BundleArchive.Checksum(Padded(BundleCache.NameOf(bundle), original))}" : line);
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(string.Join('\n', lines), Encoding.UTF8) };
        };
        return padded;
    }
}
