namespace Ironfern.DataModels;

/// <summary>The draw that boxes, butterflies, vines and gems share: the nth curve is the chance of spawning n items.</summary>
public static class SpawnCurves
{
    public const int Nothing = -1;

    /// <summary>One item: certain while there are none, easing to never at the mechanic's maximum.</summary>
    public static Curve[] Default() => [new Curve(new CurveKey(0, 1), new CurveKey(1, 0))];

    /// <summary>Reads the curves at how near the count is to the maximum.</summary>
    public static int Draw(Curve[]? curves, int count, int max) => Draw(curves, max > 0 ? Maths.Clamp01((float)count / max) : 0);

    /// <summary>How many items to spawn, or <see cref="Nothing"/>.</summary>
    public static int Draw(Curve[]? curves, float time)
    {
        if (curves is null or []) return Nothing;

        var roll = Rng.Value;
        var chance = 0f;
        for (var i = 0; i < curves.Length; i++)
        {
            // A downloaded list can have holes.
            chance += curves[i]?.Evaluate(time) ?? 0;
            if (roll < chance) return i + 1;
        }

        return Nothing;
    }
}
