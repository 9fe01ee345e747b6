/*
 * Checks how content is found by name and turned into sprites, data assets and texts. A test lists
 * its files in a ContentTree, installs it, and only then asks Sprites, Resources or Translations.
 * Where a fault is expected, Fresh.ExpectError comes before the load that reports it. The test of
 * shipped content installs no tree and reads App.ContentFolder. Gem and Rare are the types that
 * the JSON assets are read into.
 */
using static Quadrine.Tests.ContentTree;

namespace Quadrine.Tests.Engine;

public class ResourcesTests
{
    [FreshFact]
    public void Art_keeps_its_size_in_units_whatever_its_density()
    {
        using var content = new ContentTree
        {
            ["art/ui/panel.svg"] = Swatch("red", "data-slice='1 2 3 4'"),
            ["art/ui/mask.svg"] = Swatch("blue", "data-density='1' viewBox='0 0 20 40'"),
        }.Install();
        var (panel, mask) = (Sprites.Get("ui/panel"), Sprites.Get("ui/mask"));

        // With no density stated, 10 units take 20 pixels; density 1 gives the same 10 units only
        // 10 pixels.
        Assert.Equal((new Vector2(10, 20), 20, new Margins(1, 2, 3, 4)), (panel.Size, panel.Texture.Width, panel.Border));
        Assert.Equal((new Vector2(10, 20), 10), (mask.Size, mask.Texture.Width));
        Assert.Equal((new Color(0, 0, 1), Color.Clear), (mask.Texture.GetPixel(0, 19), mask.Texture.GetPixel(0, 0)));
        // The result is ordered by name, not as the tree lists the files. The next line shows that
        // names are case-sensitive.
        Assert.Equal([mask, panel], Resources.LoadAll<Sprite>("ui"));
        Assert.Contains("ui/Panel", Assert.Throws<KeyNotFoundException>(() => Sprites.Get("ui/Panel")).Message);
    }

    [FreshFact]
    public void A_data_asset_is_shared_and_refers_to_others_by_name()
    {
        using var content = new ContentTree
        {
            ["art/gems/ruby.svg"] = Swatch(),
            ["sounds/gems/ping.json"] = "{ peak: -6, tracks: [{ voice: 'marimba', notes: ['A4'] }] }",
            ["resources/Charms/Ruby.json"] =
                "{ icon: 'gems/ruby', sound: 'gems/ping', tint: '#FF0000', next: ['Charms/Topaz', { $type: 'Rare' }] }",
            ["resources/Charms/Topaz.json"] = "{ $type: 'Rare' }",
            ["resources/CharmsElsewhere/Opal.json"] = "{}",
        }.Install();
        Resources.Register("Charms/Amber", () => new Gem());

        var ruby = Resources.Load<Gem>("Charms/Ruby")!;

        Assert.Equal((Sprites.Get("gems/ruby"), "ping", new Color(1, 0, 0)), (ruby.icon, ruby.sound!.Name, ruby.tint));
        Assert.Same(Resources.Load<Rare>("Charms/Topaz"), ruby.next[0]);
        Assert.IsType<Rare>(ruby.next[1]);
        // Amber comes from code and the others from files, in one sorted list. Opal is absent
        // because "Charms" must match a whole folder name, not just the start of one.
        Assert.Equal(["Amber", "Ruby", "Topaz"], Resources.LoadAll<Gem>("Charms").Select(gem => gem.AssetName));
        Assert.Null(Resources.Load<Gem>("Charms/Jade"));
        Assert.Null(Resources.Text("../texts"));
    }

    [FreshTheory]
    [InlineData("{ icno: '' }", "icno")]
    [InlineData("{ icon: 'gems/nope' }", "gems/nope")]
    [InlineData("{ tint: 'reddish' }", "not a Color")]
    [InlineData("{ $type: 'ResourcesTests' }", "not a kind of Gem")]
    public void A_faulty_data_asset_is_reported_and_absent(string json, string error)
    {
        using var content = new ContentTree { ["resources/Gem.json"] = json }.Install();
        Fresh.ExpectError(error);

        Assert.Null(Resources.Load<Gem>("Gem"));
    }

    [FreshFact]
    public void An_unknown_key_is_an_error_only_when_code_names_it()
    {
        using var content = new ContentTree { ["texts/a.json"] = "{ 'Level/Title': 'Level {0}' }" }.Install();
        Fresh.ExpectError("Level/Typo");

        Assert.Equal("Level 3", Translations.Get("Level/Title", 3));
        // Find gives an empty text for an unknown key, while Get reports the key and returns it;
        // hence the single expected error.
        Assert.Equal("", Translations.Find("From/Server"));
        Assert.Equal("Level/Typo", Translations.Get("Level/Typo"));
    }

    [FreshFact]
    public void The_shipped_content_lies_beside_the_program_and_its_pictures_decode()
    {
        // Sprites.Get takes names relative to the art folder, so the leading "art/" is cut off.
        var names = Resources.NamesUnder(App.ContentFolder, "art").Select(path => path["art/".Length..]).ToList();

        Assert.NotEmpty(names);
        Assert.All(names.Select(Sprites.Get), sprite => Assert.Equal(sprite.Region.Width, sprite.Texture.Image.Width));
        Assert.NotEmpty(Sounds.In("music"));
    }

    public class Gem : DataAsset
    {
        public Sprite? icon;
        public AudioClip? sound;
        public Color tint;
        /// <summary>
        /// Starts empty, so an asset whose JSON has no "next" still has a list to walk.
        /// </summary>
        public Gem[] next = [];
    }

    public class Rare : Gem;
}
