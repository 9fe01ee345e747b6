using Ironfern.SequencerModule.DataModels;

namespace Ironfern.SequencerModule.Commands;

/// <summary>Scales a node up and back down, a number of times or for ever.</summary>
public class PulseScaleSequencerCommand(Node targetRect, PulseScaleSequencerCommandSo parameters)
    : TweenSequencerCommand<PulseScaleSequencerCommandSo>(targetRect, parameters)
{
    public override void Execute(Action? commandCompleteCallback) => Run(
        () => _targetRect.TweenScale(_params.scaleTo, _params.duration).From(_params.scaleFrom).BackAndForth(2 * _params.pulseCount),
        _params.ease,
        commandCompleteCallback);

    protected override void ApplyInitialState()
    {
        if (_params.setOnSequenceStart) _targetRect.Scale = new Vector2(_params.scaleFrom);
    }
}
