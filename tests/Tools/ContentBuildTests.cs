/*
 * Runs the real content build on small source folders and checks what it writes, what it reuses
 * and what it refuses. Each test fills a ContentTree of its own, whose indexer writes source
 * files, then calls Run and reads the returned build or the built folder. Sources, output and
 * cache lie in one temporary folder, so a second Run on the same tree can reuse the first one's
 * work, while separate tests share nothing.
 */
using Newtonsoft.Json.Linq;
using Quadrine.ContentBuild;
using static Quadrine.Tests.ContentTree;

namespace Quadrine.Tests.Tools;

public class ContentBuildTests
{
    /// <summary>
    /// Two runs over one cache. The first renders three pictures; the second renders only the
    /// edited one, although the tree has changed in two places. The bundles hold one picture each,
    /// so bundle one must keep its address while bundle two, whose picture turned yellow, must get
    /// another. The removed picture belongs to no bundle, and its output has to disappear as well.
    /// </summary>
    [Fact]
    public void Only_a_changed_source_is_rendered_again_and_only_its_bundle_moves()
    {
        using var content = new ContentTree
        {
            ["art/a/kept.svg"] = Swatch("red"),
            ["art/a/edited.svg"] = Swatch("green"),
            ["art/a/removed.svg"] = Swatch("blue"),
            ["bundles/one/bundle.json"] = "{ sprites: ['/art/a/kept.svg'] }",
            ["bundles/two/bundle.json"] = "{ sprites: ['/art/a/edited.svg'] }",
        };
        var first = content.Run();

        content["art/a/edited.svg"] = Swatch("yellow");
        File.Delete(Path.Combine(content.Sources, "art/a/removed.svg"));
        var second = content.Run();

        Assert.Equal((3, 1), (first.Renders.Fresh, second.Renders.Fresh));
        Assert.Equal(first.Documents.BundleUrls["one"], second.Documents.BundleUrls["one"]);
        Assert.NotEqual(first.Documents.BundleUrls["two"], second.Documents.BundleUrls["two"]);
        Assert.False(File.Exists(Path.Combine(content.Built, "art/a/removed.png")));
    }

    [Fact]
    public void The_stamp_notices_an_edited_source_and_lost_output()
    {
        using var content = new ContentTree { ["texts/a.json"] = "{}" };
        // Makes a new stamp at each call, so what Save recorded can reach IsCurrent only through
        // the stamp's file.
        Stamp Stamp() => new(content.Sources, content.Built, Path.Combine(content.Cache, "stamp"));
        content.Run();
        Stamp().Save();
        Assert.True(Stamp().IsCurrent);

        // One added space leaves the JSON's meaning unchanged, yet the stamp must lapse.
        content["texts/a.json"] = "{ }";
        Assert.False(Stamp().IsCurrent);

        // Saved again without a build, so that the next check can fail only because of the deleted
        // output.
        Stamp().Save();
        File.Delete(Path.Combine(content.Built, ContentLayout.Texts));
        Assert.False(Stamp().IsCurrent);
    }

    /// <summary>
    /// The sources use comments, unquoted names, single quotes and placeholders; the output must be
    /// strict, compact JSON. Both shipped files merge into one object, which has to appear
    /// identically in three places.
    /// </summary>
    [Fact]
    public void Every_copy_of_the_settings_and_addresses_comes_from_one_source()
    {
        using var content = new ContentTree
        {
            ["settings/shipped/a.json"] = "{ revive: { enabled: true } } // why",
            ["settings/shipped/b.json"] = "{ starts: '2027-01-06T10:00:00+02:00', art: '{{bundle:shared}}' }",
            ["bundles/shared/bundle.json"] = "{}",
            ["resources/OfflineData/Classic.json"] = "{ rows: [8, /* wide */ 8] }",
            ["server/classic.json"] = "'{{include:resources/OfflineData/Classic.json}}'",
            ["server/init.json"] = "{ configs: { classic: { url: '{{url:classic.json}}' } } }",
        };
        var url = content.Run().Documents.BundleUrls["shared"];
        string Built(string path) => File.ReadAllText(Path.Combine(content.Built, path));

        // The starting time must keep its text and its +02:00 offset, which a JSON reader that
        // converts dates could change.
        var settings = $$"""{"revive":{"enabled":true},"starts":"2027-01-06T10:00:00+02:00","art":"{{url}}"}""";
        Assert.Equal(settings, Built("resources/RemoteConfig.json"));
        Assert.Equal(settings, Built("resources/OfflineData/GameServerSettings.json"));
        Assert.Contains($"\"settings\":{settings}", Built(ContentLayout.InitAnswer));
        // The placeholder stood inside quotes, but the included object replaces the whole string
        // and does not become a text.
        Assert.Equal("""{"rows":[8,8]}""", Built("server/classic.json"));

        var answer = JObject.Parse(Built(ContentLayout.InitAnswer));
        Assert.Equal("https://local.quadrine.test/classic.json", (string?)answer.SelectToken("configs.classic.url"));
        Assert.Equal(url, (string?)answer.SelectToken("asset_bundle_config.shared.Url"));
        Assert.Equal(url, (string?)JObject.Parse(Built("resources/OfflineData/asset_bundle_config.json")).SelectToken("value.shared.Url"));

        // The path of the bundle's address, put after the server folder, is also where its file
        // lies.
        var served = ContentLayout.Server + new Uri(url).AbsolutePath;
        var manifest = Built(served + ".manifest").Split('\n');
        Assert.Equal($"CRC: {BundleArchive.Checksum(File.ReadAllBytes(Path.Combine(content.Built, served)))}", manifest[1]);
        // Trim drops the indent and the slice skips the six characters of the label, leaving the
        // hash. It must be the folder just before the bundle's name in the address, so a new hash
        // means a new address.
        Assert.Matches($"/{manifest[5].Trim()["Hash: ".Length..]}/shared$", url);
        Assert.Matches("^ *Hash: [0-9a-f]{32}$", manifest[5]);
    }

    /// <summary>
    /// Each row gives a faulty file, its text and a piece of the expected message. Some rows depend
    /// on numbers or on the other file: slices of 5 and 5 need 10 of a picture that measures 9, so
    /// no middle is left, and Play clashes with the texts/a.json that the test adds to each tree.
    /// </summary>
    [Theory]
    [InlineData("art/a/b.svg", "<svg", "end of file")]
    [InlineData("art/a/b.svg", "<svg width='100%' height='9'/>", "width and a height")]
    [InlineData("art/a/b.svg", "<svg width='9' height='9' data-slice='5 0 5 0'/>", "leave a middle")]
    [InlineData("art/a/b.svg", "<svg width='9' height='9'><image href='/etc/x.png'/></svg>", "stand alone")]
    [InlineData("sounds/a/b.json", "{ peak: -6, tracks: [] }", "no sound")]
    [InlineData("texts/b.json", "{ Play: 'Again' }", "already given in texts/a.json")]
    [InlineData("texts/b.json", "{ Stop: 3 }", "must be a text")]
    [InlineData("resources/a.json", "{ a: 1, a: 2 }", "already exists")]
    [InlineData("resources/a.json", "{} {}", "Additional text")]
    [InlineData("resources/a.json", "'{{include:resources/a.json}}'", "includes itself")]
    [InlineData("resources/RemoteConfig.json", "{}", "generated")]
    [InlineData("server/a.json", "['{{bundle:nope}}']", "no bundle \"nope\"")]
    [InlineData("bundles/b/bundle.json", "{ sprites: ['*.svg'] }", "No file matches")]
    [InlineData("bundles/b/bundle.json", "{ sprits: [] }", "sprits")]
    [InlineData("bundles/b/bundle.json", "{ shipAs: '../../../../x' }", "outside")]
    [InlineData("resources/what?.txt", "", "every system")]
    [InlineData("resources/Flowers/Flower-1.json", "{ guid: 'Flower-1', guidReadable: 'Flower-1', imageLutIdx: 210 }", "need their pictures")]
    public void A_refusal_names_the_file_and_the_rule_and_builds_nothing(string file, string text, string rule)
    {
        // Windows does not allow a question mark in a file name, so the source could not even be
        // written there.
        if (OperatingSystem.IsWindows() && file.Contains('?')) return;
        using var content = new ContentTree { ["texts/a.json"] = "{ Play: 'Play' }", [file] = text };

        // Exactly one refusal: a single mistake must not bring further complaints about other
        // files.
        var refusal = Assert.Single(content.Run().Refusals);

        Assert.Equal(file, refusal.File);
        Assert.Contains(rule, refusal.Rule);
        // Even the valid texts/a.json must produce nothing, so the output folder may not exist at
        // all.
        Assert.False(Directory.Exists(content.Built));
    }
}
