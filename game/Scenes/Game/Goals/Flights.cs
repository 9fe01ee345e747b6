/*
 * Gathers the pools of views that fly or play over the board, and makes the movers and trails
 * those views share. Build asks each mechanic for its pool, adds the multiplier's and hands the
 * whole set to one spawner, which also knows the score bar. Mechanics call Pool with the function
 * that builds their view, and that function calls Arc, Scaler and Trail for its parts. A view ends
 * its turn by hiding its own root node, so each builder must arrange that.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;
using Ironfern.IndicatorModule.Constants;
using Ironfern.SequencerModule.DataModels;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>What flies from the board to the HUD: the pools, their spawner, and the movers that flights are made of.</summary>
static class Flights
{
    /// <summary>A flight that finds its pool empty never updates the HUD.</summary>
    const int MostInTheAir = 48;

    /// <summary>
    /// Both numbers hold for each pool by itself: it starts with 6 views and may grow to 48.
    /// </summary>
    const int MadeInAdvance = 6;

    public static Node Build(ScoreGoalHudCtrl scoreBar)
    {
        // An array, because the same pools go both into the tree and to the spawner; a lazy query
        // would build a second set when read again. OfType drops the null of a mechanic that has
        // no flights.
        IndicatorPoolCtrl[] pools =
        [
            Pool(IndicatorType.Multiplier, Multiplier),
            .. Mechanic.All.Append(new Score()).Select(mechanic => mechanic.FlightPool()).OfType<IndicatorPoolCtrl>(),
        ];
        return new Node("Flights")
        {
            pools.Select(pool => pool.Node),
            new Node("Spawner") { new GameMechanicIndicatorSpawnCtrl { indicatorPools = pools, scoreGoalHudCtrl = scoreBar } },
        }.OnLayer(Layers.Effects);
    }

    /// <summary>Its container fills the screen. A view returns to it by hiding its node, or is taken back after three seconds.</summary>
    public static IndicatorPoolCtrl Pool(IndicatorType kind, Template view)
    {
        // One node is both the pool's own and the parent of its views, and Build later places it
        // through the controller's Node.
        var container = new Node($"{kind}Flights");
        return container.Add(new IndicatorPoolCtrl
        {
            indicatorTypes = kind,
            poolItemTemplate = view,
            poolContainer = container,
            minPooledObjects = MadeInAdvance,
            maxPooledObjects = MostInTheAir,
        });
    }

    /// <summary>
    /// The speed switch is off, so a flight lasts the given seconds whatever its distance.
    /// </summary>
    public static LevelGoalArcMoveCtrl Arc(float seconds, Ease ease, float width = 300, float delay = 0) => new()
    {
        arcMoveData = new() { parameters = new() { UseSpeedInsteadOfDuration = false, Duration = seconds, Ease = ease, ArcWidth = width, Delay = delay } },
    };

    /// <summary>
    /// Flowers and gems give this the same seconds as their arc, so that the change of size ends as
    /// the flight does. Change the two together.
    /// </summary>
    public static LevelGoalScaleCtrl Scaler(float seconds) =>
        new() { scaleData = new ScaleSequencerCommandSo { duration = seconds, ease = Ease.InQuad } };

    public static Particles Trail() => new(Sprites.Get("fx/sparkle"))
    {
        TrailSpacing = 26,
        Loops = true,
        Speed = (10, 90),
        Lifetime = (0.25f, 0.45f),
        StartSize = (30, 64),
        StartColor = Palette.Light,
        SizeOverLife = Particles.Swell,
    };

    /// <summary>
    /// Has no arc mover, unlike the flights of gems and flowers: the sequence alone moves the mark,
    /// 110 units up from its start.
    /// </summary>
    static Node Multiplier()
    {
        var (ctrl, sounds) = (new MultiplierIndicatorCtrl(), new PlaySoundEffectFromEvent());
        var ring = Kit.Icon("fx/ring", 300).Tinted(Palette.Yellow.Light);
        var mark = new Node("Mark") { Kit.Glow(260, Palette.Orange.Body), BoardView.MultiplierMark() }.Sized(BoardView.TileSize);
        var root = new Node("Multiplier") { ctrl, sounds, ring, mark }.Sized(BoardView.TileSize);
        // The steps name their starting values as well as their ends, so a view from the pool
        // replays from the beginning. The last step hides the root, which gives the view back.
        var burst = root.Add(Sequence.Of(
            Step.Scale(ring, 0.2f, 1.2f, 0.45f).WithNext(),
            Step.Fade(ring, 1, 0, 0.45f).WithNext(),
            Step.Move(mark, Vector2.Zero, new Vector2(0, 110), 0.9f, Ease.OutCubic).WithNext(),
            Step.Scale(mark, 1, 2, 0.3f, Ease.OutBack),
            Step.PopOut(mark).After(0.45f).OnDone(root.Hide)));

        ctrl.onSpawned.Add(burst.Play);
        ctrl.onSpawned.Add(() => sounds.PlayMultiplierGained(0));
        return root;
    }
}
