using Ironfern.SequencerModule.DataModels;

namespace Ironfern.SequencerModule.Commands;

/// <summary>Scales a node.</summary>
public class ScaleSequencerCommand(Node targetRect, ScaleSequencerCommandSo parameters)
    : TweenSequencerCommand<ScaleSequencerCommandSo>(targetRect, parameters)
{
    Vector2 _originalScale;
    Vector2 _initialStart;

    public override void Execute(Action? commandCompleteCallback) =>
        Execute(_params.scaleFromValues, _params.scaleToValues, commandCompleteCallback);

    /// <summary>A relative end is an offset from the asset's own start, whatever start is passed here.</summary>
    public void Execute(Vector2 from, Vector2 to, Action? onCommandComplete) =>
        Run(() => _targetRect.TweenScale(End(to), _params.duration).From(Start(from)), _params.ease, onCommandComplete);

    public override void Restore() => _targetRect.Scale = _originalScale;

    protected override void RememberHome() => (_originalScale, _initialStart) = (_targetRect.Scale, Start(_params.scaleFromValues));

    protected override void ApplyInitialState() => _targetRect.Scale = _params.setOnSequenceStart ? _initialStart : _originalScale;

    Vector2 Start(Vector2 from) => new Endpoint(_params.scaleFromCurrent, _params.fromIsRelative).ResolveStart(from, _targetRect.Scale);

    Vector2 End(Vector2 to)
    {
        // A target that was given its start scale in advance no longer shows the scale to come back to.
        var current = _params.setOnSequenceStart ? _originalScale : _targetRect.Scale;
        return new Endpoint(_params.scaleToCurrent, _params.toIsRelative).Resolve(to, current, Start(_params.scaleFromValues));
    }
}
