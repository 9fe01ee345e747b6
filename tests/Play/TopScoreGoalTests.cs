/*
 * Opens a game from the tutorial, the journey button and the classic button in turn, and checks
 * that the popup with the record to beat is active in the classic game alone.
 */
using Ironfern.Scenes.Game;
using Ironfern.TopScoreBannerModule.Controllers;

namespace Quadrine.Tests.Play;

public class TopScoreGoalTests
{
    [FreshTheory]
    [InlineData("tutorial")]
    [InlineData("PlayJourney")]
    [InlineData("PlayClassic")]
    public void Only_a_classic_game_opens_on_the_record_to_beat_and_no_game_asks_a_hidden_popup_to_show(string start)
    {
        if (start == "tutorial")
        {
            Driver.Start();
            Driver.UntilScene(GameScene.Name);
        }
        else
        {
            Rounds.Launch();
            Driver.TapWhenReady(start);
            Driver.UntilScene(GameScene.Name);
        }

        Frames.Wait(1);
        // The popup is inactive in two of the three cases, so the search has to include inactive
        // nodes or it would find nothing there.
        var goal = Stage.Find<TopScoreGoalPopupCtrl>(includeInactive: true)!;
        Assert.Equal(start == "PlayClassic", goal.GetRectTransform.ActiveInHierarchy);
        Assert.DoesNotContain(Fresh.Logged, line => line.Message.StartsWith("A routine cannot start", StringComparison.Ordinal));
    }
}
