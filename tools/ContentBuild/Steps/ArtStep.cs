using System.Text.Json;

namespace Quadrine.ContentBuild.Steps;

/// <summary>content/art becomes one PNG for each sprite, and an index from which the game knows them all without opening any.</summary>
static class ArtStep
{
    /// <param name="lateAtlases">Source file to atlas tag, for the pictures that only a bundle brings.</param>
    public static void Run(Build build, IReadOnlyDictionary<string, string> lateAtlases)
    {
        var index = new Dictionary<string, SpriteInfo>();
        foreach (var file in build.Sources.Matching("art/**.svg"))
        {
            var (name, picture) = (Sources.AssetName(file), build.Pictures.Of(file));
            index[name] = picture.Info with { LateAtlas = lateAtlases.GetValueOrDefault(file) };
            if (!lateAtlases.ContainsKey(file)) build.Output.Add($"{ContentLayout.Art}/{name}.png", picture.Png);
        }

        build.Output.Add(ContentLayout.ArtIndex, JsonSerializer.SerializeToUtf8Bytes(index, ContentJson.Default.ArtIndex));
    }
}
