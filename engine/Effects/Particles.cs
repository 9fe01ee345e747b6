namespace Quadrine.Engine;

/// <summary>
/// An emitter of short-lived sprites. An effect of several emitters nests them, and plays and stops them from the top one.
/// Being disabled or deactivated stops and clears it. It bleeds: what flies past the screen's edge goes on into the margins of a
/// wider window, rather than vanishing at a line in mid-air.
/// </summary>
public sealed partial class Particles : Graphic
{
    /// <summary>Full strength for most of a life, then out.</summary>
    public static readonly Curve FadeAway = Curve.Smooth((0.55f, 1), (1, 0));

    /// <summary>Quickly up from nothing, then slowly back.</summary>
    public static readonly Curve Swell = Curve.Smooth((0, 0), (0.2f, 1), (1, 0));

    public Particles(params Sprite[] sprites) : base(sprites.FirstOrDefault()?.Name) => (Sheet, Bleeds) = (sprites, true);

    public Particles() : this([]) { }

    /// <summary>Each particle shows one of these, picked at random. An emitter without any only groups its children.</summary>
    public Sprite[] Sheet { get; set; }

    /// <summary>Each particle runs through the whole sheet during its life instead.</summary>
    public bool FlipsThroughSheet { get; set; }

    public Blend Blend { get; set; }

    public bool PlaysOnEnable { get; set; }

    /// <summary>Seconds from <see cref="Play"/> to the first emission.</summary>
    public float Delay { get; set; }

    /// <summary>How long <see cref="Rate"/> and <see cref="TrailSpacing"/> emit; when looping, the time between bursts.</summary>
    public float Duration { get; set; }

    public bool Loops { get; set; }

    /// <summary>Particles at the start, all at once.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Above 0, a particle is left behind for every so many units that the emitter travels, which implies world space.</summary>
    public float TrailSpacing { get; set; }

    /// <summary>Off: time runs on, but nothing is born. Switch it off around a jump, so that a trail does not follow.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>No more than this many live at once.</summary>
    public int Limit { get; set; } = 500;

    public EmitterShape Shape { get; set; } = EmitterShape.Point;

    public Vector2 ShapeScale { get; set; } = Vector2.One;

    /// <summary>Particles stay where they were born when the emitter moves on.</summary>
    public bool InWorldSpace { get => field || TrailSpacing > 0; set; }

    public Spread Lifetime { get; set; } = 1;

    /// <summary>Units a second.</summary>
    public Spread Speed { get; set; }

    /// <summary>Degrees anticlockwise from the right. Null sends each particle away from the pivot.</summary>
    public Spread? Heading { get; set; }

    /// <summary>The width; the height follows the sprite.</summary>
    public Spread StartSize { get; set; } = 32;

    public Spread StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Turns each particle's right side to where it is flying.</summary>
    public bool FacesHeading { get; set; }

    /// <summary>For the particles born from now on; <see cref="Graphic.Color"/> tints the living too.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle picks one of these, multiplied by <see cref="StartColor"/>.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>Downwards, in units a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>How fast the air slows a particle: at 1 it keeps about a third of its speed after a second.</summary>
    public float Drag { get; set; }

    public Curve? SizeOverLife { get; set; }

    public Curve? AlphaOverLife { get; set; } = FadeAway;

    public Gradient? ColorOverLife { get; set; }

    /// <summary>Of this emitter alone.</summary>
    public int LiveCount { get; private set; }

    /// <summary>This emitter, or one below it, is still to emit or has live particles.</summary>
    public bool IsPlaying => isEmitting || LiveCount > 0 || AnyPlayingBelow(this);

    /// <summary>Starts the emission over, leaving live particles alone. A looping emitter that is at work just goes on.</summary>
    public void Play(bool withChildren = true) => Apply(withChildren, static it => it.StartEmission());

    /// <summary>Live particles live out their time.</summary>
    public void Stop(bool withChildren = true) => Apply(withChildren, static it => it.isEmitting = false);

    public void Clear(bool withChildren = true) => Apply(withChildren, static it => it.LiveCount = 0);

    /// <summary>Back to how it was before it ever played.</summary>
    public void StopAndClear(bool withChildren = true)
    {
        Stop(withChildren);
        Clear(withChildren);
    }

    protected internal override void OnEnabled()
    {
        if (PlaysOnEnable) Play();
    }

    protected internal override void OnDisabled() => StopAndClear(withChildren: false);

    static bool AnyPlayingBelow(Node node) =>
        node.ChildList.Exists(static child => child is Particles particles ? particles.IsPlaying : AnyPlayingBelow(child));

    void Apply(bool withChildren, Action<Particles> action)
    {
        if (withChildren) FindAll<Particles>().ForEach(action);
        else action(this);
    }
}
