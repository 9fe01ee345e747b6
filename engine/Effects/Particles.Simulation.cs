/*
 * Ages, moves and emits particles, kept in an array whose first LiveCount entries are the living.
 * OnLateUpdate ages before it emits, so what RunEmission bears is first moved a frame later.
 * StartEmission resets the counters that RunEmission advances, and burst, rate, trail and the
 * public Emit calls all end in Spawn, which enforces Limit.
 */
namespace Quadrine.Engine;

public sealed partial class Particles
{
    Particle[] live = [];
    bool isEmitting;
    /// <summary>
    /// Seconds since the delay ran out, negative until then.
    /// </summary>
    float clock;
    float nextBurst;
    float owedByRate;
    /// <summary>
    /// Distance covered since the last trail particle, carried from frame to frame.
    /// </summary>
    float travelled;
    Vector2? lastPosition;

    Span<Particle> Living => live.AsSpan(0, LiveCount);

    /// <summary>From the emitter's own space to the one that its particles live in.</summary>
    Matrix3x2 BirthSpace => InWorldSpace ? LocalToWorld : Matrix3x2.Identity;

    /// <summary>That many particles now, whether or not it is playing.</summary>
    public void Emit(int count) => Emit(count, BirthSpace);

    /// <summary>One particle, given in the emitter's own space. What is not given is drawn as for any other.</summary>
    public void Emit(Vector2 position, Vector2 velocity, float? size = null, Color? color = null) =>
        Spawn(BirthSpace, position, velocity, size ?? StartSize.Pick(), color ?? PickColor());

    // Late, so that a trail starts from where this frame's tweens have put the emitter.
    protected internal override void OnLateUpdate()
    {
        if (LiveCount > 0) Age(Clock.Delta);
        if (isEmitting) RunEmission(Clock.Delta);
    }

    void StartEmission()
    {
        if (isEmitting && Loops) return;
        (isEmitting, clock, nextBurst, owedByRate, travelled, lastPosition) = (true, -Delay, 0, 0, 0, null);
    }

    void Age(float seconds)
    {
        // Exponential decay makes drag independent of the frame rate: two half steps multiply to
        // the same factor as one whole step.
        var keptSpeed = MathF.Exp(-Drag * seconds);
        var kept = 0;
        foreach (ref var particle in Living)
        {
            particle.Life += particle.LifePerSecond * seconds;
            if (particle.Life >= 1) continue;

            particle.Velocity = particle.Velocity * keptSpeed - new Vector2(0, Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            // Survivors move down over the dead in their old order. The write index never passes
            // the read one, so no unread particle is lost.
            live[kept++] = particle;
        }

        LiveCount = kept;
    }

    void RunEmission(float seconds)
    {
        clock += seconds;
        if (clock < 0) return;

        var space = BirthSpace;
        var due = 0;
        // With a Duration of 2, looping bursts fall due at 0, 2 and 4; otherwise infinity rules
        // out a second.
        if (clock >= nextBurst)
        {
            due = Burst;
            nextBurst = Loops && Duration > 0 ? nextBurst + Duration : float.PositiveInfinity;
        }

        // The fraction carries over: 50 a second for 0.03 seconds owes 1.5, so one is born and 0.5
        // waits.
        owedByRate += Rate * seconds;
        due += (int)owedByRate;
        owedByRate %= 1;

        if (Emits) Emit(due, space);
        if (Emits && TrailSpacing > 0 && lastPosition is { } from) LayTrail(from, space);
        lastPosition = Emits ? space.Translation : null;
        // Checked after emitting, so that a Duration of 0 still gives its burst.
        if (!Loops && clock >= Duration) isEmitting = false;
    }

    /// <summary>Fills the whole stretch since the last frame, so that a fast flight leaves no gaps.</summary>
    void LayTrail(Vector2 from, Matrix3x2 space)
    {
        var path = space.Translation - from;
        var length = path.Length();
        // An infinite length would leave travelled as NaN, spoiling every later trail step.
        if (!float.IsFinite(length) || length == 0) return;

        // With spacing 10, travelled 4 and a path of 25, particles fall at 6 and 16, and 9 is
        // carried on.
        for (var along = TrailSpacing - travelled; along <= length && LiveCount < Limit && Sheet.Length > 0; along += TrailSpacing)
            Emit(1, space with { Translation = from + path * (along / length) });
        travelled = (travelled + length) % TrailSpacing;
    }

    void Emit(int count, in Matrix3x2 space)
    {
        for (var i = 0; i < count; i++)
        {
            var position = Shape.Pick() * ShapeScale;
            var heading = Heading?.Pick() ?? (position == Vector2.Zero ? Rng.Cosmetic.NextSingle() * 360 : position.Angle());
            Spawn(space, position, Maths.Direction(heading) * Speed.Pick(), StartSize.Pick(), PickColor());
        }
    }

    Color PickColor() => Palette.Length == 0 ? StartColor : StartColor * Palette[Rng.Cosmetic.Next(Palette.Length)];

    void Spawn(in Matrix3x2 space, Vector2 position, Vector2 velocity, float size, Color color)
    {
        if (LiveCount >= Limit || Sheet.Length == 0) return;
        if (LiveCount == live.Length) Array.Resize(ref live, Math.Max(16, LiveCount * 2));

        // A particle stores just a width and an angle, so both come from the transformed x axis:
        // (0, 2) doubles the size and adds a quarter turn.
        var right = new Vector2(space.M11, space.M12);
        live[LiveCount++] = new Particle
        {
            Position = Vector2.Transform(position, space),
            Velocity = Vector2.TransformNormal(velocity, space),
            Size = size * right.Length(),
            Rotation = StartRotation.Pick() + (FacesHeading ? 0 : right.Angle()),
            Spin = Spin.Pick(),
            LifePerSecond = 1 / MathF.Max(Lifetime.Pick(), (float)Clock.Tolerance),
            Color = color,
            SheetPlace = Rng.Cosmetic.NextSingle(),
        };
    }

    struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Size;
        public float Rotation;
        public float Spin;

        /// <summary>From 0 at birth to 1.</summary>
        public float Life;

        public float LifePerSecond;
        public Color Color;

        /// <summary>From 0 to 1 along the sheet, which may be changed while the particle lives.</summary>
        public float SheetPlace;
    }
}
