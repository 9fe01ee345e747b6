namespace Quadrine.Engine;

/// <summary>The area, around the emitter's pivot, in which particles are born.</summary>
public sealed class EmitterShape
{
    public static readonly EmitterShape Point = new(() => Vector2.Zero);

    readonly Func<Vector2> pick;

    EmitterShape(Func<Vector2> pick) => this.pick = pick;

    static float Chance => Rng.Cosmetic.NextSingle();

    public static EmitterShape Disc(float radius) => new(() => Maths.Direction(Chance * 360) * radius * MathF.Sqrt(Chance));

    public static EmitterShape Ring(float radius) => new(() => Maths.Direction(Chance * 360) * radius);

    public static EmitterShape Box(float width, float height) => new(() => InBox(width, height));

    /// <summary>Squares around the given centres, such as the blocks of a shape.</summary>
    public static EmitterShape Cells(IReadOnlyList<Vector2> centres, float side) =>
        centres.Count == 0 ? Point : new(() => centres[Rng.Cosmetic.Next(centres.Count)] + InBox(side, side));

    internal Vector2 Pick() => pick();

    static Vector2 InBox(float width, float height) => new((Chance - 0.5f) * width, (Chance - 0.5f) * height);
}
