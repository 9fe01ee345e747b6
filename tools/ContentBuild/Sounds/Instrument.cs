namespace Quadrine.ContentBuild.Sounds;

/// <summary>Everything that decides how one note sounds. Times are in seconds, the glide in semitones.</summary>
readonly record struct Tone(float Hertz, float Hold, float Attack, float Ring, float Glide, string Vowels)
{
    public int HeldFrames => Signal.Frames(Hold + Ring);

    /// <summary>The envelope of a held note: up through the attack, level, then down through the ring.</summary>
    public float HeldLevel(float time) => Signal.Ramp(time, Attack) * Signal.Ramp(Hold + Ring - time, Ring);

    public float HertzAt(float progress) => Glide == 0 ? Hertz : Hertz * Signal.FromSemitones(Glide * progress);
}

/// <summary>Turns a tone into mono samples, and holds the settings that a track may leave out.</summary>
abstract class Instrument
{
    public float Attack { get; init; } = 0.003f;

    public required float Ring { get; init; }

    public float Glide { get; init; }

    public abstract float[] Play(Tone tone);
}
