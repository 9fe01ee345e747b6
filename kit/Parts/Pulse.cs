namespace Quadrine.Look;

/// <summary>Keeps its node gently swelling and settling.</summary>
public sealed class Pulse : Behaviour
{
    public float swell = 0.12f;
    public float seconds = 1.2f;

    protected override void OnUpdate() => Node.Scaled(1 + swell * (float)(1 - Math.Cos(Clock.RealTime / seconds * Math.Tau)) / 2);
}
