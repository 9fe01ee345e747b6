/*
 * Packs each folder under content/bundles into an archive, as its recipe directs. Run creates one
 * instance for each folder, and Make expands the recipe's patterns into entries, rejects clashing
 * names and builds the archive. Serve writes it with a manifest under a path made from its hash
 * and records its URL; Ship writes a renamed copy when the recipe asks for one. The instances
 * share lateAtlases, which AtlasEntries fills and Run returns once the bundles are made, in the
 * form that ArtStep.Run takes.
 */
using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;

namespace Quadrine.ContentBuild.Steps;

/// <summary>Each folder of content/bundles becomes a bundle and its manifest on the local server, and perhaps a shipped copy.</summary>
sealed class BundleStep(Build build, string id, ConcurrentDictionary<string, string> lateAtlases)
{
    const string RecipeFile = "bundle.json";

    /// <returns>Source file to atlas tag, for the art that is bound late.</returns>
    public static IReadOnlyDictionary<string, string> Run(Build build)
    {
        var lateAtlases = new ConcurrentDictionary<string, string>();
        // The recipe's path is derived from whatever files a folder holds, so a folder without a
        // bundle.json is still attempted instead of being passed over.
        var recipes = build.Sources.Matching("bundles/*/**").Select(file => $"bundles/{IdOf(file)}/{RecipeFile}").Distinct();
        build.ForEach(recipes, file => new BundleStep(build, IdOf(file), lateAtlases).Make(build.Documents.Read<BundleRecipe>(file)));
        return lateAtlases;
    }

    static string IdOf(string file) => file.Split('/')[1];

    void Make(BundleRecipe recipe)
    {
        if (Uri.EscapeDataString(id) != id) throw new InvalidDataException("A bundle id has only letters, digits, '-', '_' and '.'.");

        // Building the list runs these lazy queries to their end, so the late-bound sprites are
        // recorded and bad patterns throw before anything is written.
        List<BundleEntry> entries =
        [
            .. recipe.Atlases.SelectMany(AtlasEntries),
            .. recipe.Sprites.SelectMany(Expand).Select(source => SpriteEntry(source, atlas: null)),
            .. recipe.Data.SelectMany(data => Expand(data.Key).Select(source => DocumentEntry(source, AssetKind.Data, data.Value))),
            .. recipe.Videos.SelectMany(Expand).Select(source => DocumentEntry(source, AssetKind.Video)),
        ];
        // Names need only differ within one atlas: "blue" may be in two atlases, but not twice in
        // one. Without a clash the default pair has a null Name, and the test fails.
        if (entries.CountBy(entry => (entry.Atlas, entry.Name)).FirstOrDefault(name => name.Value > 1).Key.Name is { } twice)
            throw new InvalidDataException($"Two assets are named \"{twice}\".");

        var bundle = build.Bundles[id] = new BundleArchive(id, entries);
        Serve(bundle.ToBytes());
        if (recipe.ShipAs is { } path) Ship(bundle, path);
    }

    void Serve(byte[] bytes)
    {
        var hash = Convert.ToHexStringLower(XxHash128.Hash(bytes));
        // Changed bytes get a new hash, and so a new path and URL.
        var path = $"bundles/{hash}/{id}";
        build.Documents.BundleUrls[id] = Documents.UrlOf(path);
        build.Output.Add($"{ContentLayout.Server}/{path}", bytes);
        build.Output.Add($"{ContentLayout.Server}/{path}.manifest", Manifest(BundleArchive.Checksum(bytes), hash));
    }

    /// <summary>The copy bears a name other than the id, so that it can stay loaded beside the downloaded bundle.</summary>
    void Ship(BundleArchive bundle, string path)
    {
        var fileName = Path.GetFileName(path);
        // Only the name inside the archive changes, as the file keeps the recipe's path: for the
        // id "menu", "ui/menu" is named "menu-shipped" and "ui/start" is named "start".
        var copy = bundle with { Name = fileName == id ? $"{id}-shipped" : fileName };
        build.Output.Add($"{ContentLayout.Streaming}/AssetBundles/{App.Platform}/{path}", copy.ToBytes());
    }

    /// <summary>Readers go by line number: the checksum is on the second line and the hash on the sixth.</summary>
    string Manifest(uint crc, string hash) => $"Manifest: 1\nCRC: {crc}\nBundle:\n  Id: {id}\n  Algorithm: XXH128\n  Hash: {hash}\n";

    IEnumerable<BundleEntry> AtlasEntries(AtlasRecipe atlas)
    {
        foreach (var source in atlas.Sprites.SelectMany(Expand))
        {
            if (atlas.LateBound && source.Name != Path.GetFileNameWithoutExtension(source.File))
                throw new InvalidDataException("A late-bound atlas is searched by file name, so it cannot rename a sprite.");

            // ArtStep writes no PNG of its own for a picture in this map, and puts the tag in its
            // index.
            if (atlas.LateBound) lateAtlases[source.File] = atlas.Tag;
            yield return SpriteEntry(source, atlas.Tag);
        }
    }

    BundleEntry SpriteEntry(Source source, string? atlas)
    {
        var picture = build.Pictures.Of(source.File);
        return new BundleEntry(source.Name, AssetKind.Sprite, atlas, Sprite: picture.Info) { Bytes = picture.Png };
    }

    BundleEntry DocumentEntry(Source source, AssetKind kind, string? type = null)
    {
        var json = "";
        build.Attempt(source.File, () => json = build.Documents.ReadCompact(source.File));
        return new BundleEntry(source.Name, kind, Type: type) { Bytes = Encoding.UTF8.GetBytes(json) };
    }

    /// <summary>"[name=]pattern", where the pattern starts in the bundle's folder or, after a leading slash, in content/.</summary>
    IEnumerable<Source> Expand(string item)
    {
        var (name, pattern) = item.Split('=', 2) is [var left, var right] ? (left, right) : (null, item);
        var files = build.Sources.Matching(pattern.StartsWith('/') ? pattern[1..] : $"bundles/{id}/{pattern}");
        // Keeps a wide pattern such as "**" from packing the recipe itself.
        files.Remove($"bundles/{id}/{RecipeFile}");
        if (files.Count == 0) throw new InvalidDataException($"No file matches \"{pattern}\".");

        // A name without "*" goes to every match, so with several files Make finds a duplicate and
        // throws.
        return files.Select(file => new Source((name ?? "*").Replace("*", Path.GetFileNameWithoutExtension(file)), file));
    }

    readonly record struct Source(string Name, string File);
}
