/*
 * Checks what the player sees and hears when points are scored: counting labels, record
 * announcements, praise, the picture over an emptied board and the sounds. The constructor brings
 * each test into a fresh classic game. Tests then clear rows through Rounds.ClearRows or set the
 * score directly, step frames, and look at nodes and at the clips the Ear collected. Waits are
 * tuned to the animations, so a change of their length can break a test without any change in the
 * rules.
 */
using Ironfern.BoardClearModule.Controllers;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.ScoreModule.States;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;
using Ironfern.TopScoreBannerModule.Controllers;
using Ironfern.UiModule;

namespace Quadrine.Tests.Play;

public class ScoreFeedbackTests
{
    /// <summary>
    /// Made before the constructor's body runs, so it also hears the launch. Take returns the clips
    /// so far and empties the list, which is why tests call it once before the part they listen to.
    /// </summary>
    readonly Ear ear = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees another's board or score.
    /// </summary>
    public ScoreFeedbackTests()
    {
        Rounds.Launch();
        Rounds.StartWith("PlayClassic");
    }

    static Label ScoreLabel => (Label)UiManager.Instance!.GetHudTargetRectTransform(ComboPointsCtrl.ScoreHudTarget)!;

    [FreshFact]
    public void The_score_and_the_record_that_it_sets_in_the_corner_count_on_only_when_the_flying_points_reach_it()
    {
        GameStats.IncPlayerTotalPlaySessions();
        GameStats.IncPlayerTotalPlaySessions();
        var corner = Stage.Find<TopScoreHudCtrl>()!.txt!;
        Rounds.ClearRows();
        var scored = ScoreState.GetCurrentScore();
        // Short enough to catch the points in flight: the stored record has already changed while
        // both labels still read 0.
        Frames.Wait(0.3);
        Assert.Equal((scored, "0", "0"), (ScoreState.BestEverScore, ScoreLabel.Text, corner.Text));
        Assert.Contains(Stage.ActiveScene.Root.FindAll<ComboPointsCtrl>(), popup => popup.Node.Active);

        // The corner may not read more than the score at any frame of the count.
        for (var frame = 0; frame < 90; frame++, Frames.Step(1)) Assert.InRange(int.Parse(corner.Text), 0, int.Parse(ScoreLabel.Text));
        Assert.Equal(($"{scored}", $"{scored}"), (ScoreLabel.Text, corner.Text));
        Assert.DoesNotContain(Stage.ActiveScene.Root.FindAll<ComboPointsCtrl>(), popup => popup.Node.Active);
    }

    [FreshFact]
    public void Emptying_the_board_builds_a_picture_over_it_that_holds_the_pointer_off_until_it_has_gone()
    {
        GameStates.BankRefreshCount = 4;
        var picture = Stage.Find<BoardClearCtrl>()!;
        // Held from before the clear, so the same cells are checked when lit and again when faded.
        var cells = picture.Node.FindAll<BoardClearItemAnimationCtrl>();
        ear.Take();

        // Without the block at the bottom the cleared rows leave the board wholly empty, which is
        // what calls up the picture.
        Rounds.ClearRows(leaveABlock: false);
        Frames.Wait(0.5);
        Assert.True(picture.clickBlocker.HitTest);
        Assert.Contains("all-clear", ear.Take());
        Assert.Contains(cells, cell => cell.Node.Alpha > 0);

        Frames.Until(() => !picture.clickBlocker.HitTest, atMost: 6);
        // The pointer is released before the last cells need to have faded, so they get another
        // half second.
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
        // The popup may be inactive until the first record, and a plain search could miss it.
        var popup = Stage.ActiveScene.Root.FindAll<Node>(includeInactive: true).First(node => node.Name == "TopScoreNotify");
        ear.Take();

        // 50 passes only the day's 10. The 1500 further down passes the week's 1000 but not the
        // month's 2000, so each step sets one new record.
        ScoreState.SetCurrentScore(50, false);
        Frames.Wait(0.5);
        Assert.Equal((true, 1f), (popup.Active, popup.Alpha));
        Frames.Wait(3);
        Assert.Equal(0, popup.Alpha);

        ScoreState.SetCurrentScore(1500, false);
        Frames.Wait(0.5);
        // The first showing ended at alpha 0, so this fails if the popup is shown again without
        // being made opaque.
        Assert.Equal(1, popup.Alpha);
        // Both announcements are counted together, because the ear was last emptied before the
        // first.
        Assert.Equal(2, ear.Take().Count(clip => clip == "high-score"));
    }

    [FreshFact]
    public void A_record_that_falls_with_a_praised_clear_is_announced_where_the_praise_cannot_cover_it()
    {
        GameStats.IncPlayerTotalPlaySessions();
        GameStats.IncPlayerTotalPlaySessions();
        // Records of 10 are low enough for a single clear to beat, so praise and record fall
        // together.
        ScoreState.DailyScore = ScoreState.WeeklyScore = ScoreState.MonthlyScore = ScoreState.YearlyScore = ScoreState.BestEverScore = 10;
        var record = Stage.ActiveScene.Root.FindAll<Node>(includeInactive: true).First(node => node.Name == "TopScoreNotify");
        var tallest = Driver.Bank!.RemainingShapes.OrderByDescending(shape => shape.Rows).First();
        // A clear of two rows or more is needed for praise; a bank without such a shape fails
        // here, where the cause is plain.
        Assert.True(tallest.Rows >= 2);

        // The top rows: the highest that praise ever rises.
        Rounds.ClearRows(tallest);
        var (praised, announced, clashes) = (false, false, new HashSet<string>());
        // Looks at each frame by itself, since an overlap may last only a moment.
        for (var frame = 0; frame < 150; frame++)
        {
            Frames.Step(1);
            var praise = Stage.FindAll<FeedbackTextCtrl>().Select(ctrl => ctrl.textBounds).OfType<Label>().Where(Readable).ToList();
            var words = record.FindAll<Label>().Where(Readable).ToList();
            (praised, announced) = (praised || praise.Count > 0, announced || words.Count > 0);
            foreach (var (said, word) in praise.SelectMany(said => words, (said, word) => (said, word)))
                if (Ink(said).Overlaps(Ink(word))) clashes.Add($"{said.PlainText} over {word.PlainText}");
        }

        // An empty set of clashes means nothing unless both texts were seen at some point.
        Assert.True(praised && announced);
        Assert.Empty(clashes);
    }

    /// <summary>Not yet faded far: a ghost of a word does not hide another.</summary>
    static bool Readable(Label label)
    {
        // Multiplies the label's own alpha by that of each node up to the root, and an invisible
        // one makes it 0. For example, colour 0.8 under two nodes at 0.5 gives 0.2, which is below
        // 0.25 and so not readable.
        var alpha = label.Color.A;
        for (var above = (Node?)label; above is not null; above = above.Parent) alpha *= above.Visible ? above.Alpha : 0;
        return label.ActiveInHierarchy && alpha > 0.25f && !string.IsNullOrWhiteSpace(label.PlainText);
    }

    /// <summary>The part of the screen that a label's letters take.</summary>
    static Rect Ink(Label label) => Rect.Around(label.Rect.Center, label.TextSize).Transformed(label.LocalToWorld);

    [FreshFact]
    public void A_streak_climbs_the_scale_big_clears_are_praised_aloud_and_points_tick_as_they_land()
    {
        ComboConfigDataModel.BuiltIn!.playComboVoPercentange = 0;
        GameStates.LineClears = 5;
        ear.Take();

        Rounds.ClearRows();
        Frames.Wait(2.5);
        // Superset asks only that these two are among the clips heard; others may play as well.
        Assert.Superset(new HashSet<string> { "streak-01", "score-tick" }, ear.Take().ToHashSet());

        Driver.UntilBank();
        // Chosen again from the present bank, as the first clear used up a shape.
        var tallest = Driver.Bank!.RemainingShapes.OrderByDescending(shape => shape.Rows).First();
        Assert.True(tallest.Rows >= 2);
        Rounds.ClearRows(tallest);
        Frames.Wait(2.5);
        // Kept in a variable because two checks need it and a second Take would come back without
        // these clips.
        var heard = ear.Take();
        Assert.Contains("streak-02", heard);
        Assert.Contains(heard, clip => ComboConfigDataModel.BuiltIn.comboItems.Any(item => item.sfxName == clip));
    }
}
