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

    public static EmitterShape Box(float width, float height) => Cells([Rect.Around(Vector2.Zero, new Vector2(width, height))]);

    /// <summary>Any of the rectangles, each as likely as the next: the blocks of a shape, say.</summary>
    public static EmitterShape Cells(IReadOnlyList<Rect> cells) =>
        cells.Count == 0 ? Point : new(() => Inside(cells[Rng.Cosmetic.Next(cells.Count)]));

    internal Vector2 Pick() => pick();

    static Vector2 Inside(Rect cell) => cell.Min + cell.Size * new Vector2(Chance, Chance);
}
