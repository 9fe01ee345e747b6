namespace Quadrine.Engine;

public enum ShakeRandomnessMode
{
    /// <summary>Each swing may veer to either side.</summary>
    Full = 0,

    /// <summary>Each swing veers to the same side, which makes the shake rounder.</summary>
    Harmonic = 1,
}

/// <summary>A pattern of swings around a resting value, which it ends on.</summary>
public sealed class Wobble
{
    const int FewestSwings = 2;
    const int MostSwings = 1000;

    readonly int vibrato;
    readonly Action<Span<Vector2>> plan;

    Wobble(int vibrato, bool snapping, Action<Span<Vector2>> plan)
    {
        this.vibrato = vibrato;
        this.plan = plan;
        Snapping = snapping;
    }

    /// <summary>Whether the value keeps to whole units while it swings.</summary>
    internal bool Snapping { get; }

    /// <summary>Out by the offset, then to and fro along it, dying away.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings back past the resting value: 0 not at all, 1 as far as it went out.</param>
    public static Wobble Punch(Vector2 offset, int vibrato = 10, float elasticity = 1, bool snapping = false) =>
        new(vibrato, snapping, swings =>
        {
            for (var i = 0; i < swings.Length; i++)
                swings[i] = offset * Fading(i, swings.Length) * (i % 2 == 0 ? 1 : -Maths.Clamp01(elasticity));
        });

    /// <summary>To and fro in changing directions.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">Degrees by which a swing may miss the direction opposite to the last; 0 keeps to one line.</param>
    public static Wobble Shake(
        float strength,
        int vibrato = 10,
        float randomness = 90,
        bool fadeOut = true,
        ShakeRandomnessMode mode = ShakeRandomnessMode.Full,
        bool snapping = false) =>
        new(vibrato, snapping, swings =>
        {
            var angle = Rng.Cosmetic.NextSingle() * 360;
            for (var i = 0; i < swings.Length; i++)
            {
                swings[i] = Maths.Direction(angle) * strength * (fadeOut ? Fading(i, swings.Length) : 1);
                angle += 180 + Maths.Lerp(mode == ShakeRandomnessMode.Full ? -randomness : 0, randomness, Rng.Cosmetic.NextSingle());
            }
        });

    /// <summary>The offsets to pass through, from zero to zero.</summary>
    internal Vector2[] Path(float seconds)
    {
        var path = new Vector2[Math.Clamp((int)(vibrato * seconds), FewestSwings, MostSwings) + 1];
        plan(path.AsSpan(1..^1));
        return path;
    }

    static float Fading(int swing, int count) => 1 - swing / (float)count;
}
