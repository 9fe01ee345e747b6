/*
 * Opens a journey level that has a fireworks goal, releases a batch of rockets with one command,
 * and samples the HUD counter through simulated frames to check that it counts down one burst at a
 * time.
 */
using Ironfern.DataModels;
using Ironfern.FireworksModule.Commands;
using Ironfern.FireworksModule.Controllers;
using Ironfern.GoalModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule;
using Quadrine.Tests.Play;

namespace Quadrine.Tests.Game.FireworksModule;

public class RocketTests
{
    [FreshFact]
    public void Rockets_launched_together_burst_one_by_one_and_the_hud_counts_each_burst()
    {
        Rounds.Launch();
        // Goals are read for the current level only, so the search must move CurrentLevelIndex
        // before each look; First throws if no level qualifies.
        JourneyState.CurrentLevelIndex = Enumerable.Range(0, JourneyState.GetLevelCount()).First(index =>
        {
            JourneyState.CurrentLevelIndex = index;
            return JourneyState.GetCurrentLevelGoalsDataModel()?.targets?.Any(goal => goal.targetType == GoalTypes.Fireworks) == true;
        });
        Rounds.OpenLevel();
        Frames.Wait(3);

        var target = JourneyState.GetCurrentLevelGoalsDataModel()!.targets!.Single().targetValue;
        var hud = UiManager.Instance!.GetHudTargetRectTransform(GoalTypes.Fireworks)!.Get<GoalHudItemViewCtrl>()!;
        var crate = Driver.Board!.Tiles.First(tile => tile.IsFireworksCell());
        var launches = 0;
        foreach (var view in Stage.FindAll<FireworksCrateCtrl>()) view.onFireworkReleased.Add(() => launches++);

        AddFireworksCollectedCmd.Execute(new Cell(crate.RowIdx, crate.ColIdx, BlockTypes.FireworksIdx), target + 1);
        List<string> counts = [hud.goalTargetText!.Text];
        for (var step = 0; step < 60; step++)
        {
            // A text is kept only when it changes, so two bursts inside one 0.05 step would lose a
            // number and fail the test.
            Frames.Wait(0.05);
            if (hud.goalTargetText.Text != counts[^1]) counts.Add(hud.goalTargetText.Text);
        }

        // With a target of 3 the texts must be "3", "2", "1" and then empty; the extra rocket may
        // add nothing.
        Assert.Equal([.. Enumerable.Range(1, target).Reverse().Select(left => $"{left}"), ""], counts);
        Assert.Equal(target + 1, launches);
        Assert.True(hud.IsGoalComplete());
    }
}
