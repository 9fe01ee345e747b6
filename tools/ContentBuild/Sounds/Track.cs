using Newtonsoft.Json;

namespace Quadrine.ContentBuild.Sounds;

/// <summary>One instrument's line in a recipe. Times are in seconds; what is left out comes from the instrument.</summary>
public sealed class Track
{
    // No player strikes twice alike, and a run of equal notes sounds like a machine.
    const float UnevennessDecibels = 1.2f;

    [JsonRequired]
    public string Voice { get; init; } = "";

    /// <summary>Phrases played one after another, in the notation of <see cref="Score"/>.</summary>
    [JsonRequired]
    public string[] Notes { get; init; } = [];

    public double At { get; init; }

    public double? Step { get; init; }

    public int Repeat { get; init; } = 1;

    /// <summary>The delay between the notes of a chord.</summary>
    public double Strum { get; init; }

    /// <summary>In decibels, against the other tracks.</summary>
    public float Gain { get; init; }

    /// <summary>Decibels gained from the first note to the last.</summary>
    public float Swell { get; init; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }

    /// <summary>How far notes fall to alternate sides of <see cref="Pan"/>.</summary>
    public float Spread { get; init; }

    /// <summary>Semitones that each note slides as it sounds.</summary>
    public float? Glide { get; init; }

    public float? Attack { get; init; }

    /// <summary>How long a struck note rings, or a held note takes to die away.</summary>
    public float? Ring { get; init; }

    internal void PlayOnto(Tape tape, double recipeStep)
    {
        var step = Step ?? recipeStep;
        if (step <= 0 || Repeat < 1 || At < 0 || Strum < 0 || Attack < 0 || Ring < 0)
        {
            throw new InvalidDataException($"The {Voice} track has a time or count out of range.");
        }

        var instrument = Instruments.Named(Voice);
        var notes = Score.Read(Enumerable.Repeat(Notes, Repeat).SelectMany(phrases => phrases));
        var manner = new Tone(0, 0, Attack ?? instrument.Attack, Ring ?? instrument.Ring, Glide ?? instrument.Glide, "");
        var rendered = new Dictionary<Tone, float[]>();
        var touch = new Random(notes.Count);

        foreach (var (index, note) in notes.Index())
        {
            var tone = manner with { Hertz = note.Hertz, Hold = (float)(note.Steps * step), Vowels = note.Vowels };
            if (!rendered.TryGetValue(tone, out var samples)) rendered[tone] = samples = instrument.Play(tone);

            var decibels = Gain + Swell * index / Math.Max(1, notes.Count - 1) - UnevennessDecibels * touch.NextSingle();
            var pan = Pan + (index % 2 == 0 ? -Spread : Spread);
            tape.Add(samples, Signal.Frames(At + note.Start * step + note.PlaceInChord * Strum), Signal.FromDecibels(decibels), pan);
        }
    }
}
