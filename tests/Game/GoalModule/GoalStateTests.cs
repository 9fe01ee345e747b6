/*
 * Checks how a journey level's goals are set up, counted, restored from a save and judged as won.
 * Play turns a short text into a journey document and makes its level current; PlaySingleGoals
 * does the same with the older form of one goal per level. The tests then run the collecting
 * commands or set saved progress, and read the goal states and the win query. Counts, targets and
 * the current level live in static state, so the order of setting a level, resetting and reading
 * decides what a test sees.
 */
using Ironfern.BalloonModule.Commands;
using Ironfern.BalloonModule.States;
using Ironfern.BoxMechanicModule.Commands;
using Ironfern.BoxMechanicModule.Queries;
using Ironfern.BoxMechanicModule.States;
using Ironfern.ButterflyModule.Commands;
using Ironfern.ButterflyModule.States;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.FireworksModule.Commands;
using Ironfern.FireworksModule.States;
using Ironfern.FlowerModule.States;
using Ironfern.Game.States;
using Ironfern.GemModule.Commands;
using Ironfern.GemModule.States;
using Ironfern.GoalModule.Queries;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.States;

namespace Quadrine.Tests.Game.GoalModule;

public class GoalStateTests
{
    /// <summary>
    /// A cell value of 20 counts towards Gem-1, while 21 in the first test does not.
    /// </summary>
    static readonly Cell Ruby = new(0, 0, 20);

    /// <summary>Goals are written "type=count".</summary>
    static void Play(string goals, BoxMechanicDataModel? boxes = null)
    {
        // "Gem-1=3 box=2" gives two targets. Dropping empty entries lets an empty text give none,
        // where otherwise the missing count would throw.
        var targets = goals.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(goal => goal.Split('='))
            .Select(goal => new JourneyGoalTargetDataModel { enabled = true, targetType = goal[0], targetValue = int.Parse(goal[1]) });
        var document = new GameServerJourneyDataModel
        {
            levels = [new() { goals = new() { targets = [.. targets] } }],
            lobbyPaginationGridData = [new() { levelCount = 1, grid = new int[100] }],
            boxMechanicConfig = boxes,
        };
        GameStates.GameMode = GameModes.Journey;
        Fresh.AllowError("selectedJourney is null");
        // The current level is looked up in this document, so the document has to be set before
        // the level.
        JourneyState.SetGameServerJourneyDataModel(document, notifyChange: false, "test");
        JourneyState.SetCurrentLevelFromLevelIdx();
    }

    /// <summary>An older document gives each level one goal of its own, of one kind, in place of a list of goals.</summary>
    static void PlaySingleGoals(string kind, params int[] counts)
    {
        // The type name is built from the kind, so "gem" becomes levelGemGoalDataModel, and it has
        // to agree with the model created beside it. Each count makes one level, in the order
        // given.
        var document = new GameServerJourneyDataModel
        {
            levels = [.. counts.Select(count => new GameServerLevelDataModel
            {
                goalDataModelType = $"level{char.ToUpperInvariant(kind[0])}{kind[1..]}GoalDataModel",
                goalDataModel = kind switch
                {
                    GoalTypes.Gem => new GameServerGemGoalDataModel { gems = [new() { gemCount = count, gem = new() { guid = "Gem-1" } }] },
                    GoalTypes.Balloon => new GameServerBalloonGoalDataModel { balloons = [new(count, new BalloonDataModel { guid = "Balloon-1" })] },
                    _ => new GameServerButterflyGoalDataModel
                    {
                        butterflies = [new() { butterflyCount = count, butterfly = new() { guid = "Butterfly-1" } }],
                    },
                },
            })],
            lobbyPaginationGridData = [new() { levelCount = counts.Length, grid = new int[100] }],
        };
        GameStates.GameMode = GameModes.Journey;
        Fresh.AllowError("selectedJourney is null");
        JourneyState.SetGameServerJourneyDataModel(document, notifyChange: false, "test");
        JourneyState.SetCurrentLevelFromLevelIdx();
    }

    /// <summary>
    /// Gives null when the state has no targets; Single throws if a level yields more than the one
    /// goal it was given.
    /// </summary>
    static int? SingleGoalTarget(string kind) => kind switch
    {
        GoalTypes.Gem => GemsState.GetGemTargetsArr()?.Single()?.gemCount,
        GoalTypes.Balloon => BalloonState.GetBalloonTargets()?.Single()?.balloonCount,
        _ => ButterflyState.GetButterflyTargets()?.Single()?.butterflyCount,
    };

    [FreshFact]
    public void Every_unit_is_reported_but_the_count_stops_at_the_target_and_the_goal_is_announced_once()
    {
        Play("Gem-1=3");
        var (reported, announced) = (0, 0);
        GemEvents.GemCollected += (_, _) => reported++;
        GemEvents.AllGemsCollected += () => announced++;

        // Four gems of another value are neither counted nor reported, which is why the next
        // assertion sees just the two rubies.
        AddGemsCollectedCmd.Execute(new Cell(0, 0, 21), 4);
        AddGemsCollectedCmd.Execute(Ruby, 2);
        Assert.Equal((2, 0), (reported, announced));
        AddGemsCollectedCmd.Execute(Ruby, 4);
        // All six rubies are reported, but the count stops at 3, and passing the target within a
        // single command announces the goal once.
        Assert.Equal((6, 1, 3), (reported, announced, GemsState.GetGemTargetsArr()![0]!.GemsCollected));

        // A reset clears the count but keeps the target entry, so the same level can be played
        // again.
        GemsState.ResetValues();
        Assert.Equal((false, 0), (GemsState.DidCompleteGemsGoal(), GemsState.GetGemTargetsArr()![0]!.GemsCollected));
    }

    [FreshFact]
    public void The_next_level_asks_for_its_own_number_of_rockets_though_the_game_has_not_been_reset()
    {
        Play("fireworks=2");
        Assert.Equal(2, FireworksState.GetTargetFireworksCount());

        JourneyState.GetCurrentLevelGoalsDataModel()!.targets![0].targetValue = 7;
        // Setting the level again is enough for the rocket target to follow the document; no
        // ResetValues is needed, unlike for the boxes below.
        JourneyState.SetCurrentLevelFromLevelIdx();

        Assert.Equal(7, FireworksState.GetTargetFireworksCount());
    }

    [FreshFact]
    public void The_box_target_is_kept_until_the_game_resets()
    {
        Play("box=2");
        Assert.Equal(2, BoxMechanicState.GetTargetBoxCount());

        JourneyState.GetCurrentLevelGoalsDataModel()!.targets![0].targetValue = 7;
        // The target was taken before the edit and is kept, so a changed document does not move
        // the goal during a game.
        Assert.Equal(2, BoxMechanicState.GetTargetBoxCount());

        BoxMechanicState.ResetValues();
        Assert.Equal(7, BoxMechanicState.GetTargetBoxCount());
    }

    [FreshTheory]
    [InlineData(GoalTypes.Gem)]
    [InlineData(GoalTypes.Balloon)]
    [InlineData(GoalTypes.Butterfly)]
    public void A_level_with_a_goal_of_its_own_is_read_once_and_read_afresh_after_a_reset(string kind)
    {
        PlaySingleGoals(kind, 3, 5);
        Assert.Equal(3, SingleGoalTarget(kind));

        // The index alone does not change the current level; the call after it does. The target
        // still reads 3, because the states keep what they read for the first level.
        JourneyState.CurrentLevelIndex = 1;
        JourneyState.SetCurrentLevelFromLevelIdx();
        Assert.Equal(3, SingleGoalTarget(kind));

        // All three states are reset whatever the kind, so that the same steps serve each case;
        // the next reading takes the 5 of the second level.
        GemsState.ResetValues();
        BalloonState.ResetValues();
        ButterflyState.ResetValues();
        Assert.Equal(5, SingleGoalTarget(kind));
    }

    [FreshFact]
    public void A_level_is_won_when_its_last_kind_of_goal_is_met()
    {
        // The id is written "gem-1" here and still finds the same gem, so upper and lower case do
        // not matter.
        Play("gem-1=2 Butterfly-1=1 fireworks=2 box=2");

        AddGemsCollectedCmd.Execute(Ruby, 1);
        AddButterflyCollectedCmd.Execute(new Cell(0, 0, 1153), 0, 1);
        AddFireworksCollectedCmd.Execute(new Cell(0, 0, 50), 4);
        // A box cell of 1000 yields one box although 4 is passed, which leaves this goal at 1 of
        // 2.
        AddBoxCollectedCmd.Execute(new Cell(0, 0, 1000), 0, 4);
        // The percentage is the mean of the goals' own fractions: (1/2 + 1 + 1 + 1/2) / 4 = 0.75.
        // Pooling the units would give 5/7 instead.
        Assert.Equal((false, 0.75f), (DidCompleteAllMultiGoalsQry.Execute(), JourneyState.GetCurrentGoalCompletionPercentage()));
        // The progress comes in the order in which the goals are listed; the four rockets count as
        // 2, their target.
        Assert.Equal([1, 1, 2, 1], GetEnabledLevelGoalsQry.Execute()!.Select(GetJourneyGoalTargetProgressQry.Execute));

        AddGemsCollectedCmd.Execute(Ruby, 1);
        AddBoxCollectedCmd.Execute(new Cell(0, 0, 3000), 1, 1);
        Assert.True(DidCompleteAllMultiGoalsQry.Execute());
    }

    /// <summary>
    /// No goals give null, neither won nor lost. A score equal to its target is enough, and in the
    /// last case the score decides alone although no gem was collected.
    /// </summary>
    [FreshTheory]
    [InlineData("", null)]
    [InlineData("score=1000", true)]
    [InlineData("score=1001", false)]
    [InlineData("Gem-1=5 score=10", true)]
    public void A_score_goal_stands_alone_and_no_goals_at_all_is_no_win(string goals, bool? won)
    {
        Play(goals);
        ScoreState.SetCurrentScore(1000, notifyChange: false);

        Assert.Equal(won, DidCompleteAllMultiGoalsQry.Execute());
    }

    /// <summary>
    /// Pooled, 9 saved butterflies would cover the 3 + 2 asked for. Each kind is judged by itself,
    /// so the first case fails on the second kind, which has none.
    /// </summary>
    [FreshTheory]
    [InlineData(9, 0, false)]
    [InlineData(9, 2, true)]
    public void A_saved_count_above_its_target_neither_blocks_the_goal_nor_pays_for_another(int first, int second, bool met)
    {
        Play("Butterfly-1=3 Butterfly-2=2");

        ButterflyState.SetGoalProgress(new()
        {
            butterflies = [new() { butterflyGuid = "Butterfly-1", collected = first }, new() { butterflyGuid = "Butterfly-2", collected = second }],
        });

        Assert.Equal(met, ButterflyState.DidCompleteButterflyGoal());
    }

    [FreshFact]
    public void Restored_goals_that_are_met_win_the_level_and_surplus_flowers_pay_for_others()
    {
        Play("Flower-1=3 Flower-2=2 fireworks=4 box=6");

        // Flowers are pooled, unlike butterflies: five of the first kind cover 3 + 2, though none
        // of the second was collected.
        FlowerState.SetGoalProgress(new() { flowers = [new() { guid = "Flower-1", amountCollected = 5 }] });
        FireworksState.SetGoalProgress(new() { collected = 4 });
        BoxMechanicState.SetGoalProgress(new() { collected = 6 });

        // No collecting command has run, so the win has to follow from the restored counts alone.
        Assert.True(DidCompleteAllMultiGoalsQry.Execute());
    }

    [FreshFact]
    public void Boxes_crates_and_balloons_in_a_level_that_does_not_ask_for_them_are_reported_but_win_nothing()
    {
        Play("Gem-1=1");
        var reported = 0;
        BoxMechanicEvents.BoxCollected += (_, _) => reported++;
        FireworksEvents.FireworkCollected += _ => reported++;
        BalloonEvents.BalloonCollectedWithNoGoal += _ => reported++;

        AddBoxCollectedCmd.Execute(new Cell(0, 0, 2000), 0, 4);
        AddFireworksCollectedCmd.Execute(new Cell(0, 0, 50), 1);
        AddBalloonsCollectedCmd.Execute(new Cell(0, 0, 132), 4);

        // The terms follow the commands above: two boxes from a cell of 2000, one rocket and three
        // balloons. The amounts of 4 are cut to what the cell holds.
        Assert.Equal(2 + 1 + 3, reported);
        // A goal that the level does not list is not complete, although nothing is missing from
        // it, and its count stays at 0.
        Assert.Equal((false, false, 0), (BoxMechanicState.DidCompleteBoxes(), FireworksState.DidCompleteFireworks(), BoxMechanicState.CollectedCount));
    }

    [FreshTheory]
    [InlineData("Gem-1=0 fireworks=1")]
    [InlineData("Balloon-1=0 fireworks=1")]
    [InlineData("Butterfly-1=0 fireworks=1")]
    [InlineData("Flower-1=0 Flower-2=0 fireworks=1")]
    public void Targets_that_ask_for_nothing_are_met_at_once_and_quietly(string goals)
    {
        // The handlers are attached before Play, because a target of zero is announced while the
        // level is being set.
        var announced = 0;
        GemEvents.AllGemsCollected += () => announced++;
        BalloonEvents.AllBalloonsCollected += () => announced++;
        ButterflyEvents.AllButterfliesCollected += () => announced++;
        FlowerEvents.AllFlowersCollected += () => announced++;

        Play(goals);
        // One announcement comes per kind, also for the two flower targets, and the level stays
        // open until its rocket is collected.
        Assert.Equal((1, false), (announced, DidCompleteAllMultiGoalsQry.Execute()));

        AddFireworksCollectedCmd.Execute(new Cell(0, 0, 50), 1);
        Assert.True(DidCompleteAllMultiGoalsQry.Execute());
    }

    [FreshFact]
    public void An_item_that_the_game_does_not_have_is_logged_and_left_out_of_the_goal()
    {
        Fresh.ExpectError("cant find Butterfly SO with guid: Butterfly-99");
        Fresh.ExpectError("cant find Gem SO with name: Gem-99");
        // The unknown butterfly and gem are dropped with their counts of 5 and 1. If they stayed
        // as targets, nothing could ever meet them and the level could not be won.
        Play("Butterfly-99=5 Butterfly-2=1 Gem-99=1");

        AddButterflyCollectedCmd.Execute(new Cell(0, 0, 160), 0, 1);

        Assert.True(DidCompleteAllMultiGoalsQry.Execute());
    }

    [FreshFact]
    public void A_feature_limited_to_some_goals_applies_when_the_level_lists_one_of_them()
    {
        Play("Butterfly-1=1");

        // The kinds are flags, and sharing one with the level is enough; gems alone share none
        // with a butterfly level.
        Assert.True(GameHelpers.IsAvailableInCurrentGameMode(GameModes.Journey, JourneyGoalType.Gems | JourneyGoalType.Butterflies));
        Assert.False(GameHelpers.IsAvailableInCurrentGameMode(GameModes.Journey, JourneyGoalType.Gems));
    }

    [FreshFact]
    public void New_boxes_follow_the_journeys_chances()
    {
        // Only the two layer chances are set here; the counts on gems come from the model's other
        // values.
        Play("box=5", new BoxMechanicDataModel { probability1Layer = 0.8f, probability2Layer = 0.5f });

        var layers = Enumerable.Range(0, 2000).CountBy(_ => GetBoxTypeFromProbabilitiesQry.Execute()).ToDictionary();
        var onGems = Enumerable.Range(0, 2000).CountBy(_ => GetBoxOnGemsSpawnCountFromProbabilitiesQry.Execute()).ToDictionary();

        // At 0.8 about 1600 of 2000 boxes are of type 1000. The others all fall to 2000, although
        // its own chance reads 0.5, so no third type may appear.
        Assert.Equal([1000, 2000], layers.Keys.Order());
        Assert.InRange(layers[1000], 1500, 1700);
        // The bands lie around 200 and 600 of 2000 draws, a tenth for no box and three tenths for
        // three.
        Assert.InRange(onGems[0], 150, 250);
        Assert.InRange(onGems[3], 520, 680);
    }

    /// <summary>
    /// The kind is matched at the start of the text, whatever its case, so "red-gem" has none. The
    /// first text also starts with "gem", so the longer score name has to win over the shorter one.
    /// </summary>
    [Theory]
    [InlineData("gem_highSCORE_2", JourneyGoalType.Score)]
    [InlineData("GEM-4", JourneyGoalType.Gems)]
    [InlineData("boxes", JourneyGoalType.Boxes)]
    [InlineData("red-gem", JourneyGoalType.None)]
    [InlineData(null, JourneyGoalType.None)]
    public void A_goals_text_starts_with_its_kind(string? text, JourneyGoalType kind) => Assert.Equal(kind, GetJourneyGoalsTypeQry.Execute(text));
}
