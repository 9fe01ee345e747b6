using Ironfern.SequencerModule.Controllers;
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.Scenes;

/// <summary>
/// One line of a <see cref="Sequence"/>. The entrances (<see cref="PopIn"/>, <see cref="FadeIn"/>, <see cref="SlideIn"/>) keep their
/// node at its start from the beginning of every play; all other steps leave it alone until their turn.
/// </summary>
sealed class Step
{
    Step(SceneObject? target, BaseSequencerCommandSo? command) => Ctrl = new SequencerStepCtrl { targetObject = target, command = command };

    public SequencerStepCtrl Ctrl { get; }

    public bool IsEntrance { get; private init; }

    /// <summary>For a command that the shorthands do not cover.</summary>
    public static Step Run(SceneObject target, BaseSequencerCommandSo command) => new(target, command);

    public static Step Pause(float seconds) => new Step(null, null).After(seconds);

    public static Step Do(Action action) => Pause(0).OnDone(action);

    /// <summary>Grows to the scale that the node has now, or to that many times it.</summary>
    public static Step PopIn(Node node, float seconds = 0.35f, Ease ease = Ease.OutBack, float from = 0, float to = 1)
    {
        var pop = new ScaleSequencerCommandSo { scaleFromValues = node.Scale * from, scaleToValues = node.Scale * to, duration = seconds };
        (pop.ease, pop.setOnSequenceStart) = (ease, true);
        return new Step(node, pop) { IsEntrance = true };
    }

    public static Step FadeIn(Node node, float seconds = 0.2f, Ease ease = Ease.OutQuad) =>
        new(node, new FadeCanvasGroupSequencerCommandSo { fadeToOpacity = 1, duration = seconds, ease = ease }) { IsEntrance = true };

    /// <summary>Arrives where the node is placed now, from that far away.</summary>
    public static Step SlideIn(Node node, float fromX, float fromY, float seconds = 0.35f, Ease ease = Ease.OutCubic)
    {
        var slide = Line(node.AnchoredPosition + new Vector2(fromX, fromY), node.AnchoredPosition, seconds, ease);
        slide.setOnSequenceStart = true;
        return new Step(node, slide) { IsEntrance = true };
    }

    public static Step PopOut(Node node, float seconds = 0.2f, Ease ease = Ease.InBack) => ScaleTo(node, 0, seconds, ease);

    public static Step FadeOut(Node node, float seconds = 0.2f, Ease ease = Ease.OutQuad) => Fade(node, 1, 0, seconds, ease);

    /// <summary>Leaves from where the node is placed now, by that far.</summary>
    public static Step SlideOut(Node node, float byX, float byY, float seconds = 0.25f, Ease ease = Ease.InCubic) =>
        Move(node, node.AnchoredPosition, node.AnchoredPosition + new Vector2(byX, byY), seconds, ease);

    public static Step Scale(Node node, float from, float to, float seconds, Ease ease = Ease.OutQuad) =>
        Run(node, new ScaleSequencerCommandSo { scaleFromValues = new(from), scaleToValues = new(to), duration = seconds, ease = ease });

    public static Step ScaleTo(Node node, float to, float seconds, Ease ease = Ease.OutQuad) =>
        Run(node, new ScaleSequencerCommandSo { scaleFromCurrent = true, scaleToValues = new(to), duration = seconds, ease = ease });

    public static Step Fade(Node node, float from, float to, float seconds, Ease ease = Ease.OutQuad)
    {
        var fade = new FadeCanvasGroupSequencerCommandSo { fadeFromOpacity = from, fadeToOpacity = to, duration = seconds, ease = ease };
        fade.setOnCommandInit = false;
        return Run(node, fade);
    }

    public static Step FadeText(Label label, float from, float to, float seconds, Ease ease = Ease.OutQuad) =>
        Run(label, new FadeTmpTextSequencerCommandSo { fadeFromOpacity = from, fadeToOpacity = to, duration = seconds, ease = ease });

    public static Step Move(Node node, Vector2 from, Vector2 to, float seconds, Ease ease = Ease.OutQuad) =>
        Run(node, Line(from, to, seconds, ease));

    public static Step ArcTo(Node node, Vector2 to, float seconds, Ease ease = Ease.InOutCubic)
    {
        var timing = new ArcAnchorSequencerCommandData { UseSpeedInsteadOfDuration = false, Duration = seconds, Ease = ease };
        return Run(node, new ArcAnchorSequencerCommandSo { parameters = timing with { MoveFromCurrent = true, MoveToValues = to } });
    }

    public static Step RotateTo(Node node, float degrees, float seconds, Ease ease = Ease.InOutCubic) =>
        Run(node, new RotateSequencerCommandSo { parameters = new() { RotateToValues = degrees, Duration = seconds, Ease = ease } });

    /// <summary>Swells and shrinks back; the seconds are those of one whole pulse, and -1 times is for ever.</summary>
    public static Step Pulse(Node node, float to = 1.15f, float seconds = 0.3f, int times = 1) =>
        Run(node, new PulseScaleSequencerCommandSo { scaleTo = to, duration = seconds / 2, pulseCount = times, ease = Ease.InOutSine });

    /// <summary>Fades there and back; the seconds are those of one whole blink, and -1 times is for ever.</summary>
    public static Step Blink(Node node, float from, float to, float seconds, int times = 1) =>
        Run(node, new PulseFadeCanvasGroupSequencerCommandSo
        {
            parameters = new() { FadeFromOpacity = from, FadeToOpacity = to, Duration = seconds / 2, PulseCount = times },
        });

    public static Step Punch(Node node, float x, float y, float seconds = 0.4f) =>
        Run(node, new PunchAnchorSequencerCommandSo { punch = new Vector2(x, y), duration = seconds });

    public static Step Shake(Node node, float strength = 20, float seconds = 0.4f) =>
        Run(node, new ShakeAnchorSequencerCommandSo { strength = strength, duration = seconds });

    public static Step Play(Particles particles) => Run(particles, new PlayParticleSystemSequencerCommandSo());

    public static Step Play(SequencerCtrl sequencer) => Run(sequencer, new PlaySequenceSequencerCommandSo());

    public static Step Trigger(Animator animator, string trigger) =>
        Run(animator, new PlayAnimationSequencerCommandSo { animatorTriggerKey = trigger });

    public Step After(float seconds)
    {
        Ctrl.commandExecutionDelay = seconds;
        return this;
    }

    /// <summary>The next step starts with this one instead of after it.</summary>
    public Step WithNext()
    {
        Ctrl.joinWithNextStep = true;
        return this;
    }

    /// <summary>Runs as the command starts, after the delay: the place for its sound.</summary>
    public Step OnStart(Action action)
    {
        MomentOf(Ctrl.stepEvents.onCommandExecute).Add(action);
        return this;
    }

    /// <summary>Runs when the command ends, also for a step that the sequence did not wait for.</summary>
    public Step OnDone(Action action)
    {
        MomentOf(Ctrl.stepEvents.onCommandComplete).Add(action);
        return this;
    }

    /// <summary>A step without a command raises no command events, so its own end stands in for them.</summary>
    SceneEvent MomentOf(SceneEvent commandEvent) => Ctrl.command is null ? Ctrl.stepEvents.onStepComplete : commandEvent;

    static MoveAnchorSequencerCommandSo Line(Vector2 from, Vector2 to, float seconds, Ease ease) =>
        new() { moveFromValues = from, moveToValues = to, duration = seconds, ease = ease };
}
