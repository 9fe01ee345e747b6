/*
 * Supplies the butterfly goal's HUD parts, its flock on the board and its list for the end screen.
 * Build puts the flock's controller among the board's spawners and gives it Butterfly as its
 * template; each butterfly in turn gets Marker as the template of its target marker. Butterfly
 * joins the picture, particles and shadow to one controller, and Animations makes the clips, named
 * by the constants of ButterflyBaseState. The clips move only the wings and the pose, which leaves
 * the nodes above them to the controllers.
 */
using Ironfern.ButterflyModule.Controllers;
using Ironfern.ButterflyModule.FSM;
using Ironfern.ButterflyModule.Services;
using Ironfern.GoalModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>Butterflies: each flutters on the board on its own, flies from cell to cell, and to its goal when a line catches it.</summary>
sealed class Butterflies : Mechanic
{
    const float Size = BoardView.TileSize;

    /// <summary>Dusk light from the top left throws shadows to the bottom right.</summary>
    static readonly Shadow RestingShadow = new(new Color(0.03f, 0.05f, 0.14f, 0.42f), new Vector2(7, -10));

    public override JourneyGoalType Kind => JourneyGoalType.Butterflies;

    public override GoalHudGeneratorCtrl Maker(Template item) =>
        new ButterflyHudGeneratorCtrl { goalTypes = [GoalTypes.Butterfly], hudItemTemplate = item };

    public override GoalHudItemViewCtrl HudItem(GoalItem item) =>
        new ButterflyHudItemViewCtrl { image = item.Icon, imageMask = item.Flash };

    /// <summary>
    /// They live over the board in its own frame, so a tile's place is a butterfly's place, but on the effects' layer, so that the HUD
    /// does not hide their flight to it. Their markers lie among the board's pieces.
    /// </summary>
    public override Node? Build(BoardView board, LevelGoalCtrl level)
    {
        // The flock is the size of the grid, and serves both as the controller's node and as the
        // container of its butterflies.
        var flock = board.Pieces.Add(new Node("Butterflies") { Layer = Layers.Effects }.Sized(BoardView.GridSize));
        var butterflies = flock.Add(new ButterfliesCtrl { butterflyContainer = flock, butterflyTemplate = Butterfly });
        // The list is copied with the flock at its end, because a plain assignment would drop the
        // spawners that other mechanics have added.
        board.Spawner.spawnCtrls = [.. board.Spawner.spawnCtrls, butterflies];
        // Nothing is left for the caller to place: the flock already hangs under the board's
        // pieces.
        return null;
    }

    public override Node EndList()
    {
        var rows = GoalRows.Large();
        var row = rows.NewRow();
        // The generator is told not to spawn by itself; the sequence below draws the list once the
        // end screen has had its time to reveal. Drawing on enable as well would start before
        // that.
        var list = new ButterflyGeneratorCtrl
        {
            butterfliesContainer = row,
            butterflyItemTemplate = () => rows.NewItem().ListedBy(new ButterflyItemViewCtrl()),
            spawnImmediately = false,
        };
        return rows.Root.With(row, list, Sequence.OnEnable(Step.Do(list.DrawEndGameButterflies).After(EndScreen.RevealSeconds)));
    }

    static Node Butterfly()
    {
        // Three nested nodes keep movements apart: the controller scales the body, the clips bob,
        // turn and scale the pose, and the wings narrow alone. The insect's own picture is the
        // wings' sibling, so it keeps its width as they fold. If the clips drove the body, they
        // would write to the same scale as the controller's tween.
        var wings = new Image { Shadow = RestingShadow }.Named("Wings").Sized(Size);
        var pose = new Node("Pose") { wings, Kit.Picture("butterflies/body").Sized(Size) }.Sized(Size);
        var body = new Node("Body") { pose }.Sized(Size);
        // Both stand beside the body, not inside it, so its scaling does not reach them. Neither
        // has a colour of its own here; the controller gets them as the particles to tint.
        var (trail, burst) = (Trail(), Burst());
        var shadow = new ButterflyShadowCtrl { shadow = wings };
        var animator = Animations(wings, pose);
        var label = Kit.Label(TextStyle.Caption).At(0, Size * 0.6f);
        var ctrl = new ButterflyCtrl
        {
            scaleTweenRoot = body,
            image = wings,
            targetIndicatorTemplate = Marker,
            particlesToTint = [trail, burst],
            animationPlayer = animator,
            trailParticle = trail,
            despawnParticle = burst,
            shadowCtrl = shadow,
            butterflyLutDataModel = ButterflyDataService.ButterflyLutDataModel,
            debugText = label,
        };
        return new Node("Butterfly") { ctrl, shadow, animator, trail, body, burst, label }.Sized(Size);
    }

    static Node Marker()
    {
        var ring = Kit.Picture("butterflies/marker").Tinted(Palette.Light).Sized(Size);
        var ctrl = new ButterflyTargetIndicatorCtrl { targetIndicatorImage = ring };
        // Starts inactive, so a new marker stays out of sight until it is activated.
        return new Node("ButterflyMarker") { ctrl, ring.With(new Pulse { swell = 0.1f, seconds = 0.9f }) }.Sized(Size).Inactive();
    }

    /// <summary>Sparkles left in the air behind a flying butterfly, in its colour.</summary>
    static Particles Trail() => new(Sprites.Get("fx/sparkle"))
    {
        TrailSpacing = 30,
        Loops = true,
        Speed = (5, 40),
        Lifetime = (0.3f, 0.6f),
        StartSize = (18, 40),
        SizeOverLife = Particles.Swell,
    };

    /// <summary>What is left of it as it reaches its goal.</summary>
    static Particles Burst() => new(Sprites.Get("fx/sparkle"), Sprites.Get("fx/dot"))
    {
        Burst = 16,
        Speed = (180, 480),
        Drag = 4,
        Lifetime = (0.3f, 0.6f),
        StartSize = (20, 52),
        SizeOverLife = Particles.Swell,
    };

    /// <summary>
    /// Every state loops, and its time counts the loops. The wings fold by narrowing, about the body; the pose bobs, rocks and hops.
    /// </summary>
    static Animator Animations(Image wings, Node pose)
    {
        // Each curve below ends on the value it starts from, so a loop joins its next turn without
        // a jump. A new clip has to keep to that.
        AnimationClip Loop(string name, float seconds) => new(name, seconds) { Loops = true };

        // Times in Curve.Smooth are shares of the clip, not seconds. In Idle4, which lasts 0.9
        // seconds, the hop peaks at 0.35, or about 0.32 seconds, lands at 0.7, or 0.63 seconds,
        // and rests for the remainder. The four flutters before launch do the same: they crowd
        // their movement into the first half and then hold still, so PreLaunchFlutter folds the
        // wings twice within 0.44 of its 1.1 seconds. Changing a clip's length therefore stretches
        // its movement and its rest alike.
        return new Animator(
            Loop(ButterflyBaseState.IdleMainHash, 1.6f).Drive(wings, Channel.ScaleX, 1, 0.55f, 1),
            Loop(ButterflyBaseState.Idle2Hash, 0.8f).Drive(wings, Channel.ScaleX, 1, 0.3f, 1, 0.3f, 1),
            Loop(ButterflyBaseState.Idle3Hash, 1.3f)
                .Drive(pose, Channel.Rotation, 0, 9, -9, 0).Drive(wings, Channel.ScaleX, 1, 0.8f, 1),
            Loop(ButterflyBaseState.Idle4Hash, 0.9f)
                .Drive(pose, Channel.Y, Curve.Smooth((0, 0), (0.35f, 18), (0.7f, 0), (1, 0)))
                .Drive(wings, Channel.ScaleX, 1, 0.3f, 1, 0.6f, 1),
            Loop(ButterflyBaseState.Idle5Hash, 1.5f)
                .Drive(wings, Channel.ScaleX, 1, 1.12f, 1.12f, 1).Drive(pose, Channel.Scale, 1, 1.05f, 1),
            Loop(ButterflyBaseState.FlyHash, 0.24f).Drive(wings, Channel.ScaleX, 1, 0.3f, 1),
            Loop(ButterflyBaseState.WanderHash, 0.3f).Drive(wings, Channel.ScaleX, 1, 0.32f, 1).Drive(pose, Channel.Y, 0, -5, 0),
            Loop(ButterflyBaseState.GlideHash, 0.9f).Drive(wings, Channel.ScaleX, 1, 0.9f, 1).Drive(pose, Channel.Y, 0, 4, 0),
            Loop(ButterflyBaseState.PreLaunchFlutter, 1.1f)
                .Drive(wings, Channel.ScaleX, Curve.Smooth((0, 1), (0.1f, 0.2f), (0.2f, 1), (0.3f, 0.2f), (0.4f, 1), (1, 1)))
                .Drive(pose, Channel.Y, Curve.Smooth((0, 0), (0.2f, 8), (0.4f, 0), (1, 0))),
            Loop(ButterflyBaseState.PreLaunchFlutter2, 1.0f)
                .Drive(pose, Channel.Rotation, Curve.Smooth((0, 0), (0.12f, -12), (0.24f, 12), (0.36f, 0), (1, 0)))
                .Drive(wings, Channel.ScaleX, Curve.Smooth((0, 1), (0.12f, 0.35f), (0.24f, 1), (0.36f, 0.35f), (0.48f, 1), (1, 1))),
            Loop(ButterflyBaseState.PreLaunchFlutter3, 1.2f)
                .Drive(pose, Channel.Scale, Curve.Smooth((0, 1), (0.2f, 1.14f), (0.45f, 1), (1, 1)))
                .Drive(wings, Channel.ScaleX, Curve.Smooth((0, 1), (0.1f, 0.25f), (0.2f, 1), (0.3f, 0.25f), (0.45f, 1), (1, 1))),
            Loop(ButterflyBaseState.PreLaunchFlutter4, 1.0f)
                .Drive(pose, Channel.X, Curve.Smooth((0, 0), (0.1f, -6), (0.2f, 6), (0.3f, -6), (0.4f, 0), (1, 0)))
                .Drive(wings, Channel.ScaleX, Curve.Smooth((0, 1), (0.1f, 0.3f), (0.2f, 1), (0.3f, 0.3f), (0.4f, 1), (1, 1))));
    }
}
