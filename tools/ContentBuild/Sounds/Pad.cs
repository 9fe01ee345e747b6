namespace Quadrine.ContentBuild.Sounds;

/// <summary>A warm held tone: a mellow wave between two quieter copies, slightly out of tune with it.</summary>
sealed class Pad : Instrument
{
    const double Detune = 0.003;

    public override float[] Play(Tone tone)
    {
        var samples = new float[tone.HeldFrames];
        var turns = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var chorus = 0.4f * Wave(turns) + 0.15f * (Wave(turns * (1 + Detune) + 0.3) + Wave(turns * (1 - 0.7 * Detune) + 0.8));
            samples[i] = chorus * tone.HeldLevel(i * Signal.SecondsPerFrame);
            turns += tone.HertzAt((float)i / samples.Length) * Signal.SecondsPerFrame;
        }

        return samples;
    }

    static float Wave(double turns) => Signal.Sine(turns) + 0.3f * Signal.Sine(2 * turns) + 0.1f * Signal.Sine(3 * turns);
}
