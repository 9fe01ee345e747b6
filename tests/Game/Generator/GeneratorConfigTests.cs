/*
 * Checks how generator configuration texts are accepted, layered, cached and chosen for a game. A
 * test composes the game, hands JSON texts to the static configuration state, then picks a mode or
 * start type and reads the resulting Record and version. Texts build on one another: a key that a
 * later text leaves out keeps its earlier value. The remaining tests cover the validity check, the
 * cache's file names, the shipped texts and scripted shape banks.
 */
using System.Diagnostics;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.InvisibleHandConfigModule.Commands;
using Ironfern.InvisibleHandConfigModule.Queries;
using Ironfern.InvisibleHandConfigModule.Services;
using Ironfern.ShapesModule.States;
using Mossgrove.Services;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using static Ironfern.InvisibleHandConfigModule.States.InvisibleHandConfigState;
using Configs = Ironfern.InvisibleHandConfigModule.States.InvisibleHandConfigState;

namespace Quadrine.Tests.Game.Generator;

public class GeneratorConfigTests
{
    static InvisibleHandConfigData Record => Configs.InvisibleHandConfigData;

    /// <summary>
    /// The optional part follows the version directly and so has to begin with a comma.
    /// </summary>
    static string Text(string version, string more = "") => $$"""{"version":"{{version}}"{{more}}}""";

    [FreshFact]
    public void Texts_layer_and_a_shape_list_decides_what_is_on_offer()
    {
        GameRoot.Compose(new Options());
        SetInvisibleHandJsonJourneyCdnUrl("https://host.test/journey.json");
        SetInvisibleHandClassicJson(Text("1.4", ""","maxBrc":7,"terminatorCurve":{"m_Curve":[{"time":0,"value":2}]}"""), saveData: true);
        SetInvisibleHandJourneyJson(Text("2", ""","maxBrc":9,"shapes":[{"shapeGuid":"Shape_1_0"}]"""), saveData: true);
        HandleOfflineMode();

        GameStates.GameMode = GameModes.Classic;
        // The version is reported with its mode in front, "1.4" becoming "classic-1.4".
        Assert.Equal(("classic-1.4", 7), (GameStates.InhHandVersion, Record.maxBrc));

        GameStates.GameMode = GameModes.Journey;
        // The journey text replaces maxBrc, 7 becoming 9, but gives no terminatorCurve, so the
        // classic curve stays. Its single key of 2 holds at every time, hence 2 at time 1.
        Assert.Equal(("journey-2", 9, 2), (GameStates.InhHandVersion, Record.maxBrc, Record.terminatorCurve.Evaluate(1)));
        Assert.Equal("Shape_1_0", Assert.Single(ShapeState.GetShapeDatabase()!.GetUnlockedAndAvailableShapes()).Guid);
    }

    [FreshFact]
    public void A_continued_game_keeps_its_text_and_a_new_one_takes_what_recent_scores_chose()
    {
        GameRoot.Compose(new Options());
        SetInvisibleHandClassicJson(Text("default"), saveData: false);
        AddInvisibleHandConfigDataAndSave("https://host.test/old.json", Text("old"), isDownloadFromGs: true);
        AddInvisibleHandConfigDataAndSave("https://host.test/tough.json", Text("tough"), isDownloadFromGs: true);
        // This is the address that the continued game was played with; it decides the first case
        // below, whatever the scores have chosen since.
        InvisibleHandUrlFromLoaded = "https://host.test/old.json";

        Assert.Equal("old", VersionFor(GameStartTypes.Continue, "https://host.test/tough.json"));
        Assert.Equal("tough", VersionFor(GameStartTypes.New, "https://host.test/tough.json"));
        // No text was stored for this address, so the new game falls back to the default classic
        // text.
        Assert.Equal("default", VersionFor(GameStartTypes.New, "https://host.test/never-arrived.json"));

        static string? VersionFor(GameStartTypes start, string chosenByScores)
        {
            GameStates.GameStartType = start;
            SetClassicDdaConfigOverrideUrl(chosenByScores);
            SetInvHandToClassic();
            return GameStates.InhHandVersion;
        }
    }

    [FreshFact]
    public void A_text_that_does_not_read_to_its_end_changes_neither_the_record_nor_the_files()
    {
        GameRoot.Compose(new Options());
        Fresh.ExpectError("A generator configuration does not read");
        SetInvisibleHandClassicJson(Text("good", ""","maxBrc":7"""), saveData: true);
        SetInvHandToClassic();

        // The first three are not JSON objects. The last two start with a readable maxBrc of 1
        // before a wrong type or a sudden end, so applying a text key by key would show up as 1 in
        // place of 7.
        foreach (var bad in new[] { "<html>", "null", "[1]", """{"maxBrc":1,"mercyMod":"much"}""", """{"maxBrc":1,""" })
        {
            // Each bad text goes through three entrances: the classic text, the store by address
            // and the direct override.
            SetInvisibleHandClassicJson(bad, saveData: true);
            AddInvisibleHandConfigDataAndSave("https://host.test/a.json", bad, isDownloadFromGs: true);
            LoadOverrideInvHandConfigWithJsonCmd.Execute(bad);
        }

        Assert.Equal(7, Record.maxBrc);
        Assert.Contains("classic-good", InvisibleHandConfigService.LoadCachedClassic());
        Assert.Null(GetInvHandConfigDataFromUrl("https://host.test/a.json"));
    }

    /// <summary>
    /// A downloaded text is checked once, on the worker that received it: the states that take it, and the copy with its version's
    /// prefix that they keep, are not read again to be checked.
    /// </summary>
    [FreshFact]
    public void A_text_that_passed_is_not_read_again_to_be_checked_nor_is_its_copy_with_a_prefix()
    {
        // A small text is checked first so that one-time start-up work does not count towards the
        // first timed check.
        IsUsableInvHandConfigQry.Execute(Text("warm"));
        var shape = $$"""{"shapeGuid":"Shape_1_0","shapeData":[{{string.Join(",", Enumerable.Repeat(1, 64))}}]}""";
        // The text holds as many shapes as a configuration may have, which makes a real reading
        // slow enough to stand out on the clock.
        var text = Text("1", $$""","shapes":[{{string.Join(",", Enumerable.Repeat(shape, Ironfern.DataModels.InvisibleHandConfigData.MostShapes))}}]""");
        var clock = Stopwatch.StartNew();
        Assert.True(IsUsableInvHandConfigQry.Execute(text));
        var firstCheck = clock.Elapsed;

        // Derived hands the verdict on the checked text to its changed copy, so the copy passes
        // below without a reading of its own.
        var prefixed = IsUsableInvHandConfigQry.Derived(text, text.Replace("{\"version\":\"", "{\"version\":\"classic-"));
        clock.Restart();
        for (var i = 0; i < 100; i++) Assert.True(IsUsableInvHandConfigQry.Execute(text) && IsUsableInvHandConfigQry.Execute(prefixed));

        Assert.True(clock.Elapsed < firstCheck, $"200 checks again took {clock.Elapsed.TotalMilliseconds:0.0} ms, the first {firstCheck.TotalMilliseconds:0.0} ms.");
    }

    [FreshFact]
    public void An_address_cannot_name_a_file_outside_the_cache()
    {
        Fresh.ExpectError("plain file name");
        // Only the last segment is a plain file name. The others climb out of the folder or carry
        // a query, and are refused with the expected error.
        foreach (var segment in new[] { "..", @"..\escape.json", "a.json?x=1", "a.json" })
            SaveInvHandConfig($"https://host.test/{segment}", "{}");
        Frames.Step(1);

        // The pattern also matches escape.json and a name that kept its query, and the search
        // starts one folder above the cache, so a file written one step up would be found.
        var written = Assert.Single(Directory.GetFiles(App.DataFolder, "*a*.json*", SearchOption.AllDirectories));
        Assert.Equal(Path.Combine(App.DataFolder, "inv-hand-overrides", "a.json"), written);
    }

    [FreshFact]
    public void Every_shipped_text_gives_every_key_since_it_may_follow_any_other()
    {
        // GetFields also returns constants, which are static and not keys of a text. A key missing
        // from a shipped text would keep the value of whichever text came before; "shapes" is left
        // out here, so a shipped text that gives it fails the comparison.
        var keys = typeof(InvisibleHandConfigData).GetFields().Where(field => !field.IsStatic).Select(field => field.Name)
            .Except(["shapes"]);
        var files = Directory.GetFiles(Path.Combine(App.ContentFolder, "server", "generator"));

        Assert.NotEmpty(files);
        Assert.All(files.Select(File.ReadAllText), text =>
        {
            // The version has to be the first key, written without spaces, which is the opening
            // that the prefixing above replaces.
            Assert.StartsWith("{\"version\":\"", text);
            Assert.Equal(keys.Order(), JObject.Parse(text).Properties().Select(key => key.Name).Order());
        });
    }

    [FreshFact]
    public void A_scripted_bank_names_built_in_shapes_without_changing_them()
    {
        // The first entry names a built-in shape but brings its own data; the second is empty and
        // is dropped, which leaves the single shape asserted below.
        var grid = PlainJson.Read<GameServerLevelGridDataModel>(
            """{ "shapeBankSequences": [{ "_shapes": [{ "shapeGuid": "Shape_1_0", "shapeData": [20, 1] }, {}] }] }""")!;

        var shape = Assert.Single(grid.ToGridDataModel().GetShapeBankSequences()![0].GetShapes());

        Assert.Equal((2, 20), (shape.Cols, shape.Parts[0]));
        // The scripted 20 must not reach the built-in shape, which other banks share by the same
        // id.
        Assert.DoesNotContain(20, Board.Table.Shape("Shape_1_0").Parts);
    }
}
