/*
 * Wins a level by autoplay, once for each of two level indices, then measures in world units the
 * gap between the chest's row and the buttons beneath it.
 */
using Ironfern.IQPuzzleModule.States;
using Ironfern.JourneyModule.States;

namespace Quadrine.Tests.Play;

/// <summary>How the screen of a won level stands once its buttons have come.</summary>
public class LevelWonScreenTests
{
    /// <summary>As far apart as the screen's rows are from one another.</summary>
    const float Room = 32;

    [FreshTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_next_chest_stands_clear_above_the_buttons_after_a_level_of_goals_and_after_one_of_score(int level)
    {
        Rounds.Launch();
        Frames.Until(() => IQPuzzleProgressionState.InitialAssetsDownloaded, what: "the collection");
        JourneyState.CurrentLevelIndex = level;
        Rounds.OpenLevel();
        Driver.Autoplay(80);
        Frames.Until(() => Sight.CanTap("NextLevel"), what: "the won level's buttons");
        Frames.Wait(1);

        var (chest, bar) = (Shown("NextChest"), Shown("ChestProgress").Find("Bar")!);
        // Heights grow upwards, so the lower of the two bottoms against the higher of the two tops
        // gives the narrowest gap: bottoms at 200 and 190 over tops at 150 and 140 leave 40, which
        // passes.
        var lowest = Math.Min(chest.WorldRect.Bottom, bar.WorldRect.Bottom);
        var highest = new[] { "Home", "NextLevel" }.Max(name => Shown(name).WorldRect.Top);
        Assert.True(lowest - highest >= Room, $"{lowest - highest} units between the chest's row and the buttons");
    }

    static Node Shown(string name) => Stage.FindAll<Node>().Single(node => node.Name == name);
}
