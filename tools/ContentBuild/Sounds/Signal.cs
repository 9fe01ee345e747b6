using Quadrine.Engine;

namespace Quadrine.ContentBuild.Sounds;

/// <summary>The units and curves that all instruments share.</summary>
static class Signal
{
    public const float SecondsPerFrame = 1f / Mixer.SampleRate;

    /// <summary>Overtones above this are left out: they would be shrill, or fold back as noise.</summary>
    public const float HighestHertz = 11000;

    const int TableSize = 4096;

    static readonly float[] SineTable = [.. Enumerable.Range(0, TableSize + 1).Select(i => MathF.Sin(MathF.Tau * i / TableSize))];

    public static int Frames(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    public static float FromSemitones(float semitones) => MathF.Pow(2, semitones / 12);

    /// <summary>The sine of an angle given in whole turns.</summary>
    public static float Sine(double turns)
    {
        var position = (turns - Math.Floor(turns)) * TableSize;
        var index = Math.Min((int)position, TableSize - 1);
        return float.Lerp(SineTable[index], SineTable[index + 1], (float)(position - index));
    }

    /// <summary>Rises smoothly from 0 to 1 as <paramref name="time"/> goes from 0 to <paramref name="duration"/>.</summary>
    public static float Ramp(float time, float duration)
    {
        if (time >= duration) return 1;

        var x = Math.Max(0, time / duration);
        return x * x * (3 - 2 * x);
    }

    /// <summary>What to multiply by each frame to fall 60 dB in that time.</summary>
    public static float DecayPerFrame(float seconds) => FromDecibels(-60 * SecondsPerFrame / seconds);
}
