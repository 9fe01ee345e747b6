/*
 * Checks how the classic mode's configuration is loaded and how its values steer prepared boards,
 * special shape tiers and the shapes on offer. Most tests call LoadBuiltIn first, then read or
 * edit the loaded models through PreSeed, Special and Offered. These properties query static state
 * at each reading, so an edit to a returned model reaches the queries that run after it.
 */
using Ironfern.ClassicModule.Commands;
using Ironfern.ClassicModule.Queries;
using Ironfern.ClassicModule.Services;
using Ironfern.ClassicModule.States;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.Game.Utils;
using Ironfern.ShapesModule.States;
using Ironfern.SpecialShapes.Queries;
using Ironfern.SpecialShapes.States;
using Quadrine.Composition;

namespace Quadrine.Tests.Game.Generator;

public class ClassicConfigTests
{
    static PreSeedClassicDataModel PreSeed => ClassicState.GetClassicData()!.GetPreSeedClassicConfig()!;

    static SpecialShapesConfigDataModel Special => GetSpecialShapesConfigQry.Execute()!;

    static ShapeData[] Offered => ShapeState.GetShapeDatabase()!.GetUnlockedAndAvailableShapes();

    /// <summary>
    /// PreSeed, Special and Offered assume loaded state, so a test calls this before it uses them.
    /// </summary>
    static void LoadBuiltIn()
    {
        GameRoot.Compose(new Options());
        InitClassicConfigCmd.HandleOfflineMode();
        ShapeState.InitOrSetToDefault();
    }

    [FreshFact]
    public void A_bad_download_falls_back_to_the_last_good_one_and_a_damaged_cache_to_the_built_in_copy()
    {
        Fresh.ExpectError("The classic config does not read");
        Fresh.ExpectError("is damaged");

        Assert.Equal("served", IdAfterDownloading("""{ "id": "served" }"""));
        // This text breaks off, so the id has to come from the copy cached by the download before
        // it.
        Assert.Equal("served", IdAfterDownloading("""{ "id": """));
        // With the cache unreadable and the next download empty, the built-in config is left,
        // whose id is "classic".
        ClassicConfigService.CacheConfig("{ broken");
        Assert.Equal("classic", IdAfterDownloading(""));

        static string? IdAfterDownloading(string text)
        {
            ClassicState.SetClassicDataModel(null);
            FakeServer.Mount(200, System.Text.Encoding.UTF8.GetBytes(text));
            Frames.Run(InitClassicConfigCmd.Execute("https://host.test/classic.json"));
            return ClassicState.GetClassicData()?.Id;
        }
    }

    [FreshFact]
    public void Prepared_boards_grow_likelier_with_each_plain_game_once_the_player_has_played_enough()
    {
        LoadBuiltIn();
        (PreSeed.totalClassicGamesRequiredForPreSeededGrids, PreSeed.preSeedProbabilities) = (1, Curve.Linear((0, 0), (1, 1)));
        // One played game is required and none is counted yet, so even the top of the range gives
        // no prepared board.
        Assert.Equal(0, Share(min: 3, max: 8, plainGames: 8));

        GameStats.IncPlayerTotalClassicPlaySessions();
        Assert.Equal(0, Share(min: 3, max: 8, plainGames: 2));
        // Five plain games lie (5 - 3) / (8 - 3) = 0.4 of the way through the range, and the
        // straight curve returns that as the chance. The tolerance covers the spread of 1000
        // draws.
        Assert.Equal(0.4, Share(min: 3, max: 8, plainGames: 5), tolerance: 0.06);
        Assert.Equal(1, Share(min: 3, max: 8, plainGames: 8));
        // A range of no width has no fraction to take; reaching it makes the board certain.
        Assert.Equal(1, Share(min: 3, max: 3, plainGames: 3));

        static double Share(int min, int max, int plainGames)
        {
            (PreSeed.classicGamesBeforePreSeedMin, PreSeed.classicGamesBeforePreSeedMax) = (min, max);
            ClassicState.ClassicGamesSinceLastPreSeed = plainGames;
            return Enumerable.Range(0, 1000).Average(_ => CanPreSeedClassicGridQry.Execute() ? 1 : 0);
        }
    }

    [FreshFact]
    public void The_shipped_boards_have_no_full_line_and_the_shipped_groups_name_real_shapes()
    {
        LoadBuiltIn();

        Assert.All(PreSeed.gridDataModels!, board =>
            Assert.Equal(0UL, BoardMask.FullLines(BoardMask.Of(BoardUtils.MultiArrayFromSingleArr(board.GetGridData(), 8, 8)))));
        Assert.Equal(
            ShapeState.GetShapeDatabase()!.GetAllShapes().Select(shape => shape.Guid)
                .Where(id => int.Parse(id.Split('_')[1]) >= 20).Order(),
            SpecialShapesState.ShapeRarityTiers.Keys.Order());
    }

    [FreshFact]
    public void The_highest_tier_whose_chance_reaches_the_draw_is_rolled()
    {
        LoadBuiltIn();
        Special.probabilities = [Curve.Constant(0.2f), Curve.Constant(0.05f)];

        var rolls = Enumerable.Range(0, 2000).Select(_ => RollSpecialShapeRarityTierQry.Execute()).CountBy(tier => tier).ToDictionary();

        // One draw serves both tiers: 0.05 of 2000 is about 100 for tier 2, and tier 1 keeps the
        // draws between 0.05 and 0.2, about 300 rather than 400.
        Assert.InRange(rolls[2], 70, 130);
        Assert.InRange(rolls[1], 250, 350);
    }

    [FreshFact]
    public void Plain_shapes_stay_on_offer_with_a_damaged_file_and_no_groups()
    {
        SafeFile.Write(Path.Combine(App.DataFolder, "special-shapes", "special-shapes.json"), "{\"unlockedShapesGuids\":[");
        Fresh.ExpectError("is damaged");
        LoadBuiltIn();
        Assert.DoesNotContain(Offered, shape => shape.IsSpecial);

        // Without groups no shape is held back as special, so the offer becomes the whole database
        // once the state has taken up the edited config.
        Special.specialShapesPairs = null;
        SpecialShapesState.OnSpecialShapesConfigSet();
        SpecialShapesState.ResetAfterGame();

        Assert.Equal(ShapeState.GetShapeDatabase()!.GetAllShapes(), Offered);
    }
}
