/*
 * Init stores the opacity found the first time, Execute swings between the two ends, and Restore
 * brings the stored opacity back.
 */
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.SequencerModule.Commands;

/// <summary>Fades a subtree up and back down, a number of times or for ever.</summary>
public class PulseFadeCanvasGroupSequencerCommand(Node targetRect, PulseFadeCanvasGroupSequencerCommandData parameters)
    : TweenSequencerCommand<PulseFadeCanvasGroupSequencerCommandData>(targetRect, parameters)
{
    float _homeOpacity;

    float From => _params.FadeFromCurrent ? _targetRect.Alpha : _params.FadeFromOpacity;

    float To => _params.FadeToCurrent ? _targetRect.Alpha : _params.FadeToOpacity;

    /// <summary>
    /// Up and back are separate legs, so a PulseCount of 3 asks for 6.
    /// </summary>
    public override void Execute(Action? commandCompleteCallback) => Run(
        () => _targetRect.TweenAlpha(To, _params.Duration).From(From).BackAndForth(2 * _params.PulseCount),
        _params.Ease,
        commandCompleteCallback);

    public override void Restore()
    {
        _targetRect.Alpha = _homeOpacity;
        // An endless pulse has to be killed here, or it would go on overwriting the restored
        // opacity.
        if (_params.PulseCount == Tween.Endless) Disable();
    }

    protected override void RememberHome() => _homeOpacity = _targetRect.Alpha;

    protected override void ApplyInitialState() => _targetRect.Alpha = _params.SetOnSequenceStart ? From : _homeOpacity;
}
