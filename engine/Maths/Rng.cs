namespace Quadrine.Engine;

/// <summary>The one random source of the game, so that a seed replays it exactly.</summary>
public static class Rng
{
    const int FloatSteps = 1 << 24;
    const int SeedsSalt = 0x5EED5EED;
    const int SequencesSalt = 0x5E9E5E9E;

    static Random source = new();
    static Random seeds = new();
    static Random sequenceSeeds = new();

    /// <summary>For what only decorates, such as particles: drawing from it leaves the game's own sequence as it is.</summary>
    public static RandomSequence Cosmetic { get; private set; } = new(new Random());

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 InsideUnitCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    public static void Seed(int seed) => (source, Cosmetic, seeds, sequenceSeeds) =
        (new Random(seed), new(new Random(~seed)), new Random(seed ^ SeedsSalt), new Random(seed ^ SequencesSalt));

    /// <summary>A generator apart from the shared sequence, which the same seed still replays.</summary>
    public static Random NewGenerator() => new(seeds.Next());

    /// <summary>
    /// A sequence of its own, which neither the game's draws nor decoration's move on, and which the same seed still replays. Making one
    /// leaves the seeds of <see cref="NewGenerator"/> as they were.
    /// </summary>
    public static RandomSequence NewSequence() => new(new Random(sequenceSeeds.Next()));

    /// <summary>The top is excluded; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max >= min ? source.Next(min, max) : source.Next(max, min) + 1;

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => Maths.LerpUnclamped(min, max, Value);
}
