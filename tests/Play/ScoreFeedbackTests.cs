using Ironfern.BoardClearModule.Controllers;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.ScoreModule.States;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;
using Ironfern.UiModule;

namespace Quadrine.Tests.Play;

public class ScoreFeedbackTests
{
    readonly Ear ear = new();

    public ScoreFeedbackTests()
    {
        Rounds.Launch();
        Rounds.StartWith("PlayClassic");
    }

    static Label ScoreLabel => (Label)UiManager.Instance!.GetHudTargetRectTransform(ComboPointsCtrl.ScoreHudTarget)!;

    [FreshFact]
    public void The_score_counts_on_only_when_the_flying_points_reach_it()
    {
        Rounds.ClearRows();
        var scored = ScoreState.GetCurrentScore();
        Frames.Wait(0.3);
        Assert.Equal("0", ScoreLabel.Text);
        Assert.Contains(Stage.ActiveScene.Root.FindAll<ComboPointsCtrl>(), popup => popup.Node.Active);

        Frames.Wait(1.5);
        Assert.Equal($"{scored}", ScoreLabel.Text);
        Assert.DoesNotContain(Stage.ActiveScene.Root.FindAll<ComboPointsCtrl>(), popup => popup.Node.Active);
    }

    [FreshFact]
    public void Emptying_the_board_builds_a_picture_over_it_that_holds_the_pointer_off_until_it_has_gone()
    {
        GameStates.BankRefreshCount = 4;
        var picture = Stage.Find<BoardClearCtrl>()!;
        var cells = picture.Node.FindAll<BoardClearItemAnimationCtrl>();
        ear.Take();

        Rounds.ClearRows(leaveABlock: false);
        Frames.Wait(0.5);
        Assert.True(picture.clickBlocker.HitTest);
        Assert.Contains("all-clear", ear.Take());
        Assert.Contains(cells, cell => cell.Node.Alpha > 0);

        Frames.Until(() => !picture.clickBlocker.HitTest, atMost: 6);
        Frames.Wait(0.5);
        Assert.All(cells, cell => Assert.Equal(0, cell.Node.Alpha));
        Assert.Contains("start-wipe", ear.Take());
    }

    [FreshFact]
    public void A_second_record_in_a_game_is_announced_as_clearly_as_the_first()
    {
        GameStats.IncPlayerTotalPlaySessions();
        GameStats.IncPlayerTotalPlaySessions();
        (ScoreState.DailyScore, ScoreState.WeeklyScore, ScoreState.MonthlyScore) = (10, 1000, 2000);
        (ScoreState.YearlyScore, ScoreState.BestEverScore) = (3000, 4000);
        var popup = Stage.ActiveScene.Root.FindAll<Node>(includeInactive: true).First(node => node.Name == "TopScoreNotify");
        ear.Take();

        ScoreState.SetCurrentScore(50, false);
        Frames.Wait(0.5);
        Assert.Equal((true, 1f), (popup.Active, popup.Alpha));
        Frames.Wait(3);
        Assert.Equal(0, popup.Alpha);

        ScoreState.SetCurrentScore(1500, false);
        Frames.Wait(0.5);
        Assert.Equal(1, popup.Alpha);
        Assert.Equal(2, ear.Take().Count(clip => clip == "high-score"));
    }

    [FreshFact]
    public void A_streak_climbs_the_scale_big_clears_are_praised_aloud_and_points_tick_as_they_land()
    {
        ComboConfigDataModel.BuiltIn!.playComboVoPercentange = 0;
        GameStates.LineClears = 5;
        ear.Take();

        Rounds.ClearRows();
        Frames.Wait(2.5);
        Assert.Superset(new HashSet<string> { "streak-01", "score-tick" }, ear.Take().ToHashSet());

        Driver.UntilBank();
        var tallest = Driver.Bank!.RemainingShapes.OrderByDescending(shape => shape.Rows).First();
        Assert.True(tallest.Rows >= 2);
        Rounds.ClearRows(tallest);
        Frames.Wait(2.5);
        var heard = ear.Take();
        Assert.Contains("streak-02", heard);
        Assert.Contains(heard, clip => ComboConfigDataModel.BuiltIn.comboItems.Any(item => item.sfxName == clip));
    }
}
