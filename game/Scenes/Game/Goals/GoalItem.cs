using Ironfern.GoalModule.Controllers;
using Ironfern.SequencerModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>The look of one goal. The node is only as large as the icon, so that flights land on that; the count hangs below it.</summary>
sealed class GoalItem
{
    /// <summary>How far the count reaches below the icon, as a share of the icon's size.</summary>
    public const float CountShare = 0.6f;

    readonly Node _info;
    readonly Node _body;
    readonly SequencerCtrl _progressed;
    readonly SequencerCtrl _reached;
    readonly Label _count;
    readonly Image _tick;

    public GoalItem(float size)
    {
        Icon = new Image().Named("Icon").Sized(size);
        Flash = new Image { Blend = Blend.Additive }.Named("Flash").Sized(size).Faded(0);
        _count = Kit.Label(TextStyle.Heading with { Size = size * 0.54f }).Named("Count");
        _tick = Kit.Icon("icons/check", size * 0.56f).Named("Tick").Inactive();
        _info = new Node("Info") { _count, _tick }.Sized(size).At(0, -size * 0.81f);

        var sparks = new Particles(Sprites.Get("fx/sparkle"))
        {
            Burst = 7,
            Speed = (size * 2, size * 4),
            Drag = 4,
            Lifetime = (0.3f, 0.5f),
            StartSize = (size * 0.25f, size * 0.5f),
            StartColor = Palette.Light,
            SizeOverLife = Particles.Swell,
        };
        var picture = new Node("Picture") { Icon, Flash };
        _progressed = Sequence.Of(
            Step.Play(sparks).WithNext(),
            Step.Fade(Flash, 0.8f, 0, 0.3f).WithNext(),
            Step.Scale(picture, 1.3f, 1, 0.3f, Ease.OutBack));
        _reached = Sequence.Of(Step.Do(_tick.Show), Step.Play(_progressed), Step.Scale(_tick, 0, 1, 0.35f, Ease.OutBack));
        _body = new Node("Body") { picture, _info, sparks };
        Root = new Node("Goal") { _progressed, _reached, _body }.Sized(size);
    }

    public Node Root { get; }

    public Image Icon { get; }

    /// <summary>Lights up over the icon at a landing, when it is given the same sprite.</summary>
    public Image Flash { get; }

    /// <summary>For a mechanic that has only one picture.</summary>
    public void Show(string sprite) => Icon.Sprite = Flash.Sprite = Sprites.Get(sprite);

    public Node ShownBy(GoalHudItemViewCtrl ctrl)
    {
        (ctrl.infoCanvasGroup, ctrl.goalInProgressParent, ctrl.goalTargetText) = (_info, _count, _count);
        (ctrl.goalCompleteParent, ctrl.tick, ctrl.tickCompletionColour) = (_tick, _tick, Palette.Green.Light);
        (ctrl.goalProgressedSequencer, ctrl.goalReachedSequencer) = (_progressed, _reached);
        ctrl.onItemDisplayed.Add(Appear);
        return Root.With(ctrl);
    }

    public Node ListedBy<TTarget>(GoalListItemCtrl<TTarget> ctrl) where TTarget : class, ICollectibleTarget
    {
        (ctrl.image, ctrl.imageMask, ctrl.txtTarget) = (Icon, Flash, _count);
        (ctrl.tick, ctrl.completionColour) = (_tick, Palette.Green.Light);
        (ctrl.highlightSequencer, ctrl.goalReachedSequencer) = (_progressed, _reached);
        ctrl.Spawned.Add(Appear);
        return Root.With(ctrl);
    }

    void Appear()
    {
        Root.Alpha = 1;
        _body.TweenScale(1, 0.3f).From(0).Eased(Ease.OutBack);
    }
}
