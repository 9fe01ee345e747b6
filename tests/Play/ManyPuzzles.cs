using System.Net;
using Newtonsoft.Json.Linq;
using Quadrine.StandIns;
using SkiaSharp;
using Zandrel;

namespace Quadrine.Tests.Play;

/// <summary>A server that lists so many more puzzles, each with a bundle of two pictures of noise, made up as they are asked for.</summary>
sealed class ManyPuzzles
{
    public const string Prefix = "puzzle-bulk-";

    readonly byte[] mask, reveal;
    readonly byte[][] notes;
    readonly int side;
    readonly Dictionary<string, byte[]> made = [];

    /// <param name="side">The pictures' side in pixels: at 760 a bundle holds 3.8 MB.</param>
    /// <param name="notes">
    /// The sizes of data members that each bundle holds beside its pictures, which no puzzle uses: text that packs to almost nothing.
    /// Bundles with them are made once each, so that the test does not hold many times what it serves.
    /// </param>
    public ManyPuzzles(int count, int side = 96, params int[] notes)
    {
        (this.side, mask, reveal) = (side, NoisePng(side, seed: 1), NoisePng(side, seed: 2));
        var texts = notes.Distinct().ToDictionary(size => size, size => Enumerable.Repeat((byte)'a', size).ToArray());
        this.notes = [.. notes.Select(size => texts[size])];
        Names = [.. Enumerable.Range(0, count).Select(i => $"{Prefix}{i}")];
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
                foreach (var name in Names) section[name] = new JObject { ["Url"] = $"{origin}/bulk/{name}" };
            if (body.SelectToken("$..puzzleConfigDataModel.puzzles") is JArray puzzles)
            {
                foreach (var (i, name) in Names.Index())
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

    public IReadOnlyList<string> Names { get; }

    public HashSet<string> Served { get; } = [];

    public int Downloads { get; private set; }

    /// <summary>Bundles fetched again while the cache held them whole.</summary>
    public List<string> FetchedWhileCached { get; } = [];

    /// <summary>Made anew for each request, so that what a test holds is not what it measures.</summary>
    public byte[] BundleOf(string name)
    {
        if (made.TryGetValue(name, out var bytes)) return bytes;

        bytes = new BundleArchive(name,
        [
            new BundleEntry("puzzle-image", AssetKind.Sprite, Sprite: new SpriteInfo(side, side, 1)) { Bytes = mask },
            new BundleEntry("puzzle-reveal-image", AssetKind.Sprite, Sprite: new SpriteInfo(side, side, 1)) { Bytes = reveal },
            .. notes.Select((text, i) => new BundleEntry($"notes-{i}", AssetKind.Data) { Bytes = text }),
        ]).ToBytes();
        if (notes.Length > 0) made[name] = bytes;
        return bytes;
    }

    /// <summary>Noise up to 1024²; a larger picture of noise would pass the bound of a member, so it has rows of one colour each.</summary>
    static byte[] NoisePng(int side, int seed)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = bitmap.GetPixelSpan();
        if (side <= 1024) new Random(seed).NextBytes(bytes);
        else for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)(i / 4 / side * seed);
        for (var i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
