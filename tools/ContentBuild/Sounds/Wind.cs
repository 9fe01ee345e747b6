namespace Quadrine.ContentBuild.Sounds;

/// <summary>Noise in a band around the note: a whoosh when held, a puff when left to die away.</summary>
sealed class Wind(bool held) : Instrument
{
    const float Damping = 0.6f;
    const float HighestCentreHertz = 6000;
    const float Loudness = 0.35f;

    public override float[] Play(Tone tone)
    {
        var samples = new float[held ? tone.HeldFrames : Signal.Frames(tone.Ring)];
        var noise = new Random((int)tone.Hertz);
        var decay = held ? 1 : Signal.DecayPerFrame(tone.Ring);
        float level = 1, low = 0, band = 0, smooth = 0;

        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * Signal.SecondsPerFrame;
            var centre = Math.Min(HighestCentreHertz, tone.HertzAt((float)i / samples.Length));
            var tuning = 2 * Signal.Sine(centre * Signal.SecondsPerFrame / 2);
            low += tuning * band;
            band += tuning * (2 * noise.NextSingle() - 1 - low - Damping * band);
            smooth += tuning * (band - smooth);

            // A higher band is wider, and would be louder.
            var evened = smooth * Loudness * 2 / MathF.Sqrt(tuning);
            samples[i] = evened * level * (held ? tone.HeldLevel(time) : Signal.Ramp(time, tone.Attack));
            level *= decay;
        }

        return samples;
    }
}
