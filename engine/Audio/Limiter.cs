namespace Quadrine.Engine;

/// <summary>Turns the mix down at once when it would pass the ceiling, and lets it back up slowly.</summary>
sealed class Limiter
{
    public const float Ceiling = 0.95f;

    const float RecoveryPerFrame = 1f / (0.25f * Mixer.SampleRate);

    float gain = 1;

    public void Apply(Span<float> mix)
    {
        for (var i = 0; i + 1 < mix.Length; i += Mixer.Channels)
        {
            var peak = Math.Max(Math.Abs(mix[i]), Math.Abs(mix[i + 1]));
            gain += (1 - gain) * RecoveryPerFrame;
            if (peak * gain > Ceiling) gain = Ceiling / peak;

            mix[i] *= gain;
            mix[i + 1] *= gain;
        }
    }
}
