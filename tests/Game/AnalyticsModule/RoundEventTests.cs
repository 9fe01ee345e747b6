/*
 * Checks the analytics events sent at the end of rounds, levels and journeys. A recording tracker
 * is installed and a launch made before each test; the test then sets the game's static state,
 * fires a command and reads the recorded names and payloads. Some events go to the attribution
 * provider too, under lower-case names.
 */
using System.Globalization;
using Ironfern.AnalyticsModule;
using Ironfern.AnalyticsModule.Commands;
using Ironfern.AnalyticsModule.Queries;
using Ironfern.ClassicModule.States;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.GemModule.Commands;
using Ironfern.JourneyModule.States;
using Ironfern.SpecialShapes.States;
using Quadrine.StandIns;
using Quadrine.Tests.Play;
using Quadrine.Tests.Sdk;
using Zandrel;

namespace Quadrine.Tests.Game.AnalyticsModule;

public class RoundEventTests
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the tracker is in place when the
    /// launch starts.
    /// </summary>
    readonly RecordingTracker tracker = RecordingTracker.Install();

    public RoundEventTests() => Rounds.Launch();

    /// <summary>
    /// Runs its query anew at each use, so it includes events sent since the last one.
    /// </summary>
    static IEnumerable<string> Attributed => ((AttributionStandIn)Providers.Current.Attribution).Events.Select(e => e.Name);

    static void End(string reason, GameModes mode = GameModes.Classic, double seconds = 1) =>
        TriggerGameEndedEventCmd.Execute("", mode, seconds, 0, 0, reason);

    [FreshFact]
    public void Only_won_and_lost_games_are_counted_and_only_milestones_are_numbered()
    {
        // Eight games end, of which six are won or lost. Of the numbers these reach, just 1, 2 and
        // 5 have an event; the third, fourth and sixth pass without one.
        foreach (var reason in "lose discontinue win lose lose discontinue lose lose".Split(' ')) End(reason);

        Assert.Equal(8, tracker.Named("Game_End").Count);
        Assert.Equal(
            ["Game_End1_Quadrine", "Game_End2_Quadrine", "Game_End5_Quadrine"],
            tracker.Events.Select(e => e.Name).Where(name => name.EndsWith("_Quadrine")));
        Assert.Equal(
            ["game_end1_Quadrine", "game_end2_Quadrine", "game_end5_Quadrine"],
            Attributed.Where(name => name.EndsWith("_Quadrine")));
    }

    [FreshFact]
    public void An_impossible_length_is_corrected_and_written_the_same_in_every_locale()
    {
        // With a decimal comma in the current culture, a number formatted without a fixed culture
        // would show up as "12,346".
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

        foreach (var seconds in new[] { -3, 12.3456, 1_500_000, 2_500_000 }) End("discontinue", seconds: seconds);

        // A negative length becomes 0 and fractions are rounded to three places. 1,500,000 passes
        // unchanged but 2,500,000 is cut to 1,000,000, so the cap is lower than the length that
        // triggers it.
        Assert.Equal(["0.000", "12.346", "1500000.000", "1000000.000"], tracker.Named("Game_End").Select(e => e.Payload!["game_length"]));
        // The breadcrumb keeps the length as it came in, before the correction.
        Assert.Contains("gameLength: 2500000", ((LocalCrashReporter)SDK.CrashReporter).Breadcrumbs);
    }

    [FreshFact]
    public void A_classic_game_ends_with_how_it_began_and_the_shape_that_it_unlocked()
    {
        (ClassicState.IsPreSeededClassicGame, SpecialShapesState.ShapeGuidUnlockedThisGame) = (true, "Shape_20_3");

        End("lose");

        var payload = Assert.Single(tracker.Named("Game_End")).Payload!;
        // The shape is reported without its last part: "Shape_20_3" becomes "Shape_20".
        Assert.Equal((true, "Shape_20"), (payload["preSeedClassicGrid"], payload["specialShapeUnlocked"]));
    }

    [FreshFact]
    public void A_level_ends_with_the_totals_of_each_kind_of_goal()
    {
        // The goals go into the level's data before the level is made current below, so that the
        // round starts with them.
        JourneyState.GetCurrentLevelGameServerLevelDataModel()!.goals =
            new() { targets = [Goal("Gem-1", 4), Goal("Balloon-1", 3), Goal("Gem-2", 5)] };
        GameStates.GameMode = GameModes.Journey;
        JourneyState.SetCurrentLevelFromLevelIdx();
        AddGemsCollectedCmd.Execute(new Cell(0, 0, 20), 2);

        End("win", GameModes.Journey);

        var payload = Assert.Single(tracker.Named("Game_End")).Payload!;
        string[] keys = ["level_type", "gems_target", "gems_collected", "balloons_target", "balloons_collected", "saga_level"];
        // Both gem targets add up, 4 + 5 = 9, and "gems" is named once. The boxed values are
        // compared with their types: gem totals are numbers, balloon totals and the level are
        // strings, so a changed type fails too.
        Assert.Equal(["gems|balloons", 9, 2, "3", "0", "1"], keys.Select(key => payload[key]));
        Assert.Equal("True", Assert.Single(tracker.Named("Journey_Game_End1")).Payload!["didWin"]);
        Assert.Contains("journey_game_end1", Attributed);

        static JourneyGoalTargetDataModel Goal(string type, int count) => new() { enabled = true, targetType = type, targetValue = count };
    }

    [FreshFact]
    public void A_journey_is_complete_only_at_its_last_level()
    {
        // At the start of the journey the command sends nothing; the last index is the level count
        // less one.
        TriggerEventCompleteCmd.Execute();
        Assert.Empty(tracker.Named("Event_Complete"));

        JourneyState.CurrentLevelIndex = JourneyState.GetLevelCount() - 1;
        TriggerEventCompleteCmd.Execute();

        Assert.NotEmpty(Assert.Single(tracker.Named("Event_Complete")).ArgumentValue!);
    }

    [FreshFact]
    public void Every_event_that_a_scene_can_choose_has_a_name_and_any_other_value_sends_nothing()
    {
        Assert.All(Enum.GetValues<AnalyticsEvents>(), value => Assert.NotEmpty(AnalyticsEventsLutQry.GetEnumStringValue(value)));
        // The launch has sent events of its own, which would otherwise mix with the names checked
        // below.
        tracker.Events.Clear();

        // An enum can hold a number that it does not declare, so a cast never fails here. Two of
        // the four values have a name; the others have to be dropped without an event or an
        // exception. The "{0}" is sent as it stands.
        foreach (var value in new[] { 57, 115, 93, -1 }) TriggerAnalyticsEventCmd.Execute((AnalyticsEvents)value);

        Assert.Equal(["GameCount_Over{0}", "LAT"], tracker.Events.Select(e => e.Name));
    }
}
