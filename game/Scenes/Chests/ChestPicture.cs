using Ironfern.Game.VFX;
using Ironfern.IQPuzzleModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Chests;

/// <summary>
/// A chest of any rarity: the four pictures of its bundle in one frame, with a glow that rises from inside it, the wobble of a waiting
/// chest and the four ways of opening. It starts empty; its display fills it.
/// </summary>
sealed class ChestPicture
{
    /// <summary>The frame that the four pictures share.</summary>
    const float FrameSize = 640;

    /// <summary>Where the front rim lies below the frame's centre, as the chests are drawn.</summary>
    public const float RimY = -38;

    public ChestPicture(float size)
    {
        Image Layer(string name) => new Image(name: name) { PreserveAspect = true, Enabled = false }.Stretched(0);

        var (openLid, back, front, closedLid) = (Layer("OpenLid"), Layer("Back"), Layer("Front"), Layer("ClosedLid"));
        GodRay = new Node("GodRay") { Kit.Glow(FrameSize * 0.9f, Palette.Light.WithAlpha(0.55f)) }.Sized(0).At(0, RimY);
        Frame = new Node("Frame") { openLid, back, GodRay, front, closedLid.Inactive() }.Sized(FrameSize);
        var scaled = new Node("Scaled") { Frame }.Sized(FrameSize);
        scaled.Scale = new Vector2(size / FrameSize);
        Sparkles = new Particles(Sprites.Get("fx/sparkle"))
        {
            PlaysOnEnable = true,
            Loops = true,
            Rate = 5,
            Shape = EmitterShape.Box(size * 0.7f, size * 0.35f),
            Speed = (20, 90),
            Heading = (60, 120),
            Lifetime = (0.7f, 1.3f),
            StartSize = (size * 0.05f, size * 0.11f),
            SizeOverLife = Particles.Swell,
        };
        Tint = new SetParticleSystemColorsCtrl { particles = [Sparkles] };

        Display = new GachaChestDisplayCtrl { chestBase = front, chestBaseBack = back, chestClosedLid = closedLid, chestOpenLid = openLid, chestGodRay = GodRay };
        Animator = new Animator(
            Wobble(),
            Opening(OpenKey(IQPuzzleModule.Constants.IQPuzzleConstants.GachaBronze), shakes: 1, rise: 20),
            Opening(OpenKey(IQPuzzleModule.Constants.IQPuzzleConstants.GachaSilver), shakes: 2, rise: 26),
            Opening(OpenKey(IQPuzzleModule.Constants.IQPuzzleConstants.GachaGold), shakes: 3, rise: 32),
            Opening(OpenKey(IQPuzzleModule.Constants.IQPuzzleConstants.GachaPlatinum), shakes: 4, rise: 40));
        Root = new Node("ChestPicture") { Display, Animator, Tint, scaled, Sparkles.At(0, (RimY / FrameSize + 0.1f) * size) }.Sized(size);
    }

    /// <summary>How long every opening shakes before the lid flies up; the lid and the pieces follow then.</summary>
    public const float SecondsToLidUp = 0.62f;

    public const string IdleKey = "Idle";

    public Node Root { get; }

    /// <summary>The part that wobbles and opens.</summary>
    public Node Frame { get; }

    public Node GodRay { get; }

    public Particles Sparkles { get; }

    public SetParticleSystemColorsCtrl Tint { get; }

    public GachaChestDisplayCtrl Display { get; }

    public Animator Animator { get; }

    public static string OpenKey(string rarity) => "Open" + char.ToUpperInvariant(rarity[0]) + rarity[1..];

    /// <summary>A waiting chest rocks on its base, as if something inside wanted out.</summary>
    AnimationClip Wobble() => new AnimationClip(IdleKey, 0.7f)
        .Drive(Frame, Channel.Rotation, 0, 5, -5, 3.5f, -2, 0)
        .Drive(Frame, Channel.ScaleY, 1, 0.96f, 1.03f, 0.99f, 1)
        .Drive(Frame, Channel.Y, 0, 8, 0, 4, 0);

    /// <summary>The richer the chest, the longer it trembles; then it squats, springs and holds itself up proud.</summary>
    AnimationClip Opening(string key, int shakes, float rise)
    {
        var tremble = Enumerable.Range(0, shakes * 2).Select(step => step % 2 == 0 ? 4f + step : -4f - step);
        var rotation = new[] { 0f }.Concat(tremble).Concat([0, 0, 0]).ToArray();
        return new AnimationClip(key, SecondsToLidUp + 0.5f)
            .Drive(Frame, Channel.Rotation, rotation)
            .Drive(Frame, Channel.ScaleX, 1, 1, 1.12f, 0.94f, 1.04f, 1)
            .Drive(Frame, Channel.ScaleY, 1, 1, 0.84f, 1.12f, 0.98f, 1)
            .Drive(Frame, Channel.Y, 0, 0, -14, rise, 0, 0);
    }
}
