/*
 * Plays real games through the driver to check how the generator of offered shapes is configured,
 * warmed up and steered, and how a tester can override it. The tests start the game, then edit
 * live configuration records and static state before the step that reads them: opening a round,
 * generating a bank or raising an event. They assert on that same static state, so moving an edit
 * past its step would test the built-in values instead.
 */
using Ironfern.ClassicModule.States;
using Ironfern.DataModels;
using Ironfern.DebugMenuModule.States;
using Ironfern.EventsModule;
using Ironfern.GamePersistenceModule.States;
using Ironfern.Game.States;
using Ironfern.Game.Utils;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.ShapesModule.States;
using Ironfern.SpecialShapes.Queries;
using Ironfern.SpecialShapes.States;
using Ironfern.TutorialModule.States;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using Quadrine.Tests.Game.Generator;

namespace Quadrine.Tests.Play;

public class GeneratorTests
{
    /// <summary>
    /// Locked at the start of a new installation, so its presence among the offered shapes shows
    /// that an unlock took effect.
    /// </summary>
    const string Cross = "Shape_20_0";

    /// <summary>
    /// Queries the database at each read, so asserts before and after an unlock see its current
    /// content. The game must have been launched first, as the database may otherwise be null.
    /// </summary>
    static string[] Offered => [.. ShapeState.GetShapeDatabase()!.GetUnlockedAndAvailableShapes().Select(shape => shape.Guid)];

    [Fact]
    public void A_special_shape_is_presented_for_its_hole_once_a_game_and_kept_for_good()
    {
        // Both launches share this installation, so the second can only know of the unlock from
        // what the first one saved.
        using var installation = new Installation();
        installation.Launch(() =>
        {
            Rounds.Launch();
            Rounds.StartWith("PlayClassic");
            Assert.DoesNotContain(Cross, Offered);

            // A constant curve of 1 and a low percentage keep the offer from hanging on chance.
            var special = GetSpecialShapesConfigQry.Execute()!;
            (special.probabilities, special.minimumPerfectFitPercentage) = ([Curve.Constant(1)], 10);
            GameStates.BankRefreshCount = 10;
            // The dots leave a plus of five empty cells, the hole for Cross. The board must be set
            // before the bank is generated for it.
            Driver.Board!.SetGridData(Dealer.Cells("#.##", "...#", "#.##", "####"));
            Driver.Bank!.Generate();
            Driver.UntilState("special-shapes-popup", "show");
            Driver.UntilState("special-shapes-popup", "hide");
            Driver.UntilBank();

            Assert.Contains(Driver.Bank.RemainingShapes, shape => shape.ShapeData.Guid == Cross);
            // The second launch resumes this game through ContinueClassic.
            Driver.Autoplay(1);
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            Rounds.StartWith("ContinueClassic");

            Assert.Contains(Cross, Offered);
            // The shape unlocked before the restart still counts for the resumed game, so no other
            // special shape can be unlocked in it.
            Assert.Equal((false, Cross), (CanUnlockSpecialShapesQry.Execute(), SpecialShapesState.ShapeGuidUnlockedThisGame));
            Assert.Equal("SetInvHandToClassic -> continue", InvisibleHandConfigState.GetInvisibleHandCdnUrlNotes());
        });
    }

    [FreshFact]
    public void A_game_makes_the_generators_places_as_it_loads_and_they_are_old_before_play_begins()
    {
        Rounds.Launch();
        // An empty pool here proves that the places counted below were made by starting the game,
        // not by launching it.
        Assert.Equal(0, ShapePlaceableGroupPool.Count);

        Rounds.StartWith("PlayClassic");
        Frames.Step();

        Assert.InRange(ShapePlaceableGroupPool.Count, 12_000, int.MaxValue);
        var places = ShapePlaceableGroupPool.Taken.ToList();
        // Assert.All passes on an empty list, so this check keeps the next one from proving
        // nothing.
        Assert.NotEmpty(places);
        // Objects in the oldest generation are left alone by the frequent young collections, so
        // the pool adds no work to those during play.
        Assert.All(places, place => Assert.Equal(GC.MaxGeneration, GC.GetGeneration(place)));
    }

    [FreshFact]
    public void A_classic_game_that_is_due_a_prepared_board_begins_on_one()
    {
        Rounds.Launch();
        var rules = ClassicState.GetClassicData()!.GetPreSeedClassicConfig()!;
        rules.totalClassicGamesRequiredForPreSeededGrids = 1;
        // With one game required and the counter at its maximum, the next game is due a prepared
        // board. Both must be set before the round starts.
        ClassicState.ClassicGamesSinceLastPreSeed = rules.classicGamesBeforePreSeedMax;

        Rounds.StartWith("PlayClassic");

        Assert.Contains(rules.gridDataModels!, board => board.GetGridData().SequenceEqual(Driver.Board!.GetGridDataAsBuffer()));
        Assert.Equal((true, 0), (ClassicState.IsPreSeededClassicGame, ClassicState.ClassicGamesSinceLastPreSeed));
    }

    [FreshFact]
    public void A_player_who_needs_more_attempts_than_expected_gets_fewer_terminators_and_more_perfect_fits()
    {
        Rounds.Launch();
        // The journey record and the game state share one instance, so both hold the same weights.
        JourneyState.GetGameServerJourneyDataModel()!.invHandDdaConfig = GameStates.InvHandDdaConfig = new InvHandDdaConfig
        {
            numberOfPreviousGames = 4,
            currentLevelWeight = 2,
            reviveWeight = 0.5f,
            modifierForAbsoluteDeltaAdjustment = 1,
            modifierForEasierTerminator = 1,
            modifierForEasierPerfectFit = 1,
            maxTerminatorMultiplier = 2,
            maxPerfectFitMultiplier = 1.25f,
        };
        InvHandDdaState.SetCurrentJourneyExpectedAttempts([1, 2]);
        // Five finished levels against a history of four: the 9 must drop out. Were it kept, the
        // average would be (9 + 3 + 4 + 4 + 4 + 3) / 7, about 3.86.
        foreach (var attempts in new[] { 9, 3, 4, 4, 4 })
        {
            for (var attempt = 0; attempt < attempts; attempt++) InvHandDdaState.UpsertCurrentJourneyAttempts(didUseDebug: false);
            JourneyState.NextLevel();
        }

        Rounds.OpenLevel();
        Driver.Autoplay(1);
        var config = InvisibleHandConfigState.InvisibleHandConfigData;
        config.terminatorCurve = config.perfectFitCurve = Curve.Constant(0.4f);
        GameStates.BankSeqIdx = int.MaxValue;
        // The revive adds 0.5 to the one attempt at this level, giving the 1.5 below. Without it
        // the average would be 17 / 6, about 2.83.
        GameEvents.Revived?.Invoke();

        // The oldest level has left the history: (3 + 4 + 4 + 4 + 2 × 1.5) / 6 is 3, against the 2 expected.
        Assert.Equal(3, InvHandDdaState.GetPlayerMovingAvg());
        // The perfect-fit value is the curve's 0.4 times the maximum multiplier of 1.25.
        Assert.Equal((0.5f, 0.5f), (GameStates.TerminatorDdaMultiplierValue, GameStates.PerfectFitCurveVal));
        Assert.StartsWith("journey-", GameStates.InhHandVersion);

        OverrideStates.ResetAll();
        Driver.Bank!.Generate();
        // Generating applies the multiplier to the curve: 0.4 × 0.5 = 0.2.
        Assert.Equal(0.2f, GameStates.TerminatorCurveVal);
    }

    [FreshFact]
    public void A_level_with_its_own_text_is_played_and_saved_with_it_and_one_whose_text_never_came_with_the_default()
    {
        const string Own = "https://host.test/level-own.json", Missing = "https://host.test/never-came.json";
        Rounds.Launch();
        // The text is stored under its address before the level opens, because the level itself
        // names only the address.
        InvisibleHandConfigState.AddInvisibleHandConfigDataAndSave(Own, """{"version":"level-own"}""", isDownloadFromGs: true);
        var level = JourneyState.GetCurrentLevelGameServerLevelDataModel()!;
        level.invisibleHandConfigOverride = new InvisibleHandConfigOverride { url = Own };

        Rounds.OpenLevel();
        Driver.Autoplay(1);

        Assert.Equal(("level-own", Own), (GameStates.InhHandVersion, InvisibleHandConfigState.GetInvisibleHandCdnUrl()));
        Assert.Equal(Own, GamePersistenceState.GetJourneyGamePersistenceDataModel()?.invisibleHandConfigUrl);

        // Noting an address whose text was never laid over the record would save the game with the wrong one.
        level.invisibleHandConfigOverride.url = Missing;
        GameStates.GameStartType = GameStartTypes.New;
        InvisibleHandConfigState.SetInvHandToJourney();
        Assert.Equal("SetInvHandToJourney -> Journey IHC", InvisibleHandConfigState.GetInvisibleHandCdnUrlNotes());
        Assert.StartsWith("journey-", GameStates.InhHandVersion);
    }

    [FreshFact]
    public void A_tester_can_jump_along_the_curves_from_the_generator_panel()
    {
        // Set before the start, which passes its own options here because the debug panel has to
        // be enabled in the settings.
        TutorialState.DidCompleteTutorial = true;
        Driver.Start(new Options { Settings = JObject.Parse("{ settings: { debug: { enabled: true } } }") });
        Rounds.StartWith("PlayClassic");

        Driver.TapWhenReady("OpenGenerator");
        Driver.TapWhenReady("BrcTwice");
        Driver.Tap("ShowDebugNames");

        Assert.Equal((2, false), (GameStates.BrcNorm, DebugState.ShowDebugNames.GetValue()));

        Driver.Tap("UnlockShapes");
        Assert.Contains(Cross, Offered);
    }
}
