/*
 * Checks the flower table against the art, and each flower file against the table. Check does
 * nothing when there are no flowers; otherwise it goes through the table's entries first and then
 * looks up each flower's value and its vine's value among them.
 */
using Newtonsoft.Json.Linq;

namespace Quadrine.ContentBuild.Rules;

/// <summary>A flower type without pictures for its vine and its flower would grow unseen on the board.</summary>
sealed class FlowersRule : IContentRule
{
    const string LutFile = "resources/Data/FlowerLut.json";
    const int VineToFlower = 10;

    public void Check(Build build)
    {
        var flowers = build.Sources.Matching("resources/Flowers/*.json");
        if (flowers.Count == 0) return;

        build.Attempt(LutFile, () =>
        {
            // A missing table becomes an empty list, so that every flower then fails for want of
            // its pictures.
            var table = build.Sources.Matching(LutFile).Count == 1 ? build.Documents.Read(LutFile)["flowers"] as JArray : null;
            var entries = (table ?? []).OfType<JObject>().ToList();
            foreach (var entry in entries)
            {
                // The entry's own sprite and both lists of pieces are tested alike. A missing
                // "sprite" stays in as null and is refused, while a missing list adds nothing.
                var sprites = new[] { entry["sprite"] }.Concat(entry["animPieces"] ?? new JArray()).Concat(entry["vfxPieces"] ?? new JArray());
                foreach (var sprite in sprites.Select(token => (string?)token))
                    build.Require(sprite is not null && build.Sources.Matching($"art/{sprite}.svg").Count == 1, LutFile,
                        $"The picture \"{sprite}\" of cell value {entry["cellValue"]} must exist.");
                build.Require(entry["animPieces"] is JArray { Count: > 0 }, LutFile, $"Cell value {entry["cellValue"]} needs the pieces it grows from.");
            }

            foreach (var file in flowers)
            {
                var flower = (int?)build.Documents.Read(file)["imageLutIdx"] ?? 0;
                build.Require(flower is >= 210 and <= 219, file, "A flower's value lies in 210 to 219.");
                // Flower 213 needs entries with the cell values 213 and 203.
                build.Require(new[] { flower, flower - VineToFlower }.All(value => entries.Any(entry => (int?)entry["cellValue"] == value)), file,
                    $"The flower and its vine need their pictures in {LutFile}.");
            }
        });
    }
}
