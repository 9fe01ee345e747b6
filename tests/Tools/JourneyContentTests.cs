/*
 * Runs the content build on a small journey and checks what comes out of it. Journey assembles a
 * tree of two levels that should build without a refusal, and takes the text of the second one
 * from the test. A test then either reads the document that the build wrote or breaks one thing, a
 * level or a whole file, and looks for the rule that refuses it.
 */
using Newtonsoft.Json.Linq;

namespace Quadrine.Tests.Tools;

public class JourneyContentTests
{
    /// <summary>
    /// Keys of the tree as well as theory data. They have to be constants, since an attribute takes
    /// nothing else.
    /// </summary>
    const string Events = "server/configs/activation-events.json", Page = "journeys/j/page-1.txt";
    const string Event = "{ id: 1, asset_bundle_main: 'j', asset_bundle_rewards: 'j-awards', "
        + "config: { journey_levels_url: '{{url:j.json}}' } }";

    /// <summary>
    /// The first level leaves out attempts and x2 and so shows their defaults, while the second
    /// sets both.
    /// </summary>
    [Fact]
    public void Drawn_levels_become_the_document_that_the_game_reads()
    {
        using var content = Journey(Level("Balloon-2 3, box 4", "cb2 aa|ga2 cb") + "attempts: 1.5 # hard\nx2: on\n");

        Assert.Empty(content.Run().Refusals);

        var document = JObject.Parse(File.ReadAllText(Path.Combine(content.Built, "server/j.json")));
        // Three cells are drawn and the rest of the board is padded with dots, so the fourth value
        // shows that a dot becomes an empty string.
        Assert.Equal(["cb2", "aa|ga2", "cb", ""], document.SelectToken("levels[1].goals.grid")!.Values<string>().Take(4));
        // The 1 is the default of the first level. The 1.5 shows that the text after # is dropped.
        Assert.Equal([1, 1.5f], document["expectedAttempts"]!.Values<float>());
        Assert.Equal([false, true], document.SelectTokens("levels[*].x2Config.enabled").Values<bool>());
        // The page holds two levels and one award, which falls on the second.
        Assert.Equal(2, (int)document.SelectToken("awardImagesData.images[0].levelNumber")!);
    }

    [Theory]
    [InlineData("balloon-2 1", "cb", "exact guid")]
    [InlineData("box 0", "", "count above 0")]
    [InlineData("box 1, box 2", "", "one goal of a type")]
    [InlineData("score 100, box 2", "", "stand alone")]
    [InlineData("Balloon-2 4", "cb3 ca", "has 3 of the 4")]
    [InlineData("Balloon-2 1", "aa|cb", "cell to itself")]
    [InlineData("fireworks 1", "", "crates never spawn")]
    [InlineData("Flower-1 1", "hb", "vine or a flower")]
    [InlineData("Flower-1 1, Flower-2 1", "ha hb", "never fail")]
    [InlineData("Butterfly-1 1", "ba", "blocks of the colours")]
    [InlineData("box 1", "zz", "not a cell code")]
    [InlineData("score 100", "e", "×2 needs a block")]
    [InlineData("box", "", "page-1.txt, line 12")]
    public void A_level_that_cannot_be_won_is_refused(string goals, string cells, string rule)
    {
        using var content = Journey(Level(goals, cells));

        // Exactly one refusal may come: a fault that also set off a second rule would fail here.
        Assert.Contains(rule, Assert.Single(content.Run().Refusals).Rule);
    }

    /// <summary>
    /// Each case replaces one file of a good journey with the given text.
    /// </summary>
    [Theory]
    [InlineData(Events, "{ events: [{ id: 1 }] }", "two bundles")]
    [InlineData(Events, $"{{ events: [{Event}, {Event}] }}", "share a bundle")]
    [InlineData("bundles/j/pages.json", "[{ journeyImageName: 'art', awardImageName: 'lost' }]", "needs an award")]
    [InlineData(Page, "", "needs two levels")]
    public void A_journey_that_cannot_be_shown_is_refused(string file, string text, string rule)
    {
        using var content = Journey(Level("box 1", ""));
        content[file] = text;

        // One broken file may upset several rules, so it is enough that one refusal matches.
        Assert.Contains(content.Run().Refusals, refusal => refusal.Rule.Contains(rule));
    }

    /// <summary>A level whose board is empty after its first few cells.</summary>
    static string Level(string goals, string firstCells)
    {
        // Pads with dots to 64 cells and cuts off what is over: "cb3 ca" becomes those two and 62
        // dots. Without RemoveEmptyEntries, an empty text would count as one blank cell.
        var cells = firstCells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Concat(Enumerable.Repeat(".", 64)).Take(64);
        // Each row ends in a line break, so that more settings or another level can be appended
        // directly.
        return $"level: Test\ngoals: {goals}\n" + string.Concat(cells.Chunk(8).Select(row => string.Join(' ', row) + "\n"));
    }

    /// <summary>
    /// The caller owns the tree and disposes it. It may still replace files before Run.
    /// </summary>
    static ContentTree Journey(string secondLevel)
    {
        const string bundle = "{ atlases: [{ tag: 'TAG', sprites: ['/art/a/art.svg'] }] }";
        var mask = string.Join(',', Enumerable.Repeat(1, 100));
        // In the interpolated strings doubled braces come out single. In the plain ones, such as
        // the text of server/j.json, they stay doubled, as the placeholders need.
        var content = new ContentTree
        {
            ["art/a/art.svg"] = ContentTree.Swatch(),
            ["bundles/j/bundle.json"] = bundle,
            ["bundles/j-awards/bundle.json"] = bundle.Replace("TAG", "Awards"),
            ["bundles/j/pages.json"] = $"[{{ journeyImageName: 'art', awardImageName: 'art', grid: [{mask}] }}]",
            ["journeys/common.json"] = "{ flowerConfig: { vineSpawnProbabilities: ['{{curve:1 0}}'] } }",
            ["journeys/j/journey.json"] = "{}",
            [Page] = Level("score 100", "") + secondLevel,
            ["server/j.json"] = "'{{journey:j}}'",
            [Events] = $"{{ events: [{Event}] }}",
        };
        (string Folder, string Guid, int Value)[] items =
        [
            ("Balloons", "Balloon-2", 110), ("Butterflies", "Butterfly-1", 150), ("Flowers", "Flower-1", 210), ("Flowers", "Flower-2", 211),
        ];
        foreach (var (folder, guid, value) in items)
            content[$"resources/{folder}/{guid}.json"] = $"{{ guid: '{guid}', guidReadable: '{guid}', imageLutIdx: {value} }}";

        // 210 and 211 are the imageLutIdx values of the two flowers above, so a change there must
        // be made here too.
        var pictures = string.Join(", ", new[] { 200, 201, 210, 211 }.Select(value => $"{{ cellValue: {value}, sprite: 'a/art', animPieces: ['a/art'] }}"));
        content["resources/Data/FlowerLut.json"] = $"{{ flowers: [{pictures}] }}";

        return content;
    }
}
