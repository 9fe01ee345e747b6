/*
 * Checks rules kept in the data models: how a cell value is classified and pictured, how shapes
 * take over listed data, how goals are measured, how spawn chances are drawn, and which settings
 * apply when none are supplied. It also covers restoring a node that was moved to another parent.
 * The tests are independent of one another and mostly build a model, change it and compare several
 * properties at once.
 */
using Ironfern.DataModels;
using Mossgrove.Services;

namespace Quadrine.Tests.Game;

public class DataModelTests
{
    /// <summary>
    /// Thousands count the box's layers and the rest is what lies beneath: 2023 is a box over gem
    /// 23. A multiplier is hidden by its box, so 1063 counts as a box alone while 63 counts as a
    /// multiplier.
    /// </summary>
    [Theory]
    [InlineData(2023, "box gem")]
    [InlineData(1003, "box block")]
    [InlineData(1063, "box")]
    [InlineData(63, "multiplier")]
    [InlineData(203, "plant")]
    [InlineData(149, "balloon")]
    [InlineData(153, "butterfly")]
    [InlineData(-1, "")]
    public void A_cell_shows_through_its_boxes_unless_it_is_a_multiplier(int value, string kinds)
    {
        (string Name, Func<int, bool> Test)[] tests =
        [
            ("box", BlockTypes.IsBoxCell), ("block", BlockTypes.IsStandardCell), ("gem", BlockTypes.IsGemCell),
            ("multiplier", BlockTypes.IsMultiplierCell), ("plant", BlockTypes.IsVineOrFlowerCell),
            ("balloon", BlockTypes.IsBalloonCell), ("butterfly", BlockTypes.IsButterflyCell),
        ];

        // Matching names are joined in the order of the list above, so the expected text has to
        // name "box" first.
        Assert.Equal(kinds, string.Join(' ', tests.Where(kind => kind.Test(value)).Select(kind => kind.Name)));
    }

    [FreshTheory]
    [InlineData(3, 3)]
    [InlineData(63, 3)]
    [InlineData(1063, 63)]
    [InlineData(2023, 23)]
    public void A_block_shows_its_own_entry_of_the_picture_table_and_a_multiplier_the_colour_under_its_mark(int value, int entry)
    {
        // One covering is taken off at a time: 1063 loses its box and shows 63, the marked entry,
        // whereas a bare 63 shows the colour 3.
        Assert.Equal(entry, BlockTypes.GetPictureIdx(value));
        Assert.NotNull(ShapeImageLutDataModel.BuiltIn.GetSpriteByIndex(entry));
    }

    [Fact]
    public void A_listed_shape_changes_either_the_score_or_the_geometry_that_it_gives()
    {
        var shape = new ShapeData { Rows = 2, Cols = 3, Parts = [1, 0, 0, 1, 1, 1], Edges = 10, Modifier = 1.5f };
        // Four filled parts * 10 edges * 1.5 = 60.
        Assert.Equal(60, shape.Score);
        // The mesh is centred on the shape with y pointing up: three columns start at x = -1.5,
        // and the top one of two rows starts at y = 0.
        Assert.Equal(new Rect(-1.5f, 0, 1, 1), shape.ShapeMesh[0]);

        // Without a score in the list the edges and colour are taken over, but the score already
        // worked out stays 60. Rows left at 0 do not overwrite the 2.
        shape.LoadDataFromShapeDto(new ShapeDTO { edges = 4, shapeColor = ShapeColor.Red });
        Assert.Equal((60, 4, 2, 4, ShapeColor.Red), (shape.Score, shape.Edges, shape.Rows, shape.NumberOfBlocks, shape.Color));

        // With a score in the list that score is taken and the rows and parts beside it are
        // ignored, so the shape keeps 2 rows and 4 blocks.
        shape.LoadDataFromShapeDto(new ShapeDTO { shapeScore = 5, rows = 1, shapeData = [1], onlyShowShapeAfterBrcValue = 9 });
        Assert.Equal((5, 2, 4, 9), (shape.Score, shape.Rows, shape.NumberOfBlocks, shape.OnlyShowShapeAfterBrcValue));
    }

    [Fact]
    public void A_gem_goal_weighs_its_targets_by_their_counts()
    {
        static GemTargetDataModel Target(string guid, int collected, int count) =>
            new() { gem = new GemDataModel { guid = guid }, GemsCollected = collected, gemCount = count };

        var goal = new LevelGemGoalDataModel();
        // A goal without gems has no share to report, so it gives Unknown rather than a number.
        Assert.Equal(GoalProgress.Unknown, goal.GetCompletionPercentage());

        goal.SetGems([Target("Gem-1", 3, 3), Target("Gem-2", 1, 2)]);
        // Collected gems are summed before dividing: (3 + 1) / (3 + 2) = 0.8. Averaging the two
        // targets would give 0.75.
        Assert.Equal(0.8f, goal.GetCompletionPercentage());
        Assert.Equal([("Gem-1", 3), ("Gem-2", 2)], goal.ToJourneyGoalTargetDataModels().Select(it => (it.targetType, it.targetValue)));
    }

    [Fact]
    public void A_level_is_met_when_every_goal_that_it_has_is_met()
    {
        // Goals left at null are ones that the level does not have, so they do not stand in the
        // way. In the second case a single false is enough to fail.
        Assert.True(new GoalsTarget(null) { didCompleteBoxGoal = true }.IsAllGoalsCompleted());
        Assert.False(new GoalsTarget(true) { didCompleteFlowerGoal = false }.IsAllGoalsCompleted());
    }

    [FreshFact]
    public void The_chances_of_spawn_curves_add_up_and_the_default_one_stops_at_the_maximum()
    {
        Curve[] quarters = [Curve.Constant(0.25f), Curve.Constant(0.25f)];
        var draws = Enumerable.Range(0, 4000).CountBy(_ => SpawnCurves.Draw(quarters, 0.5f)).ToDictionary();
        // A quarter of 4000 draws is 1000, and the margin of 100 allows for chance. If the second
        // curve were drawn only after the first had failed, it would win about 750 times and miss
        // the range.
        Assert.InRange(draws[1], 900, 1100);
        Assert.InRange(draws[2], 900, 1100);

        // The text gives nothing but the enabled flag, so the curve and the maximum used below are
        // the model's defaults.
        var boxes = PlainJson.Read<BoxMechanicDataModel>("""{"enabled":true}""")!;
        Assert.Equal(1, SpawnCurves.Draw(boxes.probabilities, 0, boxes.maxBoxesOnScreen));
        Assert.Equal(SpawnCurves.Nothing, SpawnCurves.Draw(boxes.probabilities, 12, boxes.maxBoxesOnScreen));
    }

    [Fact]
    public void The_built_in_settings_offer_classic_games_with_one_revive_and_keep_journeys_off()
    {
        // No configuration is loaded, so these values are what the game runs on until one arrives.
        var settings = new GameSettingsDataModel();
        var (classic, journey) = (settings.ClassicConfig.GetValue(), settings.JourneyConfig.GetValue());
        var (classicRevive, journeyRevive) = (classic.reviveConfig!, journey.reviveConfig!);

        Assert.Equal((true, false, true), (classic.enabled, journey.enabled, settings.SagaConfig.GetValue().enabled));
        Assert.Equal((true, 1, false, 0), (classicRevive.enabled, classicRevive.maxRevive, journeyRevive.enabled, journeyRevive.maxRevive));
        Assert.Equal(GameModes.Journey, settings.OnboardingData.GetValue().GameModeAfterTutorial);
    }

    /// <summary>
    /// The last column is the text read back from the model: it is stored trimmed and in lower
    /// case, while null stays null. Empty and null both mean Classic.
    /// </summary>
    [Theory]
    [InlineData(" JOURNEY ", GameModes.Journey, "journey")]
    [InlineData("Classic", GameModes.Classic, "classic")]
    [InlineData("", GameModes.Classic, "")]
    [InlineData(null, GameModes.Classic, null)]
    public void The_mode_after_the_tutorial_is_read_without_regard_to_case_or_blanks(string? text, GameModes mode, string? kept)
    {
        var onboarding = new OnboardingDataModel { modeAfterTutorial = text };

        Assert.Equal((mode, kept), (onboarding.GameModeAfterTutorial, onboarding.modeAfterTutorial));
    }

    [Fact]
    public void A_node_lent_to_another_parent_returns_to_its_place()
    {
        var item = new Node().Sized(80).At(Anchor.TopLeft, 30, -40);
        var (row, overlay) = (new Node { item }.Sized(400, 200).Scaled(0.5f), new Node());
        // The snapshot has to be taken before the move, while the item still has its first parent
        // and position.
        var (before, snapshot) = (item.WorldRect, new RectTransformCacheDataModel(item));

        // Parent, anchor and scale all change here. Comparing world rectangles afterwards also
        // covers the row's scale of 0.5, under which the item of 80 measures 40.
        overlay.Add(item.At(Anchor.Center).Scaled(3));
        snapshot.Restore(item);

        Assert.Equal((row, before), (item.Parent, item.WorldRect));
    }
}
