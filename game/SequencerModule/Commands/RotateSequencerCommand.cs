using Ironfern.SequencerModule.DataModels;

namespace Ironfern.SequencerModule.Commands;

/// <summary>Turns a node from wherever it points, the shorter way round.</summary>
public class RotateSequencerCommand(Node targetRect, RotateSequencerCommandData parameters)
    : TweenSequencerCommand<RotateSequencerCommandData>(targetRect, parameters)
{
    float _originalRotation;

    public override void Execute(Action? commandCompleteCallback) =>
        Execute(_params.RotateFromValues, _params.RotateToValues, commandCompleteCallback);

    /// <summary>The turn never jumps to a start, so <paramref name="from"/> has no effect; a relative end uses the asset's start.</summary>
    public void Execute(float from, float to, Action? onCommandComplete) =>
        Run(() => _targetRect.TweenRotation(End(to), _params.Duration), _params.Ease, onCommandComplete);

    public override void Restore() => _targetRect.WorldRotation = _originalRotation;

    protected override void RememberHome() => _originalRotation = Maths.Repeat(_targetRect.WorldRotation, 360);

    protected override void ApplyInitialState() =>
        _targetRect.WorldRotation = _params.SetOnSequenceStart ? _params.RotateFromValues : _originalRotation;

    float End(float to)
    {
        var current = _targetRect.Rotation;
        var start = (_params.RotateFromCurrent ? current : _params.RotateFromValues) + (_params.FromIsRelative ? current : 0);
        return (_params.RotateToCurrent ? current : to) + (_params.ToIsRelative ? start : 0);
    }
}
