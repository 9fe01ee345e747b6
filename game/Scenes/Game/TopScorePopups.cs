using Ironfern.AudioModule.Controllers;
using Ironfern.Game.Constants;
using Ironfern.Game.Controllers;
using Ironfern.Game.VFX;
using Ironfern.ScoreModule.Controllers;
using Ironfern.TopScoreBannerModule.Controllers;
using Mossgrove.Controllers.Tweens;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>
/// The records of a classic game: the one to beat, shown in the corner and, if the settings say so, over the board at the start; and
/// each one that falls, announced over the board with its period's banner and its own burst of colour.
/// </summary>
static class TopScorePopups
{
    const float ScaleInSeconds = 0.35f;
    const float FadeOutSeconds = 0.4f;

    /// <summary>The emblem and amount of the record being chased, in the corner where the crown stands in other screens.</summary>
    public static Row Hud(out TopScoreHudCtrl ctrl)
    {
        var icon = Kit.Icon("icons/record-best-ever", 76);
        var amount = Kit.Label(TextStyle.Number, "0");
        var pill = Kit.Pill(icon, amount);
        ctrl = new TopScoreHudCtrl { topScorePanel = pill, iconImage = icon, txt = amount };
        amount.Add(ctrl);
        return pill;
    }

    public static Node Build(TopScoreHudCtrl hud)
    {
        var goal = GoalPopup(out var goalCtrl);
        var notify = NotifyPopup(out var notifyCtrl);
        var ctrl = new TopScoreCtrl
        {
            topScoreGoalPopupCtrl = goalCtrl,
            topScoreNotifyPopupCtrl = notifyCtrl,
            topScoreGameHud = hud,
            dailyIcon = Sprites.Get("icons/record-day"),
            weeklyIcon = Sprites.Get("icons/record-week"),
            monthlyIcon = Sprites.Get("icons/record-month"),
            yearlyIcon = Sprites.Get("icons/record-year"),
            bestEverIcon = Sprites.Get("icons/record-best-ever"),
        };
        // The end screens show every record, so the one being chased leaves the corner once the round is lost.
        return new Node("TopScore")
        {
            Wire.OnState(RoundStates.Failed, [GameFailedCtrl.Results, GameFailedCtrl.GameOver], entered: hud.Deactivate),
            new HideObjectInModes { objectToHide = goal, hideInModes = ~GameModes.Classic },
            ctrl,
            goal,
            notify,
        }.OnLayer(Layers.Effects);
    }

    /// <summary>"Today: 1234", with the period's emblem, swelling in over the board.</summary>
    static Node GoalPopup(out TopScoreGoalPopupCtrl ctrl)
    {
        var icon = Kit.Icon("icons/record-best-ever", 150);
        var header = Kit.Label(TextStyle.Heading);
        var score = Kit.Label(TextStyle.Number with { Size = 96 });
        var card = new Node("Card")
        {
            Kit.Plate(Palette.Shade, 60),
            Kit.Row(30, icon, Kit.Column(4, header, score)),
        }.Sized(640, 220);
        var popup = Animated("TopScoreGoal", card, out var tweens).At(0, BoardView.CentreY);
        ctrl = new TopScoreGoalPopupCtrl { headerText = header, scoreText = score, iconImage = icon, tweenCtrl = tweens, _rectTransform = popup };
        return new Node("TopScoreGoalPopup") { ctrl, popup }.Sized(0);
    }

    /// <summary>
    /// The banner of the fallen record, with its amount, its stinger and its period's burst, on a card that covers the score and the
    /// corner record for a moment. It stands above the board, since the praise of the same placement rises from the dropped shape
    /// wherever that lies on the board.
    /// </summary>
    static Node NotifyPopup(out TopScoreNotifyPopupCtrl ctrl)
    {
        const float EmblemX = -270;
        const float WordsX = 180;
        var banner = RecordBanner.Build(out var bannerCtrl).Scaled(0.5f).At(EmblemX, -5);
        var title = Kit.Text("Game/NewRecord", TextStyle.Cheer with { Size = 84 }).At(WordsX, 60);
        var amount = Kit.Label(TextStyle.Number with { Size = 84 }).At(WordsX, -70);
        bannerCtrl.scoreTexts = [amount];
        var effects = RecordBanner.Looks.Select(look => Burst(look.glowColor, look.backgroundColor).Scaled(0.6f).At(EmblemX, 20)).ToArray();
        var face = new Node("Face") { Kit.Panel(), effects, banner, title, amount }.Sized(1000, 330);
        var popup = Animated("TopScoreNotify", face, out var tweens);

        var sounds = new PlaySoundEffectFromEvent();
        ctrl = new TopScoreNotifyPopupCtrl
        {
            topScoreBannerCtrl = bannerCtrl,
            tweenCtrl = tweens,
            bannerDatas = RecordBanner.Looks,
            bestDailyVfx = effects[0],
            bestWeeklyVfx = effects[1],
            bestMonthlyVfx = effects[2],
            bestYearlyVfx = effects[3],
            bestEverVfx = effects[4],
            _rectTransform = popup,
        };
        var scale = tweens.Get<TweenableRectTransformScaleCtrl>()!;
        scale._onTweenStarted.Add(() => sounds.PlayHighScorePopupStingerDelayed(0));
        scale._onTweenInCompleted.Add(ctrl.TriggerVfxForLastScoreType);
        return new Node("TopScoreNotifyPopup") { ctrl, sounds, popup }.Sized(0).At(Anchor.Top, 0, -170);
    }

    /// <summary>
    /// A popup that scales in and fades out. Its scaling starts by making it opaque again, since a popup shown before was left faded.
    /// </summary>
    static Node Animated(string name, Node face, out Node tweens)
    {
        var popup = new Node(name) { face }.Sized(face.SizeDelta.X, face.SizeDelta.Y);
        var scale = new TweenableRectTransformScaleCtrl { tweenScaleTo = Vector2.One, scaleFromZero = true, tweenDuration = ScaleInSeconds, ease = Ease.OutBack };
        var fade = new TweenableCanvasGroupFadeCtrl { tweenDuration = FadeOutSeconds, ease = Ease.InQuad };
        scale._onTweenStarted.Add(fade.ResetAlpha);
        tweens = popup.With(scale, fade);
        return popup;
    }

    /// <summary>One period's celebration: sparks and rings in its colours, and a flare that flickers up on either side of the emblem.</summary>
    static Node Burst(Color light, Color body)
    {
        var sparks = Celebration.Sparkles();
        (sparks.Burst, sparks.Palette) = (36, []);
        var rings = new Particles(Sprites.Get("fx/ring"))
        {
            Burst = 2,
            Lifetime = (0.5f, 0.7f),
            StartSize = (300, 420),
            SizeOverLife = Curve.Smooth((0, 0.3f), (1, 1.6f)),
            AlphaOverLife = Curve.Smooth((0, 1), (1, 0)),
        };
        var colors = new SetParticleSystemColorsCtrl { particles = [sparks, rings] };
        var flares = new[] { Flare(-230), Flare(230) };
        return new Node("RecordBurst")
        {
            colors,
            rings,
            sparks,
            flares.Select(flare => flare.Node),
            Sequence.OnEnable(
                Step.Do(() => colors.SetColors(light)).WithNext(),
                Step.Play(rings).WithNext(),
                Step.Play(sparks).WithNext(),
                Step.Do(() => Array.ForEach(flares, flare => flare.Play(body)))),
        }.Sized(0);
    }

    static CanvasImageSequencerCtrl Flare(float x)
    {
        var image = new Image().Sized(180, 270).At(x, 40);
        var flipBook = new CanvasImageSequencerCtrl { sprites = [.. Enumerable.Range(0, 8).Select(frame => Sprites.Get($"fx/flame-{frame}"))], playbackFps = 14 };
        image.Add(flipBook);
        return flipBook;
    }
}
