/*
 * Init stores the home position and a first line from start to end. Execute resolves the line
 * again from where the node then stands, and Fly bends it around one control point and tweens a
 * parameter from 0 to 1 along the curve. Restore goes back to the stored home, not to the start of
 * the flight.
 */
using Ironfern.SequencerModule.DataModels;
using Mossgrove.Common.Helpers;

namespace Ironfern.SequencerModule.Commands;

/// <summary>Flies a node along a quadratic curve. Every flight to the HUD or to a reward slot is one of these.</summary>
public class ArcAnchorSequencerCommand(Node targetRect, ArcAnchorSequencerCommandData parameters)
    : TweenSequencerCommand<ArcAnchorSequencerCommandData>(targetRect, parameters)
{
    Vector2 _originalPosition;
    /// <summary>
    /// Each flight replaces the line, so a later Init with SetOnSequenceStart puts the node at the
    /// start of the latest flight.
    /// </summary>
    ArcLine _arcLine;

    public override void Execute(Action? commandCompleteCallback) =>
        Execute(_params.MoveFromValues, _params.MoveToValues, commandCompleteCallback);

    public void Execute(Vector2 from, Vector2 to, Action? onCommandComplete) =>
        Run(() => Fly(_arcLine = GetArcLine(from, to)), _params.Ease, onCommandComplete);

    public override void Restore() => _targetRect.AnchoredPosition = _originalPosition;

    protected override void RememberHome()
    {
        _originalPosition = _targetRect.AnchoredPosition;
        _arcLine = GetArcLine(_params.MoveFromValues, _params.MoveToValues);
    }

    protected override void ApplyInitialState() =>
        _targetRect.AnchoredPosition = _params.SetOnSequenceStart ? _arcLine.From : _originalPosition;

    Tween Fly(ArcLine line)
    {
        var control = CalculateControlPoint(line);
        // Measured through the control point, which is never shorter than the curve itself. Legs
        // of 50 and 50 at a Speed of 200 take 0.5 seconds; a Speed of zero or less falls back to
        // Duration.
        var length = Vector2.Distance(line.From, control) + Vector2.Distance(control, line.To);
        var seconds = _params is { UseSpeedInsteadOfDuration: true, Speed: > 0 } ? length / _params.Speed : _params.Duration;

        _targetRect.AnchoredPosition = line.From;
        return _targetRect.TweenFloat(0, 1, seconds, Place).Delayed(_params.Delay);

        void Place(float t) => _targetRect.AnchoredPosition = VectorUtils.GetPointAlongQuadratic(line.From, line.To, control, t);
    }

    /// <summary>
    /// A relative end counts from the resolved start, not from the node: at x 10, a relative start
    /// of 5 and a relative end of 20 give a line from 15 to 35.
    /// </summary>
    ArcLine GetArcLine(Vector2 from, Vector2 to)
    {
        var current = _targetRect.AnchoredPosition;
        var start = new Endpoint(_params.MoveFromCurrent, _params.FromIsRelative).ResolveStart(from, current);
        return new ArcLine(start, new Endpoint(_params.MoveToCurrent, _params.ToIsRelative).Resolve(to, current, origin: start));
    }

    Vector2 CalculateControlPoint(ArcLine line)
    {
        // Leftward moves bend to their other side, so that unflipped arcs all bulge upwards.
        var side = (line.From.X < line.To.X) != _params.FlipArcDirection ? 1 : -1;
        var foot = VectorUtils.GetPointAlongLine(line.From, line.To, _params.ArcWeight);
        return foot + VectorUtils.GetPerpendicular(line.From, line.To) * WidthFor(line.To - line.From) * side;
    }

    float WidthFor(Vector2 move)
    {
        var width = _params.ArcWidth;
        if (_params.ScaleArcWidthAsAxesAlign)
        {
            var offAxis = MathF.Min(MathF.Abs(move.X), MathF.Abs(move.Y));
            // With a width of 100, a factor of 0.5 and a threshold of 40, a move only 10 off its
            // axis keeps 100 * (1 - 0.5 * 0.75) = 62.5.
            width *= 1 - _params.AxisAlignDampeningFactor * (1 - ShareOf(offAxis, _params.AxisAlignDampeningThreshold));
        }

        return _params.ScaleArcWidthWithDistance ? width * ShareOf(move.Length(), _params.DistanceThreshold) : width;
    }

    /// <summary>
    /// Distances here are not negative, so a threshold of zero yields 1 and is never divided by.
    /// </summary>
    static float ShareOf(float distance, float threshold) => distance >= threshold ? 1 : distance / threshold;

    public readonly record struct ArcLine(Vector2 From, Vector2 To);
}
