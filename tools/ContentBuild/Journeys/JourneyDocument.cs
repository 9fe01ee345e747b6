/*
 * Expands a "journey" reference into one JSON object. Common settings come first, the journey's
 * own are merged over them, and the members computed from its pages are written last, so they win
 * over anything the merge left under the same names. Pages pairs pictures with level sheets by
 * position, and the running list of levels numbers both the levels and the milestones.
 */
using Newtonsoft.Json.Linq;

namespace Quadrine.ContentBuild.Journeys;

/// <summary>Puts a journey's document together from its folder in content/journeys and the pages of the bundle of the same name.</summary>
static class JourneyDocument
{
    /// <summary>
    /// Json.NET would otherwise append the journey's arrays to the common ones.
    /// </summary>
    static readonly JsonMergeSettings Overriding = new() { MergeArrayHandling = MergeArrayHandling.Replace };

    public static JObject Expand(Documents documents, Sources sources, string journey)
    {
        var document = documents.ReadObject("journeys/common.json");
        document.Merge(documents.ReadObject($"journeys/{journey}/journey.json"), Overriding);

        List<LevelSheet> levels = [];
        JArray pages = [], awards = [], milestones = [];
        foreach (var (file, page) in Pages(documents, sources, journey))
        {
            var sheets = LevelSheet.ReadPage(sources, file);
            levels.AddRange(sheets);
            page["levelCount"] = sheets.Count;
            pages.Add(page);
            // The count so far, this page included: pages of 10 and 8 levels put their awards at
            // levels 10 and 18.
            awards.Add(new JObject { ["imageName"] = page["awardImageName"], ["levelNumber"] = levels.Count });
            milestones.Add(new JObject { ["imageName"] = page["journeyImageName"], ["levelNumber"] = levels.Count });
        }

        document["id"] = journey;
        // Numbers run on across pages, so after a first page of 10 levels the second begins with
        // "-11".
        document["levels"] = new JArray(levels.Select((level, index) => level.ToLevel($"{journey}-{index + 1}")));
        document["expectedAttempts"] = new JArray(levels.Select(level => level.ExpectedAttempts));
        document["lobbyPaginationGridData"] = pages;
        document["awardImagesData"] = new JObject { ["assetBundleId"] = $"{journey}-awards", ["images"] = awards };
        document["journeyImagesData"] = new JObject { ["assetBundleId"] = journey, ["images"] = milestones };
        return document;
    }

    /// <summary>The pages that have levels, each with its picture, award and mask.</summary>
    static IEnumerable<(string File, JObject Page)> Pages(Documents documents, Sources sources, string journey)
    {
        var pictures = documents.Read<JObject[]>($"bundles/{journey}/pages.json");
        var count = sources.Matching($"journeys/{journey}/*.txt").Count;
        if (count > pictures.Length) throw new InvalidDataException($"journeys/{journey} has more pages than its bundle has pictures.");

        // File names come from the count and not from the match, so the pages must be numbered
        // from 1 without a gap. Pictures beyond the count are left out.
        return pictures.Take(count).Select((page, index) => ($"journeys/{journey}/page-{index + 1}.txt", page));
    }
}
