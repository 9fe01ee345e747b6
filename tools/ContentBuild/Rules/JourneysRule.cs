/*
 * Follows each journey from the list of events down to its single levels. CheckItems tests the
 * item files and returns their values by guid, which are passed along to LevelCheck at the end.
 * Check compares the events with one another, CheckEvent tests one event's id, bundles and
 * address, and CheckDocument tests the pages and levels behind it. An event with a fault of its
 * own is refused without its document being read.
 */
using Newtonsoft.Json.Linq;
using Quadrine.ContentBuild.Journeys;

namespace Quadrine.ContentBuild.Rules;

/// <summary>Every journey on offer can be loaded, shown in the lobby and played to its end.</summary>
sealed class JourneysRule : IContentRule
{
    const string EventsFile = "server/configs/activation-events.json";
    const int CellsPerPage = 100;

    static readonly string[] ItemFolders = ["Gems", "Balloons", "Butterflies", "Flowers"];

    public void Check(Build build)
    {
        var itemValues = CheckItems(build);
        build.ForEach(build.Sources.Matching(EventsFile), _ =>
        {
            var events = build.Documents.Read(EventsFile)["events"]?.Select(Offer.From).ToList() ?? [];
            // Main and awards bundles go into one list, so an event may not use one bundle for
            // both, nor take as awards what another has as main.
            var bundles = events.SelectMany(offer => new[] { offer.MainBundle, offer.AwardsBundle }).ToList();
            build.Require(events.Count > 0, EventsFile, "It needs a list of \"events\".");
            build.Require(events.DistinctBy(offer => offer.Id).Count() == events.Count, EventsFile, "No two events may share an id.");
            build.Require(bundles.Distinct().Count() == bundles.Count, EventsFile, "No two events may share a bundle.");

            foreach (var offer in events) CheckEvent(build, offer, itemValues);
        });
    }

    /// <summary>Goals and flights find an item by either name, tell a guid by its digit, and take "score" for a score goal.</summary>
    static Dictionary<string, int> CheckItems(Build build)
    {
        Dictionary<string, int> values = [];
        foreach (var file in ItemFolders.SelectMany(folder => build.Sources.Matching($"resources/{folder}/*.json")))
        {
            var item = build.Documents.Read(file);
            var guid = (string?)item["guid"] ?? "";
            var isUnmistakable = guid.Any(char.IsDigit) && !guid.Contains("score", StringComparison.OrdinalIgnoreCase);
            build.Require(isUnmistakable, file, "An item's guid holds a digit, and does not hold \"score\".");
            build.Require(guid == (string?)item["guidReadable"], file, "An item's guid and guidReadable are the same text.");
            // An item without an "imageLutIdx" counts as 0.
            values[guid] = (int?)item["imageLutIdx"] ?? 0;
        }

        return values;
    }

    static void CheckEvent(Build build, Offer offer, Dictionary<string, int> itemValues)
    {
        // Turns the address into a path among the sources by putting "server/" in place of the
        // local server's prefix. An address without that prefix stays as it is, and the lookup
        // below then fails to find it.
        var file = offer.Url.Replace(Documents.UrlOf(""), "server/");
        // The chain stops at the first fault, so an event is refused for one reason at a time. Its
        // bundle test must stay, because Holds indexes build.Bundles directly and would throw on
        // an unknown id.
        var fault = offer.Id <= 0 ? "an id above 0"
            : !build.Bundles.ContainsKey(offer.MainBundle) || !build.Bundles.ContainsKey(offer.AwardsBundle) ? "two bundles that exist"
            : !offer.AwardsBundle.Contains("awards") && !offer.AwardsBundle.Contains("rewards") ? "\"awards\" in its awards id"
            : !build.Sources.Has(file) ? "a journey_levels_url of the local server, even for offline play"
            : null;

        if (fault is not null) build.Refuse(EventsFile, $"Event {offer.Id} needs {fault}.");
        else build.Attempt(file, () => CheckDocument(build, offer, file, itemValues));
    }

    static void CheckDocument(Build build, Offer offer, string file, Dictionary<string, int> itemValues)
    {
        var journey = build.Documents.Read(file);
        var levels = journey["levels"]?.ToList() ?? [];
        var pages = journey["lobbyPaginationGridData"]?.ToObject<Page[]>() ?? [];
        build.Require(pages.Sum(page => page.LevelCount) == levels.Count, file, "The pages' level counts must add up to the levels.");
        // The pattern also refuses a journey without pages.
        build.Require(pages is [{ LevelCount: >= 2 }, ..], file, "The first page needs two levels: level 1 never earns an award.");

        foreach (var (index, page) in pages.Index())
        {
            // The mask may have more cells set than the page has levels, but not fewer: 20 levels
            // need at least 20 ones among the 100. A missing Grid fails the pattern first, so
            // Count is not called on null.
            var fits = page is { LevelCount: > 0, Grid.Length: CellsPerPage } && page.Grid.Count(cell => cell == 1) >= page.LevelCount;
            build.Require(fits, file, $"Page {index + 1} needs levels, and a mask of {CellsPerPage} with a cell for each.");
            build.Require(Holds(offer.MainBundle, page.JourneyImageName), file, $"Page {index + 1} needs a picture in its bundle.");
            build.Require(Holds(offer.AwardsBundle, page.AwardImageName), file, $"Page {index + 1} needs an award in its bundle.");
        }

        foreach (var (index, level) in levels.Index())
        {
            foreach (var fault in new LevelCheck(level, journey, itemValues).Faults())
                build.Refuse(file, $"Level {index + 1}, \"{level["name"]}\": {fault}.");
        }

        // An entry with the right name but no atlas does not count.
        bool Holds(string bundle, string? sprite) =>
            build.Bundles[bundle].Entries.Any(entry => entry.Atlas is not null && entry.Name == sprite);
    }

    sealed record Page(string? JourneyImageName, string? AwardImageName, int LevelCount, int[]? Grid);

    sealed record Offer(int Id, string MainBundle, string AwardsBundle, string Url)
    {
        /// <summary>
        /// Missing fields become 0 or empty text instead of throwing, so that CheckEvent can refuse
        /// the event by name. A missing id fails there as 0.
        /// </summary>
        public static Offer From(JToken it) => new(
            (int?)it["id"] ?? 0,
            (string?)it["asset_bundle_main"] ?? "",
            (string?)it["asset_bundle_rewards"] ?? "",
            (string?)it.SelectToken("config.journey_levels_url") ?? "");
    }
}
