/*
 * Builds a sung note by summing up to twelve sine harmonics for each frame. Play advances a phase,
 * counted in whole turns, at a pitch that Inflection bends, while FormantsAt gives the mouth's
 * resonances at that point of the note. Wave weights the harmonics by their nearness to those
 * resonances and evens out the power.
 */
using System.Numerics;

namespace Quadrine.ContentBuild.Sounds;

/// <summary>A small sung voice: harmonics shaped by the resonances of a mouth that moves from vowel to vowel.</summary>
sealed class Singer : Instrument
{
    const int Harmonics = 12;
    const float ScoopSemitones = 1.2f;
    const float ScoopSeconds = 0.06f;
    const float VibratoSemitones = 0.25f;
    const float VibratoHertz = 5.8f;
    const float VibratoOnsetSeconds = 0.3f;

    /// <summary>
    /// In hertz, one for each formant: a harmonic one width away from a formant gets half of that
    /// formant's level.
    /// </summary>
    static readonly Vector3 FormantWidths = new(140, 170, 260);
    static readonly Vector3 FormantLevels = new(1, 0.55f, 0.16f);

    static readonly Dictionary<char, Vector3> Formants = new()
    {
        ['a'] = new(900, 1350, 2900),
        ['e'] = new(580, 2200, 2950),
        ['i'] = new(360, 2700, 3300),
        ['o'] = new(540, 920, 2800),
        ['u'] = new(380, 800, 2700),
    };

    public override float[] Play(Tone tone)
    {
        var samples = new float[tone.HeldFrames];
        var mouth = (tone.Vowels is "" ? "a" : tone.Vowels).Select(vowel => Formants[vowel]).ToArray();
        var turns = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * Signal.SecondsPerFrame;
            var progress = (float)i / samples.Length;
            var hertz = tone.HertzAt(progress) * Signal.FromSemitones(Inflection(time));
            samples[i] = Wave(turns, hertz, FormantsAt(mouth, progress)) * tone.HeldLevel(time);
            // Summed frame by frame, so that a change of pitch bends the wave without a jump in
            // phase.
            turns += hertz * Signal.SecondsPerFrame;
        }

        return samples;
    }

    /// <summary>
    /// In semitones: starts 1.2 below the note and reaches it after 0.06 s, while the vibrato
    /// widens over 0.3 s.
    /// </summary>
    static float Inflection(float time) =>
        ScoopSemitones * (Signal.Ramp(time, ScoopSeconds) - 1)
        + VibratoSemitones * Signal.Ramp(time, VibratoOnsetSeconds) * Signal.Sine(time * VibratoHertz);

    static Vector3 FormantsAt(Vector3[] mouth, float progress)
    {
        // With three vowels, progress 0.75 gives 1.5, halfway from the second to the third. A lone
        // vowel stays at 0, where the Min below keeps the index in range.
        var position = progress * (mouth.Length - 1);
        var from = (int)position;
        return Vector3.Lerp(mouth[from], mouth[Math.Min(from + 1, mouth.Length - 1)], Signal.Ramp(position - from, 1));
    }

    /// <summary>Keeps its power whatever the vowel, since a high note's few harmonics can miss every formant.</summary>
    static float Wave(double turns, float hertz, Vector3 formants)
    {
        const float FundamentalLevel = 0.35f;
        const float Loudness = 0.5f;

        var sum = 0f;
        var power = 0f;
        for (var n = 1; n <= Harmonics && n * hertz < Signal.HighestHertz; n++)
        {
            var distance = (new Vector3(n * hertz) - formants) / FormantWidths;
            var level = Vector3.Sum(FormantLevels / (Vector3.One + distance * distance)) + (n == 1 ? FundamentalLevel : 0);
            sum += level * Signal.Sine(turns * n);
            power += level * level;
        }

        // With no harmonic below HighestHertz the power is 0, and the note is silent instead of
        // NaN.
        return power > 0 ? Loudness * sum / MathF.Sqrt(power) : 0;
    }
}
