using System.Net;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.Scenes.Collection;
using Newtonsoft.Json.Linq;
using Quadrine.StandIns;
using SkiaSharp;
using Zandrel;
using static Quadrine.Tests.Play.Puzzles;

namespace Quadrine.Tests.Play;

/// <summary>A server may list hundreds of puzzles, each picture in a bundle of its own, and the player scrolls through them all.</summary>
public class LargeCollectionTests
{
    const int Listed = 300;

    /// <summary>
    /// An open collection holds the pictures of the tiles in or near its view only: were every unlocked tile to hold its bundle, the
    /// cache would fill with bundles in use, refuse the rest and fetch them again and again, and the tiles past it would spin for ever.
    /// </summary>
    [FreshFact(Timeout = 170_000)]
    public void Scrolling_a_collection_of_hundreds_keeps_only_the_pictures_near_the_view_and_fetches_nothing_that_is_cached()
    {
        var server = new ManyPuzzles(Listed);
        WinPieces();
        Rounds.Launch();
        Frames.Until(() => server.Served.Count == Listed, atMost: 120, what: "every listed bundle fetched");

        Driver.TapWhenReady("Collection");
        var tiles = Stage.Find<IQPuzzleCollectionScreenCtrl>()!.puzzleInstances;
        var grid = tiles[0].Node.Parent!.FindAbove<ScrollView>()!;
        var mostLoaded = 0;
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Frames.Step(1);
                mostLoaded = Math.Max(mostLoaded, AssetBundle.Loaded.Count(bundle => bundle.Name.StartsWith(ManyPuzzles.Prefix)));
            }
        }

        Watch(120);
        for (var position = 1f; position > 0; position -= 0.02f)
        {
            grid.VerticalPosition = position;
            Watch(6);
        }

        grid.VerticalPosition = 0.5f;
        Watch(60);
        var inView = tiles.Where(tile => !tile.IsLocked && grid.WorldRect.Overlaps(tile.Node.WorldRect)).ToList();
        Frames.Until(() => inView.All(tile => tile.puzzleVisualContainer!.Active), atMost: 10, what: "the pictures of the tiles in view");

        // The idle ones that wait loaded, and the tiles within half a view of the grid's edges or a whole view as they leave.
        var bound = Ironfern.VisualDataModule.States.VisualDataAssetBundleState.MostIdleBundles + 3 * 10;
        Assert.True(mostLoaded <= bound, $"{mostLoaded} of the {Listed} puzzles' bundles were loaded at once, more than {bound}.");
        Assert.Empty(server.FetchedWhileCached);
        Assert.True(inView.Count >= 6, $"Only {inView.Count} tiles were in view.");
    }

    /// <summary>A fling carries the view past a hundred tiles in half a second: only the tiles where it stops fetch their pictures.</summary>
    [FreshFact(Timeout = 170_000)]
    public void A_fling_through_the_collection_fetches_the_pictures_only_where_it_stops()
    {
        var server = new ManyPuzzles(Listed);
        WinPieces();
        Rounds.Launch();
        Frames.Until(() => server.Served.Count == Listed, atMost: 120, what: "every listed bundle fetched");
        Driver.TapWhenReady("Collection");
        var grid = Stage.Find<IQPuzzleCollectionScreenCtrl>()!.puzzleInstances[0].Node.Parent!.FindAbove<ScrollView>()!;
        Frames.Wait(3);

        var before = server.Downloads;
        for (var frame = 1; frame <= 30; frame++)
        {
            grid.VerticalPosition = 1 - frame / 30f;
            Frames.Step(1);
        }

        Frames.Wait(5);
        var fetched = server.Downloads - before;
        Assert.True(fetched <= 3 * 10, $"A fling fetched {fetched} puzzles' pictures.");
    }

    /// <summary>A server that lists so many more puzzles, each with a bundle of two small pictures, made up as they are asked for.</summary>
    sealed class ManyPuzzles
    {
        public const string Prefix = "puzzle-bulk-";

        readonly byte[] mask = NoisePng(96, seed: 1), reveal = NoisePng(96, seed: 2);

        public ManyPuzzles(int count)
        {
            var names = Enumerable.Range(0, count).Select(i => $"{Prefix}{i}").ToList();
            var origin = LocalServer.Address.GetLeftPart(UriPartial.Authority);
            Backend.Server.Spoil = async (request, answer, cancellation) =>
            {
                var path = request.RequestUri!.AbsolutePath;
                if (path.StartsWith("/bulk/") && path.EndsWith(".manifest"))
                {
                    var bytes = BundleOf(BundleCache.NameOf(path)[..^".manifest".Length]);
                    var hash = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));
                    return new HttpResponseMessage(HttpStatusCode.OK)
                    {
                        Content = new StringContent($"Manifest: 1\nCRC: {BundleArchive.Checksum(bytes)}\nBundle:\n  Id: x\n  Algorithm: XXH128\n  Hash: {hash}\n"),
                    };
                }

                if (path.StartsWith("/bulk/"))
                {
                    var name = BundleCache.NameOf(path);
                    Downloads++;
                    if (!Served.Add(name) && SDK.AssetBundles.IsBundleCached(name)) FetchedWhileCached.Add(name);
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(BundleOf(name)) };
                }

                if (!path.EndsWith("/api/v4/init") && !path.EndsWith("/install_init") && !path.EndsWith("configs/collection.json")) return answer;
                var body = JToken.Parse(await answer.Content.ReadAsStringAsync(cancellation));
                if (body.SelectToken("$..asset_bundle_config") is JObject section)
                    foreach (var name in names) section[name] = new JObject { ["Url"] = $"{origin}/bulk/{name}" };
                if (body.SelectToken("$..puzzleConfigDataModel.puzzles") is JArray puzzles)
                {
                    foreach (var (i, name) in names.Index())
                    {
                        var puzzle = (JObject)puzzles[0].DeepClone();
                        (puzzle["id"], puzzle["UnlockValue"], puzzle["assetBundleId"]) = ($"bulk-{i}", 0, name);
                        foreach (var (j, piece) in ((JArray)puzzle["pieces"]!).Index()) piece["id"] = $"bulk-{i}-{j}";
                        puzzles.Add(puzzle);
                    }
                }

                return new HttpResponseMessage(answer.StatusCode) { Content = new StringContent(body.ToString()) };
            };
        }

        public HashSet<string> Served { get; } = [];

        public int Downloads { get; private set; }

        /// <summary>Bundles fetched again while the cache held them whole.</summary>
        public List<string> FetchedWhileCached { get; } = [];

        byte[] BundleOf(string name) => new BundleArchive(name,
        [
            new BundleEntry("puzzle-image", AssetKind.Sprite, Sprite: new SpriteInfo(96, 96, 1)) { Bytes = mask },
            new BundleEntry("puzzle-reveal-image", AssetKind.Sprite, Sprite: new SpriteInfo(96, 96, 1)) { Bytes = reveal },
        ]).ToBytes();

        static byte[] NoisePng(int side, int seed)
        {
            using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
            var bytes = new byte[side * side * 4];
            new Random(seed).NextBytes(bytes);
            for (var i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
            System.Runtime.InteropServices.Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }
}
