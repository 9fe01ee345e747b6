namespace Ironfern.SequencerModule.DataModels;

/// <summary>The timing and the two opacities of a pulsing fade.</summary>
public sealed record PulseFadeCanvasGroupSequencerCommandData
{
    public float Duration { get; init; } = 0.5f;
    public Ease Ease { get; init; } = Ease.InOutCubic;

    /// <summary>-1 is endless.</summary>
    public int PulseCount { get; init; } = 3;

    public bool SetOnSequenceStart { get; init; }
    public float FadeFromOpacity { get; init; }
    public bool FadeFromCurrent { get; init; }
    public float FadeToOpacity { get; init; } = 1;
    public bool FadeToCurrent { get; init; }
}
