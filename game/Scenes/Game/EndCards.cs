using Ironfern.AudioModule.Controllers;
using Ironfern.JourneyModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.Scenes.Game.Goals;
using Ironfern.ScoreModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The rows that end screens are made of.</summary>
static class EndCards
{
    const float Width = 940;

    /// <summary>The final score, which counts up once its screen stands.</summary>
    public static Column Score() => Score(out _);

    /// <summary>The final score, with a bar that fills towards the level's target as it counts.</summary>
    public static Column ScoreAgainstTarget()
    {
        var target = JourneyState.GetCurrentLevelScoreGoal();
        var card = Score(out var ticker);
        if (target <= 0) return card;

        var bar = Kit.Bar(700, Palette.Yellow, 56);
        ticker.onTweenValueUpdated.Add(() => bar.Value = (float)ticker.currentValue / target);
        return card.With(bar, Kit.Gap(12), Kit.Label(TextStyle.Body, string.Format(Translations.Get("Game/Target"), target)));
    }

    /// <summary>The level's goals under a verdict.</summary>
    public static Column Goals(string verdictKey) => Kit.Column(24, Kit.Text(verdictKey, TextStyle.Heading), GoalSummary.Build()).Named("Goals");

    public static Node LevelRibbon(Swatch hue, CurrentLevelNumberTxtCtrl number) =>
        EndScreen.Ribbon(GoalHud.LevelNumber(TextStyle.On(hue, 72), number), hue);

    /// <summary>The name of the level being played, as its journey calls it, on a shade that keeps it readable over confetti.</summary>
    public static Row LevelName() =>
        Kit.Pill(Kit.Label(TextStyle.Body with { Color = Palette.Mist }).Named("LevelName").With(new CurrentLevelNameTxtCtrl()));

    /// <summary>The four records that run out. In a first game they would only repeat its score.</summary>
    public static Node Records()
    {
        var periods = Kit.Row(
            0,
            Record(ScoreTypes.Daily, new DailyScoreTextCtrl()),
            Record(ScoreTypes.Weekly, new WeeklyScoreTextCtrl()),
            Record(ScoreTypes.Monthly, new MonthlyScoreTextCtrl()),
            Record(ScoreTypes.Yearly, new YearlyScoreTextCtrl()));
        var card = new Node("Records") { Kit.Panel(), periods }.Sized(Width, 250);
        return card.With(new HideObjectDuringFirstGame { objectToHide = card });
    }

    /// <summary>A heap of the blocks that found no room.</summary>
    public static Node FallenBlocks()
    {
        (string Color, float X, float Y, float Tilt)[] heap =
        [
            ("indigo", -212, -98, 9), ("green", -68, -104, -3), ("orange", 72, -104, 4), ("blue", 218, -96, -13),
            ("red", -128, 34, -10), ("violet", 16, 30, 7), ("yellow", 148, 50, -28),
        ];
        var blocks = heap.Select(it => Kit.Icon($"blocks/{it.Color}", 136).At(it.X, it.Y + 24).Rotated(it.Tilt)).ToList();
        var fall = Sequence.OnEnable(
        [
            Step.Pause(0.3f),
            .. blocks.Select(block => Step.SlideIn(block, 0, 900, 0.75f, Ease.OutBounce).After(0.09f).WithNext()),
        ]);
        var shadow = Kit.Glow(0, Palette.Ink).Sized(900, 130).At(0, -144);
        return new Node("FallenBlocks") { fall, Kit.Glow(900, Palette.Blue.Body.WithAlpha(0.25f)), shadow, blocks }.Sized(640, 330);
    }

    static Column Score(out EndGameScoreTickerTextCtrl ticker)
    {
        var number = Kit.Label(TextStyle.Huge with { Size = 190 }, "0").Named("FinalScore").Sized(Width, 200);
        var sparkles = Celebration.Sparkles().At(0, -30).OutsideLayout();
        ticker = number.Add(new EndGameScoreTickerTextCtrl { tweenDuration = 1.2f, ease = Ease.OutCubic });
        ticker.onTimedTickUpdated.Add(number.Add(new PlaySoundEffectFromEvent()).PlayScoreTick);
        ticker.onTweenCompleted.Add(() => number.TweenScale(1.16f, 0.12f).BackAndForth(2));
        ticker.onTweenCompleted.Add(() => sparkles.Play());

        var caption = Kit.Text("Game/Score", TextStyle.Body with { Color = Palette.Mist });
        var count = Sequence.OnEnable(Step.Do(ticker.StartTicker).After(EndScreen.RevealSeconds));
        return Kit.Column(0, count, sparkles, caption, number).Named("ScoreCard");
    }

    static Node Record(ScoreTypes period, RecordTextCtrl amount)
    {
        var look = RecordBanner.Looks.First(it => it.scoreType == period);
        return Kit.Column(
            4,
            new Image(look.iconSprite).Sized(92),
            Kit.Text(look.bannerText, TextStyle.Caption),
            Kit.Label(TextStyle.Number with { Size = 52 }, "0").Sized(210, 60).With(amount)).Sized(226, 0);
    }
}
