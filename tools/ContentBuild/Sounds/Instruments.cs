/*
 * Keeps one ready-made instrument for each voice name, and Named hands it out. An entry joins a
 * kind of instrument with its default times and glide, and struck voices also list their modes.
 * The instances are built once and shared by every caller.
 */
namespace Quadrine.ContentBuild.Sounds;

/// <summary>The voices that a recipe can name.</summary>
static class Instruments
{
    /// <summary>
    /// A voice that sets no Attack keeps the 0.003 seconds of Instrument. Glide is in semitones: -9
    /// lets the drum fall, and 12 lifts the bubble by an octave.
    /// </summary>
    static readonly Dictionary<string, Instrument> ByName = new()
    {
        // The bell's second mode is a hair sharp of its first, and the two beat slowly.
        ["bell"] = new Struck([new(1, 0.7f, 1), new(1.003f, 0.2f, 0.9f), new(2, 0.25f, 0.6f), new(3, 0.1f, 0.35f), new(5.4f, 0.05f, 0.12f)])
        {
            Ring = 1.6f,
        },
        ["glass"] = new Struck([new(1, 0.8f, 1), new(2.76f, 0.14f, 0.3f), new(5.4f, 0.04f, 0.12f)]) { Ring = 0.7f, Attack = 0.002f },
        ["marimba"] = new Struck([new(1, 0.9f, 1), new(4, 0.28f, 0.25f), new(9.9f, 0.06f, 0.07f)]) { Ring = 0.7f, Attack = 0.002f },
        ["wood"] = new Struck([new(1, 0.8f, 1), new(1.72f, 0.25f, 0.5f), new(2.57f, 0.3f, 0.45f), new(4.3f, 0.16f, 0.25f)])
        {
            Ring = 0.12f,
            Attack = 0.001f,
        },
        ["pluck"] = new Struck([.. Enumerable.Range(1, 9).Select(n => new Mode(n, 0.65f / MathF.Pow(n, 1.6f), 1 / MathF.Pow(n, 0.7f)))])
        {
            // The nine modes above lie at whole multiples, and their other two values shrink as n
            // grows: mode 2 gets about 0.21 and 0.62.
            Ring = 1.2f,
        },
        ["bass"] = new Struck([new(1, 0.8f, 1), new(2, 0.35f, 0.7f), new(3, 0.12f, 0.4f)]) { Ring = 3, Attack = 0.015f },
        ["drum"] = new Struck([new(1, 0.9f, 1), new(1.6f, 0.25f, 0.4f), new(2.3f, 0.12f, 0.25f)]) { Ring = 0.35f, Glide = -9 },
        ["bubble"] = new Struck([new(1, 0.9f, 1), new(2, 0.08f, 0.5f)]) { Ring = 0.18f, Glide = 12, Attack = 0.005f },
        ["pad"] = new Pad { Attack = 0.6f, Ring = 1.2f },
        ["sung"] = new Singer { Attack = 0.03f, Ring = 0.09f },
        ["whoosh"] = new Wind(held: true) { Attack = 0.15f, Ring = 0.2f },
        ["puff"] = new Wind(held: false) { Ring = 0.15f },
    };

    /// <summary>
    /// Names must match in case; an unknown one throws with the list of valid voices.
    /// </summary>
    public static Instrument Named(string voice) =>
        ByName.GetValueOrDefault(voice) ?? throw new InvalidDataException($"\"{voice}\" is not one of {string.Join(", ", ByName.Keys)}.");
}
