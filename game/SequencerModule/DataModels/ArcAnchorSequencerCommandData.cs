namespace Ironfern.SequencerModule.DataModels;

/// <summary>The timing, the ends and the bend of an arc.</summary>
public sealed record ArcAnchorSequencerCommandData
{
    public float Delay { get; init; }
    public float Duration { get; init; } = 0.5f;
    public Ease Ease { get; init; } = Ease.InOutCubic;
    public bool UseSpeedInsteadOfDuration { get; init; } = true;

    /// <summary>Units a second, measured over the control point.</summary>
    public int Speed { get; init; } = 1500;

    public bool SetOnSequenceStart { get; init; }
    public bool FromIsRelative { get; init; }
    public bool MoveFromCurrent { get; init; }
    public Vector2 MoveFromValues { get; init; }
    public bool MoveToCurrent { get; init; }
    public bool ToIsRelative { get; init; }
    public Vector2 MoveToValues { get; init; }

    /// <summary>How far the control point lies from the straight line.</summary>
    public float ArcWidth { get; init; } = 500;

    /// <summary>Where along that line it lies: 0 at the start, 1 at the end.</summary>
    public float ArcWeight { get; init; } = 0.5f;

    public bool ScaleArcWidthAsAxesAlign { get; init; } = true;

    /// <summary>The share of the width that a move along one axis loses.</summary>
    public float AxisAlignDampeningFactor { get; init; } = 0.8f;

    public float AxisAlignDampeningThreshold { get; init; } = 500;
    public bool ScaleArcWidthWithDistance { get; init; } = true;

    /// <summary>Moves shorter than this get a narrower arc.</summary>
    public float DistanceThreshold { get; init; } = 750;

    public bool FlipArcDirection { get; init; }
}
