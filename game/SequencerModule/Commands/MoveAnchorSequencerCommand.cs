/*
 * Init records the home position and the authored start; Execute then tweens from a start to an
 * end that are both worked out from the node's position at that moment. Restore returns to the
 * recorded home, also at the end of a move when restoreOnComplete asks for it.
 */
using Ironfern.SequencerModule.DataModels;

namespace Ironfern.SequencerModule.Commands;

/// <summary>Moves a node in a straight line.</summary>
public class MoveAnchorSequencerCommand(Node targetRect, MoveAnchorSequencerCommandSo parameters)
    : TweenSequencerCommand<MoveAnchorSequencerCommandSo>(targetRect, parameters)
{
    Vector2 _originalPosition;
    Vector2 _initialStart;

    public override void Execute(Action? commandCompleteCallback) =>
        Execute(_params.moveFromValues, _params.moveToValues, commandCompleteCallback);

    /// <summary>A relative end is an offset from the asset's own start, whatever start is passed here.</summary>
    public void Execute(Vector2 from, Vector2 to, Action? onCommandComplete) => Run(
        () => _targetRect.TweenPosition(End(to), _params.duration).From(Start(from)).OnDone(_params.restoreOnComplete ? Restore : null),
        _params.ease,
        onCommandComplete);

    public override void Restore() => _targetRect.AnchoredPosition = _originalPosition;

    /// <summary>
    /// Start reads the live position, so both values must be taken before ApplyInitialState moves
    /// the node.
    /// </summary>
    protected override void RememberHome() =>
        (_originalPosition, _initialStart) = (_targetRect.AnchoredPosition, Start(_params.moveFromValues));

    protected override void ApplyInitialState() =>
        _targetRect.AnchoredPosition = _params.setOnSequenceStart ? _initialStart : _originalPosition;

    Vector2 Start(Vector2 from) =>
        new Endpoint(_params.moveFromCurrent, _params.fromIsRelative).ResolveStart(from, _targetRect.AnchoredPosition);

    /// <summary>
    /// At x 100, with a relative start of -30 and a relative end of 50, the move ends at 100 - 30 +
    /// 50 = 120.
    /// </summary>
    Vector2 End(Vector2 to) =>
        new Endpoint(_params.moveToCurrent, _params.toIsRelative).Resolve(to, _targetRect.AnchoredPosition, Start(_params.moveFromValues));
}
