/*
 * Carries a turn's settings from its asset to the command. Its properties are init-only, so
 * several steps can share one instance, and a variation needs a new record.
 */
namespace Ironfern.SequencerModule.DataModels;

/// <summary>The timing and the angles of a turn, in degrees anticlockwise.</summary>
public sealed record RotateSequencerCommandData
{
    public float Duration { get; init; } = 0.5f;
    public Ease Ease { get; init; } = Ease.InOutCubic;
    public bool SetOnSequenceStart { get; init; }
    public bool FromIsRelative { get; init; }
    public bool RotateFromCurrent { get; init; }
    public float RotateFromValues { get; init; }
    public bool RotateToCurrent { get; init; }
    public bool ToIsRelative { get; init; }
    public float RotateToValues { get; init; }
}
