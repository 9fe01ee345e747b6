/*
 * Draws the living particles sprite by sprite, one batch for each slot of the sheet, in the space
 * they were born in. The static batch is shared by all emitters, which holds together because each
 * fill is drawn, and thereby emptied, before the next begins.
 */
namespace Quadrine.Engine;

public sealed partial class Particles
{
    static readonly SpriteBatch Batch = new();

    protected internal override Rect? DrawnBounds(Rect rect) => null;

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (LiveCount == 0 || !Matrix3x2.Invert(BirthSpace, out var toNode)) return;

        painter.Transform(toNode);
        painter.Blend = Blend;
        for (var slot = 0; slot < Sheet.Length; slot++)
        {
            foreach (ref readonly var particle in Living)
                if (SlotOf(particle) == slot) AddToBatch(particle);
            Batch.Draw(painter, Sheet[slot]);
        }
    }

    /// <summary>
    /// Life and SheetPlace are both below 1 here, so the cast stays inside the sheet: 0.6 of 4
    /// sprites gives slot 2.
    /// </summary>
    int SlotOf(in Particle particle) => (int)((FlipsThroughSheet ? particle.Life : particle.SheetPlace) * Sheet.Length);

    void AddToBatch(in Particle particle)
    {
        var color = particle.Color * Color * (ColorOverLife?.Evaluate(particle.Life) ?? Color.White);
        Batch.Add(
            particle.Position,
            particle.Size * (SizeOverLife?.Evaluate(particle.Life) ?? 1),
            particle.Rotation + (FacesHeading ? particle.Velocity.Angle() : 0),
            color.WithAlpha(color.A * (AlphaOverLife?.Evaluate(particle.Life) ?? 1)));
    }
}
