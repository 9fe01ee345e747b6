using Ironfern.AudioModule.Controllers;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.SequencerModule.Controllers;
using Ironfern.UiModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Chests;

/// <summary>
/// A row for an end screen: a bar that fills towards the next chest, and that chest at its end with the number of pieces it holds.
/// A tap on the chest says what the number means. The row cheers when the bar reaches the chest.
/// </summary>
sealed class ChestProgress
{
    const float BarWidth = 600;
    const float BarHeight = 56;
    const float ChestSize = 160;

    public ChestProgress()
    {
        var bar = Kit.Bar(BarWidth, Palette.Yellow, BarHeight);
        bar.Value = 1;

        // The fill grows from the left, as the bar's own controller sizes it.
        var span = bar.FillNode!.Parent!.Pivoted(Anchor.Left).Stretched(BarHeight / 2, 7, BarHeight / 2, 7);
        Bar = new ProgressBarCtrl { progressBar = span, widthAtStart = 0, widthAtEnd = BarWidth - BarHeight, duration = 1.1f };

        Chest = new ChestPicture(ChestSize);
        var count = Kit.Label(TextStyle.Number with { Size = 44 }, "0").Named("ChestPieces");
        // At the chest's upper corner, since an end screen's buttons come close under the row.
        var countBadge = new Node("CountBadge") { Kit.Plate(Palette.Violet.Edge, 30), Kit.Plate(Palette.Violet.Body, 26).Stretched(3), count }
            .Sized(76, 60).At(ChestSize * 0.36f, ChestSize * 0.3f);
        var mystery = Kit.Icon("icons/collection", ChestSize * 0.7f).Named("Mystery").Inactive();
        var tooltip = Kit.Pill(Kit.Text("Chest/PiecesInside", TextStyle.Caption)).At(0, ChestSize * 0.62f).Faded(0);
        var chestButton = Kit.Pressable("NextChest", ChestSize, ChestSize, Chest.Root, mystery, countBadge, tooltip);

        Badge = new GachaProgressBarCtrl
        {
            chestVisuals = [Chest.Root],
            tutorialVisuals = [mystery],
            tooltipButton = chestButton,
            piecesRewardedText = count,
            tooltipCanvasGroup = tooltip,
        };
        Colours = new GachaParticleSystemColorCtrl { baseColorParticleSystems = [Chest.Tint] };

        var caption = Kit.Text("Chest/NextChest", TextStyle.Caption with { Color = Palette.Mist }).Aligned(Anchor.Left).Sized(BarWidth, 44);
        var track = Kit.Column(10, caption, bar).Sized(BarWidth, 110);
        var glints = Game.Celebration.Sparkles().At(BarWidth / 2 + 40, 0);
        cheer = Sequence.Of(Step.Trigger(Chest.Animator, ChestPicture.IdleKey).OnStart(Wobble).WithNext(), Step.Play(glints));
        Root = new Node("ChestProgress") { Bar, Badge, Colours, cheer, Kit.Row(30, track, chestButton), glints }.Sized(940, ChestSize - 20);
    }

    readonly SequencerCtrl cheer;

    public Node Root { get; }

    public ProgressBarCtrl Bar { get; }

    public ChestPicture Chest { get; }

    public GachaProgressBarCtrl Badge { get; }

    public GachaParticleSystemColorCtrl Colours { get; }

    /// <summary>For the moment the bar reaches the chest: it jumps, and glints fly.</summary>
    public void Cheer() => cheer.Play();

    static void Wobble() => PlaySoundEffectFromEvent.PlaySound(static audio => audio.PlayChestOpenWobble());

    public ClassicGachaProgressBarCtrl ForClassic()
    {
        var ctrl = new ClassicGachaProgressBarCtrl
        {
            gachaProgressBarContainer = [Root],
            progressBar = [Bar],
            chestDisplay = [Chest.Display],
            gachaParticleColorCtrl = [Colours],
            gachaProgressBarCtrl = [Badge],
        };
        Bar.onTargetReached.Add(Cheer);
        return ctrl;
    }

    public IQPuzzleGachaJourneyGameSuccessCtrl ForJourney()
    {
        var ctrl = new IQPuzzleGachaJourneyGameSuccessCtrl
        {
            gachaProgressBarContainer = Root,
            progressBar = Bar,
            chestDisplay = Chest.Display,
            gachaParticleColorCtrl = Colours,
            gachaProgressBarCtrl = Badge,
        };
        Bar.onTweenCompleted.Add(ctrl.OnProgressBarTweenComplete);
        ctrl.progressBarTweenCompleteGachaEarned.Add(Cheer);
        return ctrl;
    }
}
