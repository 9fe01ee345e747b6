/*
 * Lets the bot play journey levels through the real launch and checks the goals it reaches. The
 * first test takes the level a fresh start opens, the second looks up one with a box goal.
 */
using Ironfern.DataModels;
using Ironfern.JourneyModule.States;
using Quadrine.Playtest.Bot;

namespace Quadrine.Tests.Play;

public class AutoplayTests
{
    [FreshFact]
    public void The_bot_meets_the_first_levels_goals_in_a_few_banks()
    {
        Rounds.Launch();
        Rounds.OpenLevel();

        Driver.Autoplay(30);

        Assert.NotEmpty(Goal.OfLevel());
        Assert.All(Goal.OfLevel(), goal => Assert.True(goal.Collected >= goal.Target));
    }

    [FreshFact]
    public void On_a_level_that_asks_for_boxes_the_bank_brings_more_and_the_bot_breaks_them()
    {
        Rounds.Launch();
        // The goals can only be read for the current level, so the search moves the index as it
        // goes and stops on the first match.
        JourneyState.CurrentLevelIndex = Enumerable.Range(0, JourneyState.GetLevelCount()).First(index =>
        {
            JourneyState.CurrentLevelIndex = index;
            return JourneyState.GetCurrentLevelGoalsDataModel()?.targets?.Any(goal => goal.targetType == GoalTypes.Box) == true;
        });
        // Replaced before the level opens, so that its first bank already follows these curves.
        JourneyState.GetJourneyDataModel()!.GetBoxConfig()!.probabilities = [Curve.Constant(0), Curve.Constant(1)];
        Rounds.OpenLevel();

        Assert.Equal(2, Driver.Bank!.RemainingShapes.SelectMany(shape => shape.Data).Count(BlockTypes.IsBoxCell));

        Driver.Autoplay(30);
        Assert.Contains(Goal.OfLevel(), goal => goal is { Kind: GoalTypes.Box, Collected: > 0 });
    }
}
