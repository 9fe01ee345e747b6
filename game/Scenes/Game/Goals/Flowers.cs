/*
 * Supplies the flower goal's HUD parts, the flowers, vines and seeds on the board, and the flowers
 * that fly to the HUD. Build adds one spawner with a template for each of the three board views,
 * and these share the data that is read on first use. Flower and Vine each pair a controller with
 * a clip whose events call back into that controller, so the clip's timing decides when the
 * controller moves on. FlyingFlower belongs to the pool from FlightPool and hides itself after
 * landing.
 */
using Ironfern.FlowerModule.Controllers;
using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;
using Ironfern.IndicatorModule.Constants;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>
/// Flowers: vines wind over empty cells, a block set on a vine opens it into a flower, and a cleared vine or flower flies to its goal
/// while it throws seeds that sprout new vines nearby.
/// </summary>
sealed class Flowers : Mechanic
{
    const float FlightSeconds = 0.6f;
    /// <summary>
    /// Equal to the longest life of a sparkle in Flights.Trail, so the last ones fade before the
    /// flower is hidden.
    /// </summary>
    const float TrailFadeSeconds = 0.45f;
    const float GrowSeconds = 0.85f;
    const float VineSeconds = 0.7f;
    const float SeedSize = 64;

    /// <summary>The most pieces that a flower opens in: its leaves, its centre and twelve petals.</summary>
    const int FlowerPieces = 14;

    public override JourneyGoalType Kind => JourneyGoalType.Flowers;

    public override GoalHudGeneratorCtrl Maker(Template item) => new FlowerHudGeneratorCtrl { goalTypes = [GoalTypes.Flower], hudItemTemplate = item };

    public override GoalHudItemViewCtrl HudItem(GoalItem item) => new FlowerHudItemViewCtrl { image = item.Icon, imageMask = item.Flash };

    public override IndicatorPoolCtrl FlightPool() => Flights.Pool(IndicatorType.Flower, FlyingFlower);

    public override Node Build(BoardView board, LevelGoalCtrl level)
    {
        // Read when the first flower, vine or seed is made, so that a round without flowers never reads them.
        var lut = new Lazy<FlowerLutDataModel?>(() => Resources.Load<FlowerLutDataModel>("Data/FlowerLut"));
        // Each Lazy keeps its first result, even a null, so a missing asset is looked for once and
        // the views are then built with null.
        var timing = new Lazy<FlowerAnimationConfigDataModel?>(() => Resources.Load<FlowerAnimationConfigDataModel>("Data/FlowerAnimationConfig"));
        // Flowers and vines lie among the board's pieces, but seeds get a container of their own
        // on the effects' layer, since they fly over the cells.
        var views = board.Pieces.Add(new Node("Flowers"));
        var seeds = board.Root.Add(new Node("Seeds").Sized(BoardView.GridSize).OnLayer(Layers.Effects));

        var spawner = new FlowerSpawnCtrl
        {
            parentContainer = views,
            seedContainer = seeds,
            flowerTemplate = () => Flower(lut.Value, timing.Value),
            vineTemplate = () => Vine(lut.Value, timing.Value),
            seedTemplate = () => Seed(timing.Value),
        };
        // Adds to the spawners already on the board; assigning this one alone would lose them.
        board.Spawner.spawnCtrls = [.. board.Spawner.spawnCtrls, spawner];
        return new Node("Flowers") { spawner };
    }

    /// <summary>Opens leaves first, then petal after petal round its centre, which pops last.</summary>
    static Node Flower(FlowerLutDataModel? lut, FlowerAnimationConfigDataModel? timing)
    {
        var image = new Image().Sized(BoardView.TileSize);
        var leaves = Piece();
        var centre = Piece();
        // Two of the 14 pieces are the leaves and the centre, which leaves 12 petals.
        Image[] petals = [.. Enumerable.Range(0, FlowerPieces - 2).Select(_ => Piece())];
        var root = new Node("Opening") { leaves, petals, centre }.Sized(BoardView.TileSize);

        var clip = new AnimationClip(FlowerViewCtrl._flowerSpawnHash, GrowSeconds).Drive(leaves, Channel.Scale, Pop(0, 0.4f));
        // Petals start 0.035 of the clip apart: the first at 0.18, the twelfth at 0.18 + 0.035 ×
        // 11 = 0.565, ending at 0.865. The centre runs from 0.62 to 0.92, so all are at full size
        // before the clip ends. More petals or wider gaps need these sums done again.
        for (var i = 0; i < petals.Length; i++) clip.Drive(petals[i], Channel.Scale, Pop(0.18f + 0.035f * i, 0.3f));
        clip.Drive(centre, Channel.Scale, Pop(0.62f, 0.3f)).Drive(root, Channel.Rotation, Curve.Smooth((0, -25), (0.7f, 4), (1, 0)));

        var leafBurst = Leaves(burst: 7, speed: (180, 420));
        var opened = Sparkles(burst: 12, size: (24, 54));
        // The array of pieces runs leaves, centre, petals, while the node holds leaves, petals,
        // centre. Keep the two orders apart when adding a piece.
        var ctrl = new FlowerViewCtrl
        {
            image = image,
            flowerAnimationRoot = root,
            flowerAnimPlayer = new Animator(clip),
            leafBurst = leafBurst,
            flowerSpawned = opened,
            flowerAnimationPieceImages = [leaves, centre, .. petals],
            flowerLut = lut,
            flowerAnimConfig = timing,
        };
        // Attached last, because the controller needs the clip for its animator and the event
        // needs the controller.
        clip.Event(1, ctrl.OnFlowerAnimationComplete);
        return new Node("Flower") { ctrl, ctrl.flowerAnimPlayer, image, root, leafBurst, opened }.Sized(BoardView.TileSize);
    }

    /// <summary>Winds out from the seed like a clock's hand, its bud bobbing as it settles.</summary>
    static Node Vine(FlowerLutDataModel? lut, FlowerAnimationConfigDataModel? timing)
    {
        // Starts disabled, so that only the winding picture shows while the vine grows.
        var image = new Image { Enabled = false }.Sized(BoardView.TileSize);
        var winding = Piece();
        winding.Fill = Fill.Clockwise;
        var root = new Node("Winding") { winding }.Sized(BoardView.TileSize);

        var landed = Sparkles(burst: 8, size: (18, 40));
        var reveal = Leaves(burst: 5, speed: (120, 300));
        var budOpens = Sparkles(burst: 6, size: (20, 44));
        // Plays as soon as the vine is enabled, unlike the flower's clip, which does not set this.
        // The fill is complete at 0.65 of 0.7 seconds, about 0.46 seconds in; the swell to 1.12
        // follows at 0.8, and the clip ends at normal size.
        var clip = new AnimationClip("Vine_Grow", VineSeconds) { PlaysOnEnable = true }
            .Drive(fill => winding.FillAmount = fill, Curve.Smooth((0, 0), (0.65f, 1)))
            .Drive(root, Channel.Scale, Curve.Smooth((0, 0.8f), (0.65f, 1), (0.8f, 1.12f), (1, 1)));
        // The burst of leaves is passed twice, once as the reveal effect and once in the list of
        // leaf systems.
        var ctrl = new VineViewCtrl
        {
            image = image,
            vineAnimationRoot = root,
            vineAnimPlayer = new Animator(clip),
            seedLanded = landed,
            vineReveal = reveal,
            vineFlowerSpawned = budOpens,
            vineAnimationPieceImages = [winding],
            vineVfxLeafSystems = [reveal],
            flowerLut = lut,
            flowerAnimConfig = timing,
        };
        // The 0.65 here must match the key at which the fill reaches 1, or the reveal would be
        // reported before or after the vine is fully drawn.
        clip.Event(0.65f, ctrl.OnVineRevealComplete).Event(1, ctrl.OnVineAnimationComplete);
        return new Node("Vine") { ctrl, ctrl.vineAnimPlayer, image, root, landed, reveal, budOpens }.Sized(BoardView.TileSize);
    }

    static Node Seed(FlowerAnimationConfigDataModel? timing)
    {
        var image = Kit.Icon("flowers/seed", SeedSize);
        // A node between the seed and its picture takes the scaling, so the seed's own node keeps
        // its scale.
        var scaleRoot = new Node("Swell") { image }.Sized(SeedSize);
        var ctrl = new SeedViewCtrl { image = image, scaleRoot = scaleRoot, flowerAnimConfig = timing };
        return new Node("Seed") { ctrl, scaleRoot }.Sized(SeedSize);
    }

    static Node FlyingFlower()
    {
        // Arc and scaler get the same time, so both end together. The parts made here join the
        // tree only through the list below.
        var ctrl = new FlowerProgressIndicatorCtrl
        {
            arcMoveCtrl = Flights.Arc(FlightSeconds, Ease.InQuad),
            scaleCtrl = Flights.Scaler(FlightSeconds),
            image = new Image().Sized(BoardView.TileSize),
            glow = Kit.Glow(240, Palette.Light.WithAlpha(0.7f)),
            trailEffect = Flights.Trail(),
            launchEffect = Leaves(burst: 6, speed: (200, 460)),
            landedEffect = Sparkles(burst: 10, size: (24, 56)),
        };
        var flower = new Node("FlyingFlower")
        {
            ctrl, ctrl.arcMoveCtrl, ctrl.scaleCtrl, ctrl.trailEffect, ctrl.launchEffect, ctrl.glow, ctrl.image, ctrl.landedEffect,
        };

        ctrl.onSpawned.Add(() => ctrl.image.TweenScale(1, 0.3f).From(0.4f).Eased(Ease.OutBack));
        // Waits for the trail before hiding, since hiding returns the flower to the pool. That
        // falls 0.6 + 0.45 = 1.05 seconds after the move starts, within the pool's three seconds.
        ctrl.arcMoveCtrl.onMoveCompleted.Add(() => flower.After(TrailFadeSeconds, flower.Hide));
        return flower.Sized(BoardView.TileSize);
    }

    /// <summary>
    /// Disabled at first; the controllers receive these pictures in their lists of animation
    /// pieces.
    /// </summary>
    static Image Piece() => new Image { Enabled = false }.Sized(BoardView.TileSize);

    /// <summary>Nothing until it starts, then a swell past its size and back, over a share of the clip.</summary>
    static Curve Pop(float start, float length) =>
        Curve.Smooth((0, 0), (start, 0), (Math.Min(start + length * 0.65f, 1), 1.15f), (Math.Min(start + length, 1), 1), (1, 1));

    static Particles Leaves(int burst, Spread speed) => new(Sprites.Get("flowers/leaf"))
    {
        Burst = burst,
        Speed = speed,
        Drag = 3,
        Gravity = 500,
        Lifetime = (0.5f, 0.8f),
        StartSize = (26, 44),
        StartRotation = (0, 360),
        Spin = (-240, 240),
    };

    static Particles Sparkles(int burst, Spread size) => new(Sprites.Get("fx/sparkle"))
    {
        Burst = burst,
        Speed = (120, 380),
        Drag = 4,
        Lifetime = (0.3f, 0.55f),
        StartSize = size,
        StartColor = Palette.Light,
        SizeOverLife = Particles.Swell,
    };
}
