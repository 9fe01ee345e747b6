/*
 * Follows a journey level's goals from the announcement popup to the HUD, frame by frame. It opens
 * a level with two goals, waits for the popup to complete, pairs each flying item with its HUD
 * place by goal guid, then samples positions, visibility and sound at set moments. The waits add
 * up, so changing one shifts every later check.
 */
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.GoalModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.Scenes.Game;
using Ironfern.UiModule;

namespace Quadrine.Tests.Play;

public class GoalPopupTests
{
    [FreshFact]
    public void The_announced_goals_leave_the_closing_card_and_fly_one_after_another_into_their_places_in_the_hud()
    {
        Rounds.Launch();
        // Goals are read for the current level only, so the search moves the index as it goes. It
        // throws if no level has two targets.
        JourneyState.CurrentLevelIndex = Enumerable.Range(0, JourneyState.GetLevelCount()).First(index =>
        {
            JourneyState.CurrentLevelIndex = index;
            return JourneyState.GetCurrentLevelGoalsDataModel()?.targets?.Length == 2;
        });
        JourneyState.SetCurrentLevelFromLevelIdx();
        GameStates.GameMode = GameModes.Journey;
        Stage.LoadNow(GameScene.Name);

        var announcement = Stage.FindAll<GoalPopupCtrl>().Single();
        var flight = Stage.FindAll<FlyGoalsToHudCtrl>().Single();
        var over = false;
        announcement.onPopupComplete.Add(() => over = true);
        Frames.Until(() => over);

        var items = flight.detachedGoalsContainer.FindAll<GoalHudItemViewCtrl>().ToArray();
        var hud = items.Select(item => UiManager.Instance!.GetHudTargetRectTransform(item.GoalGuid)!.Get<GoalHudItemViewCtrl>()!).ToArray();
        var starts = items.Select(item => item.Node.AnchoredPosition).ToArray();
        Assert.Equal(2, items.Length);
        Assert.Same(flight.detachedGoalsContainer, flight.goalsParentContainer.Parent);
        // The places stay blank until their goals land.
        Assert.All(hud, item => Assert.Equal(0, item.infoCanvasGroup!.Alpha));

        // The second leaves a tenth of a second after the first.
        Frames.Wait(0.05);
        // At 0.05 s only the first has left; at 0.15 s the second has too.
        Assert.Equal([true, false], items.Select((item, i) => item.Node.AnchoredPosition != starts[i]));
        Frames.Wait(0.1);
        Assert.NotEqual(starts[1], items[1].Node.AnchoredPosition);

        // Listening starts before either landing, so both sounds are counted.
        var ear = new Ear();
        Frames.Wait(1.5);
        Assert.All(items, item => Assert.False(item.Node.ActiveInHierarchy));
        Assert.All(hud, item => Assert.Equal(1, item.infoCanvasGroup!.Alpha));
        Assert.Equal(2, ear.Take().Count(clip => clip == "gem-land"));
        Assert.False(announcement.goalCanvasParent.Active);
    }
}
