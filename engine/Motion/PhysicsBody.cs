namespace Quadrine.Engine;

/// <summary>
/// Moves its node as a loose body would: pushed by impulses, pulled down by gravity and slowed by drag. Nothing collides with it.
/// Velocities are in metres a second, and a unit of mass takes an impulse as that change of velocity; the node moves
/// <see cref="unitsPerMetre"/> anchored units to a metre.
/// </summary>
public sealed class PhysicsBody : Behaviour
{
    /// <summary>Metres a second, each second.</summary>
    public static readonly Vector2 Gravity = new(0, -9.81f);

    public float unitsPerMetre = 1;
    public float mass = 1;
    public float gravityScale = 1;

    /// <summary>The share of its speed that the body loses in a second, as a rate.</summary>
    public float linearDrag;

    public float angularDrag;

    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float AngularVelocity { get; set; }

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / MathF.Max(mass, float.Epsilon);

    /// <summary>Taken as radians a second for a unit of mass.</summary>
    public void AddTorqueImpulse(float torque) => AngularVelocity += float.RadiansToDegrees(torque / MathF.Max(mass, float.Epsilon));

    public void Stop() => (Velocity, AngularVelocity) = (Vector2.Zero, 0);

    protected internal override void OnUpdate()
    {
        var dt = Clock.Delta;
        if (dt <= 0) return;

        Velocity = (Velocity + Gravity * gravityScale * dt) / (1 + dt * linearDrag);
        AngularVelocity /= 1 + dt * angularDrag;
        Node.AnchoredPosition += Velocity * dt * unitsPerMetre;
        Node.Rotation += AngularVelocity * dt;
    }
}
