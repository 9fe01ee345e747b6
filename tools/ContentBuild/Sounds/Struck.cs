namespace Quadrine.ContentBuild.Sounds;

/// <summary>One way a struck body vibrates: its frequency, level and ringing time, each as a share of the note's.</summary>
readonly record struct Mode(float Ratio, float Level, float Ring);

/// <summary>A bar, bell, string or skin: a few sine waves that die away, the high ones first.</summary>
sealed class Struck(Mode[] modes) : Instrument
{
    // A glide must be over while the note is still loud enough to hear it.
    const float GlideShareOfRing = 0.5f;
    const float FinalFadeSeconds = 0.005f;

    public override float[] Play(Tone tone)
    {
        var samples = new float[Signal.Frames(tone.Ring)];
        var audible = modes.Where(mode => mode.Ratio * tone.Hertz < Signal.HighestHertz).ToArray();
        var levels = audible.Select(mode => mode.Level).ToArray();
        var decays = audible.Select(mode => Signal.DecayPerFrame(tone.Ring * mode.Ring)).ToArray();
        var turns = 0.0;

        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * Signal.SecondsPerFrame;
            var sum = 0f;
            for (var m = 0; m < audible.Length; m++)
            {
                sum += levels[m] * Signal.Sine(turns * audible[m].Ratio);
                levels[m] *= decays[m];
            }

            samples[i] = sum * Signal.Ramp(time, tone.Attack) * Signal.Ramp(tone.Ring - time, FinalFadeSeconds);
            turns += tone.HertzAt(Math.Min(1, time / (tone.Ring * GlideShareOfRing))) * Signal.SecondsPerFrame;
        }

        return samples;
    }
}
