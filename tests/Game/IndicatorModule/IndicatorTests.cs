/*
 * Checks the indicator queue from release to landing, with real pools and movers in a small scene.
 * Queue hands items to the Spawner, which takes views from a pool under sky and flies them from
 * card to button. Landings are recorded twice: per item in landed, and per view through a callback
 * bound when the view is built.
 */
using Ironfern.GoalModule.Controllers;
using Ironfern.IndicatorModule;
using Ironfern.IndicatorModule.Constants;
using Ironfern.PuzzleGameModule.Controllers;

namespace Quadrine.Tests.Game.IndicatorModule;

public class IndicatorTests
{
    const float FlightSeconds = 0.5f;

    readonly Node sky = new("Sky");
    readonly Node card = new Node("Card").Sized(100).At(-300, 200);
    readonly Node button = new Node("Button").Sized(100).At(400, -700);
    readonly Spawner spawner;
    /// <summary>
    /// Holds each item's index in its batch, so it shows the order of landing as well as the count.
    /// </summary>
    readonly List<int> landed = [];
    int landingsHeardByTheScene;

    public IndicatorTests()
    {
        // Both pools serve gems but the second alone serves puzzle pieces, so the order matters
        // for gems. Their views share sky as container.
        IndicatorPoolCtrl[] pools = [Pool(IndicatorType.Gem), Pool(IndicatorType.Gem | IndicatorType.PuzzlePiece)];
        spawner = new Spawner { indicatorPools = pools };
        Fresh.Place(new Node { sky, card, button, pools, spawner });
        Frames.Step(3);
    }

    Node[] Flying => [.. sky.Children.Where(view => view.Active)];

    [FreshFact]
    public void A_batch_flies_as_a_stream_lands_in_order_and_frees_its_views()
    {
        Queue(3);
        // Shifts the checks to midway between releases, which come 0.1 seconds apart: at 0.05 none
        // fly, then 1 at 0.15, 2 at 0.25 and 3 at 0.35.
        Frames.Wait(0.05);
        for (var released = 0; released <= 3; released++)
        {
            Assert.Equal(released, Flying.Length);
            Frames.Wait(0.1);
        }

        var last = Flying[^1];
        var landing = Vector2.Zero;
        // Reads the position at the moment of landing, because afterwards the view is back in the
        // pool.
        last.Get<PendingPieceProgressIndicatorCtrl>()!.onMoveCompleted.Add(() => landing = last.Position);
        Frames.Wait(2 * FlightSeconds);

        Assert.Equal([0, 1, 2], landed);
        Assert.True(Vector2.Distance(button.Position, landing) < 0.1);
        Assert.Empty(Flying);
        // The shrink takes 0.6 seconds and the flight 0.5, so a view lands before it has finished
        // shrinking. Its scale must still be back at one for the next flight.
        Assert.All(sky.Children, view => Assert.Equal(Vector2.One, view.Scale));
    }

    [FreshFact]
    public void Disabling_holds_the_queue_and_clearing_drops_it_with_what_flies()
    {
        Queue(3);
        spawner.Enabled = false;
        Frames.Wait(1);
        Assert.Empty(Flying);

        spawner.Enabled = true;
        Frames.Wait(0.15);
        Assert.Single(Flying);

        // One view is flying and two items are queued. All three are dropped, and the flying one's
        // landing callback must not run.
        spawner.ClearIndicators();
        Frames.Wait(2);
        Assert.Equal((0, 0), (Flying.Length, landed.Count));
    }

    [FreshFact]
    public void A_view_from_the_pool_keeps_what_its_scene_binds_and_forgets_each_flight_that_it_lands_or_drops()
    {
        var views = sky.Children.Count;
        Queue(1);
        Frames.Wait(0.15);
        spawner.ClearIndicators();

        Queue(1);
        Frames.Wait(1);
        Queue(1);
        Frames.Wait(1);

        // One view has served all three flights.
        Assert.Equal(views, sky.Children.Count);
        // The dropped flight adds nothing and the two that land add one entry each. A callback
        // left over from an earlier flight would make the list longer.
        Assert.Equal([0, 0], landed);
        Assert.Equal(2, landingsHeardByTheScene);
    }

    [FreshFact]
    public void The_first_pool_that_serves_a_kind_is_taken()
    {
        IndicatorType[] kinds = [IndicatorType.Gem, IndicatorType.PuzzlePiece, IndicatorType.None];

        // A gem matches both pools and gets the first, a puzzle piece gets the second, and None
        // matches neither and gives null.
        Assert.Equal([spawner.indicatorPools[0], spawner.indicatorPools[1], null], kinds.Select(spawner.GetPool));
    }

    [FreshFact]
    public void A_mover_without_data_warns_and_keeps_nobody_waiting()
    {
        // No frame is stepped before the check, so the completion callback has to run inside
        // Execute. Otherwise a caller waiting for the landing would hang.
        card.Add(new LevelGoalArcMoveCtrl { arcMoveData = null }).Execute(Vector2.Zero, Vector2.One, () => landed.Add(0));

        Assert.Single(landed);
        Assert.Contains(Fresh.Logged, line => line.Message == "Card is missing a sequencer command reference");
    }

    IndicatorPoolCtrl Pool(IndicatorType kinds) => new() { indicatorTypes = kinds, poolContainer = sky, poolItemTemplate = Piece };

    /// <summary>It is still shrinking when it lands, and the scene hears each landing.</summary>
    Node Piece()
    {
        var arc = new LevelGoalArcMoveCtrl
        {
            arcMoveData = new() { parameters = new() { UseSpeedInsteadOfDuration = false, Duration = FlightSeconds } },
        };
        var scale = new LevelGoalScaleCtrl { scaleData = new() { duration = FlightSeconds * 1.2f } };
        var piece = new PendingPieceProgressIndicatorCtrl { arcMoveCtrl = arc, scaleCtrl = scale, moveDelay = 0, endScale = new(0.2f) };
        // Bound once per view, not per flight, so it has to survive the view's return to the pool.
        piece.onMoveCompleted.Add(() => landingsHeardByTheScene++);
        return new Node("Piece") { arc, scale, piece }.Sized(80);
    }

    void Queue(int count)
    {
        var pool = spawner.GetPool(IndicatorType.PuzzlePiece)!;
        // The loop variable is new in each round, so each callback records its own index.
        foreach (var index in Enumerable.Range(0, count))
            spawner.Add(new PendingPieceIndicatorSpawnableItem(pool, card, button, () => landed.Add(index)));
    }

    /// <summary>
    /// Opens the inherited queue to the tests and subscribes to no events, so items arrive through
    /// Add alone.
    /// </summary>
    sealed class Spawner : IndicatorSpawnCtrl
    {
        public void Add(IndicatorSpawnableItem item) => _indicatorQueue.Enqueue(item);

        protected override void SubscribeEvents() { }

        protected override void UnsubscribeEvents() { }
    }
}
