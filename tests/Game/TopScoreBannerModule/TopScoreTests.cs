/*
 * Plays games against stored records and checks which ones are announced, what the corner HUD
 * chases and when the goal popup appears. A test first sets the records and any settings, then
 * calls Start, which builds the controller with its banner, popups and HUD, and then calls Score
 * for each placement. Results are read from the labels and from the list of announcements, which
 * copies the banner's text whenever the notify popup begins its tween. Records, sessions and game
 * mode live in static state, so they have to be in place before Start.
 */
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.ScoreModule.Controllers;
using Ironfern.ScoreModule.States;
using Ironfern.TopScoreBannerModule.Controllers;
using Mossgrove.Controllers;
using Mossgrove.Controllers.Tweens;

namespace Quadrine.Tests.Game.TopScoreBannerModule;

public class TopScoreTests
{
    /// <summary>
    /// Ordered from the shortest period to the longest. SetRecords pairs its amounts with this
    /// order and the effects are indexed by it, so a reordering would mix up both.
    /// </summary>
    static readonly ScoreTypes[] Periods = [ScoreTypes.Daily, ScoreTypes.Weekly, ScoreTypes.Monthly, ScoreTypes.Yearly, ScoreTypes.BestEver];

    readonly Label chased = new();
    readonly Label period = new();
    readonly Label goalHeader = new();
    readonly List<string> announced = [];
    readonly Node[] effects = [.. Periods.Select(type => new Node($"{type}Effect"))];

    public TopScoreTests() => GameStates.GameMode = GameModes.Classic;

    /// <summary>
    /// Scores of 150 and then 600 pass the daily record and then the remaining four. With one
    /// session in total nothing is announced; with one today the daily record falls silently; with
    /// two today both jumps are announced, the second under the longest period it passed.
    /// </summary>
    [FreshTheory]
    [InlineData(1, 1, "")]
    [InlineData(3, 1, "Best Ever")]
    [InlineData(3, 2, "Today,Best Ever")]
    public void Records_are_announced_only_once_the_player_has_played_a_little(int total, int today, string popups)
    {
        SetRecords(100, 200, 300, 400, 500);
        Start(total, today);
        var chasedAtStart = chased.Text;

        Score(150);
        Score(600);

        Assert.Equal(popups, string.Join(",", announced));
        // In a first session the HUD does not move either: it keeps the number shown at the start
        // even after 600 points.
        if (total < 2) Assert.Equal(chasedAtStart, chased.Text);
    }

    [FreshFact]
    public void Each_longer_period_that_falls_in_a_game_is_announced_once_and_the_hud_then_chases_the_next()
    {
        SetRecords(100, 200, 300, 400, 500);
        Start(5, 5);
        Assert.Equal("500", chased.Text);

        // 150 beats the daily 100, so the HUD moves on to the weekly 200, and 160 passes nothing
        // new. 250 takes the weekly record. 600 passes 300, 400 and 500 at once and is announced
        // once, as Best Ever. 700 is not announced again, but the HUD follows it because no longer
        // record is left to chase.
        Score(150);
        Assert.Equal("200", chased.Text);
        Score(160);
        Score(250);
        Score(600);
        Score(700);

        Assert.Equal(["Today", "This Week", "Best Ever"], announced);
        Assert.Equal("700", chased.Text);
        Frames.Wait(2.5);
        // The effects follow the order of Periods, so the last entry is the best ever one; those
        // of the earlier announcements must no longer be active.
        Assert.Equal([false, false, false, false, true], effects.Select(effect => effect.Active));
    }

    [FreshFact]
    public void After_the_tutorial_the_record_shown_at_the_start_falls_quietly_but_a_longer_one_is_announced()
    {
        SetRecords(100, 200, 300, 400, 500);
        // The daily record counts as already shown and the previous game was the tutorial, so
        // passing 100 stays silent. The weekly record at 200 was not the one shown and is
        // announced as usual.
        ScoreState.LastScoreType = ScoreTypes.Daily;
        GameStates.PreviousGameMode = GameModes.Tutorial;
        Start(5, 5);

        Score(150);
        Assert.Empty(announced);
        Score(250);
        Assert.Equal(["This Week"], announced);
    }

    [FreshFact]
    public void A_record_that_the_game_sets_shows_in_the_corner_only_as_the_score_over_the_board_counts_to_it()
    {
        SetRecords(100, 200, 300, 400, 500);
        var score = new ScoreTextComboCtrl { txt = new Label() };
        Start(5, 5, score);
        Score(450);
        Frames.Wait(1);

        // The points of the next placement are on their way to the score.
        ScoreState.SetCurrentScore(620, false);
        // The score state already holds 620, but without the HUD update neither label may move,
        // however long the wait.
        Frames.Wait(0.5);
        Assert.Equal(("450", "500"), (score.txt!.Text, chased.Text));

        ScoreEvents.CurrentScoreChangedHudUpdate?.Invoke();
        List<(int Score, int Corner)> frames = [];
        for (var frame = 0; frame < 45; frame++)
        {
            // The labels are sampled before the step, so the first pair shows the moment the count
            // begins.
            frames.Add((int.Parse(score.txt.Text), int.Parse(chased.Text)));
            Frames.Step(1);
        }

        // The corner may never run ahead of the score over the board. While that shows 480 the
        // corner must stay at 500, and at 560 it may show anything from 500 to 560.
        Assert.All(frames, shown => Assert.InRange(shown.Corner, 500, Math.Max(500, shown.Score)));
        // At least one value strictly between 500 and 620 proves that the corner counts up instead
        // of jumping at the end.
        Assert.Contains(frames, shown => shown.Corner is > 500 and < 620);
        Assert.Equal(("620", "620"), (score.txt.Text, chased.Text));
    }

    [FreshTheory]
    [InlineData(false, "")]
    [InlineData(true, "Best Ever")]
    public void The_goal_popup_shows_at_the_start_only_when_the_settings_ask_but_the_hud_is_always_filled(bool asked, string header)
    {
        var classic = GameServerState.GameServerConfig.ClassicConfig;
        var rules = classic.GetValue();
        rules.showTopScorePopupOnStart = asked;
        classic.SetValue(rules);
        // With no records at all the HUD must still be filled, here with 0, whether or not the
        // popup is shown.
        SetRecords(0, 0, 0, 0, 0);

        Start(5, 5);
        Assert.Equal((header, "0"), (goalHeader.Text, chased.Text));
    }

    /// <summary>
    /// The chain ends at BestEver, which follows itself. None and a number outside the enum also
    /// lead to BestEver, so a caller gets a usable period for those too.
    /// </summary>
    [Theory]
    [InlineData(ScoreTypes.Daily, ScoreTypes.Weekly)]
    [InlineData(ScoreTypes.Weekly, ScoreTypes.Monthly)]
    [InlineData(ScoreTypes.Monthly, ScoreTypes.Yearly)]
    [InlineData(ScoreTypes.Yearly, ScoreTypes.BestEver)]
    [InlineData(ScoreTypes.BestEver, ScoreTypes.BestEver)]
    [InlineData(ScoreTypes.None, ScoreTypes.BestEver)]
    [InlineData((ScoreTypes)42, ScoreTypes.BestEver)]
    public void The_record_after_a_period_is_the_next_longer_one(ScoreTypes period, ScoreTypes next) =>
        Assert.Equal(next, TopScoreCtrl.GetNextScoreType(period));

    /// <summary>A placement's points, and their landing on the score over the board.</summary>
    static void Score(int score)
    {
        // The state has to change before the event is raised, since listeners read the score that
        // is current at that moment.
        ScoreState.SetCurrentScore(score, false);
        ScoreEvents.CurrentScoreChangedHudUpdate?.Invoke();
    }

    static void SetRecords(params int[] amounts)
    {
        // Zip stops at the shorter sequence, so passing fewer than five amounts would leave the
        // longer periods as they were.
        foreach (var (type, amount) in Periods.Zip(amounts)) ScoreStateRecord(type, amount);
    }

    static void ScoreStateRecord(ScoreTypes type, int amount)
    {
        switch (type)
        {
            case ScoreTypes.Daily: ScoreState.DailyScore = amount; break;
            case ScoreTypes.Weekly: ScoreState.WeeklyScore = amount; break;
            case ScoreTypes.Monthly: ScoreState.MonthlyScore = amount; break;
            case ScoreTypes.Yearly: ScoreState.YearlyScore = amount; break;
            default: ScoreState.BestEverScore = amount; break;
        }
    }

    /// <summary>
    /// Builds the session history first and the screen second. The optional score text is the one
    /// the corner follows while it counts; without it the HUD gets null and the Score node stays
    /// empty.
    /// </summary>
    void Start(int totalSessions, int sessionsToday, ScoreTextComboCtrl? score = null)
    {
        // Sessions of earlier days count towards the total only.
        GameStats.LoadValues();
        for (var session = 0; session < totalSessions - sessionsToday; session++) GameStats.IncPlayerTotalPlaySessions();
        // Skipping a day separates the two loops: for 3 in total and 2 today, one session is
        // counted before the skip and two after it. The assertion below guards this setup, as
        // wrong counts would alter which records are announced.
        Frames.Skip(TimeSpan.FromDays(1));
        for (var session = 0; session < sessionsToday; session++) GameStats.IncPlayerTotalPlaySessions();
        Assert.Equal((totalSessions, sessionsToday), (GameStats.PlayerTotalPlaySessions, GameStats.PlayerTotalPlaySessionsToday));

        var banner = new TopScoreBannerCtrl { bannerTexts = [period] };
        var looks = Periods.Select(type => new TopScoreBannerData { scoreType = type, bannerText = Key(type), iconSprite = null! }).ToList();
        var (notifyFace, goalFace) = (new Node("Notify"), new Node("Goal"));
        var notifyScale = new TweenableRectTransformScaleCtrl { tweenScaleTo = Vector2.One, _rectTransform = notifyFace };
        // The label is read as the tween starts, so the popup must have written its text by then;
        // a later write would leave an old period in the list.
        notifyScale._onTweenStarted.Add(() => announced.Add(period.Text));
        var notify = new TopScoreNotifyPopupCtrl
        {
            topScoreBannerCtrl = banner,
            tweenCtrl = notifyFace,
            bannerDatas = looks,
            bestDailyVfx = effects[0],
            bestWeeklyVfx = effects[1],
            bestMonthlyVfx = effects[2],
            bestYearlyVfx = effects[3],
            bestEverVfx = effects[4],
            _rectTransform = notifyFace,
        };
        // The effect is tied to the end of the popup's tween in, so a test has to let time pass
        // before it looks at the effects.
        notifyScale._onTweenInCompleted.Add(notify.TriggerVfxForLastScoreType);
        var goal = new TopScoreGoalPopupCtrl { headerText = goalHeader, scoreText = null, iconImage = null, tweenCtrl = goalFace, _rectTransform = goalFace };
        var hud = new TopScoreHudCtrl { topScorePanel = null, iconImage = new Image(), txt = chased, scoreText = score };
        var ctrl = new TopScoreCtrl
        {
            topScoreGoalPopupCtrl = goal,
            topScoreNotifyPopupCtrl = notify,
            topScoreGameHud = hud,
            dailyIcon = null,
            weeklyIcon = null,
            monthlyIcon = null,
            yearlyIcon = null,
            bestEverIcon = null,
        };
        Fresh.Place(new Node
        {
            banner, period, chased, goalHeader, hud, hud.iconImage, new Node("Score") { score is null ? [] : [score, score.txt!] },
            new Node("Popups") { notify, goal, notifyFace.With(notifyScale).With([.. effects]), goalFace },
            ctrl,
        });
        // Lets the placed controllers start up, so that the HUD is already filled when a test
        // reads or scores.
        Frames.Step(2);
    }

    static string Key(ScoreTypes type) => type switch
    {
        ScoreTypes.Daily => "Classic/Today",
        ScoreTypes.Weekly => "Classic/ThisWeek",
        ScoreTypes.Monthly => "Classic/ThisMonth",
        ScoreTypes.Yearly => "Classic/ThisYear",
        _ => "Classic/BestEver",
    };
}
