/*
 * Turns by unscaled time, independent of the game's time scale; the remainder bounds the angle.
 */
namespace Quadrine.Look;

/// <summary>Keeps its node turning clockwise.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 300;

    protected override void OnUpdate() => Node.Rotation = (Node.Rotation - degreesPerSecond * Clock.UnscaledDelta) % 360;
}
