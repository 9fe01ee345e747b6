/*
 * Turns collection events into flights to the HUD. When the base class is enabled it calls
 * SubscribeEvents, which listens for multipliers in every mode and for goal kinds only in Journey
 * mode. Each handler looks up a pool for its kind and enqueues an item, and the base class's
 * routine later launches the items one by one. Score is the exception: without a pool its points
 * go straight to the score HUD.
 */
using Ironfern.Game.Interfaces;
using Ironfern.GoalModule.Controllers;
using Ironfern.GoalModule.Queries;
using Ironfern.IndicatorModule.Constants;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.ScoreModule.States;

namespace Ironfern.IndicatorModule;

/// <summary>
/// Queues a flight for every multiplier, and for everything that the level's goals count. Give it a node of its own: it switches that
/// off on a level where nothing flies.
/// </summary>
public sealed class GameMechanicIndicatorSpawnCtrl : IndicatorSpawnCtrl
{
    public required ScoreGoalHudCtrl scoreGoalHudCtrl;

    /// <summary>
    /// The score up to which points have been handed to flights or to the HUD. OnPointsCollected
    /// takes the difference from it.
    /// </summary>
    int _previousScore;

    /// <summary>
    /// Points that the player already has at the start must not fly as a fresh gain.
    /// </summary>
    protected override void OnStarted() => _previousScore = ScoreState.GetCurrentScore();

    protected override void SubscribeEvents()
    {
        SubscribeToMultiplierEvents();
        SubscribeGoalEvents();
    }

    /// <summary>
    /// Removes the handlers of all kinds, whichever were added. Removing one that was not
    /// subscribed does nothing, so the followed kinds need not be remembered.
    /// </summary>
    protected override void UnsubscribeEvents()
    {
        UnsubscribeFromMultiplierEvents();
        UnsubscribeFromScoreEvents();
        UnsubscribeFromGemEvents();
        UnsubscribeFromBalloonEvents();
        UnsubscribeFromFireworksEvents();
        UnsubscribeFromFlowerEvents();
    }

    void SubscribeGoalEvents()
    {
        // The single goal type is consulted only when none of the enabled goals could be followed.
        if (GameStates.GameMode == GameModes.Journey && !HandleMultiGoals()) HandleSingleGoal();
    }

    bool HandleMultiGoals()
    {
        var handled = false;
        // Without Distinct, two goals of one kind would subscribe the same handler twice and each
        // item would fly twice. The loop does not stop at the first match, because every kind
        // needs its own subscription.
        foreach (var kind in (GetEnabledLevelGoalsQry.Execute() ?? []).Select(GetJourneyGoalsTypeQry.Execute).Distinct())
        {
            // Boxes are known not to fly, so they are passed over without a log entry.
            if (Follow(kind)) handled = true;
            else if (kind != JourneyGoalType.Boxes) Log.Info($"Unmanaged mechanic type. Please handle {kind}");
        }

        return handled;
    }

    void HandleSingleGoal()
    {
        if (!Follow(JourneyState.GetCurrentLevelGoalType())) Node.Hide();
    }

    /// <summary>False for a kind that never flies. Butterflies fly by themselves.</summary>
    bool Follow(JourneyGoalType kind)
    {
        switch (kind)
        {
            case JourneyGoalType.Score: SubscribeToScoreEvents(); return true;
            case JourneyGoalType.Gems: SubscribeToGemEvents(); return true;
            case JourneyGoalType.Balloons: SubscribeToBalloonEvents(); return true;
            case JourneyGoalType.Fireworks: SubscribeToFireworksEvents(); return true;
            case JourneyGoalType.Flowers: SubscribeToFlowerEvents(); return true;
            // Butterflies count as handled although nothing is subscribed for them, which keeps
            // the node on and the log quiet.
            default: return kind == JourneyGoalType.Butterflies;
        }
    }

    /// <summary>
    /// Builds the item only when a living pool serves the kind; otherwise the event is dropped. The
    /// view itself is taken from the pool later, when the item is launched.
    /// </summary>
    void Queue(IndicatorType type, Func<IndicatorPoolCtrl, IndicatorSpawnableItem> flight)
    {
        if (GetPool(type) is { } pool) _indicatorQueue.Enqueue(flight(pool));
    }

    /// <summary>The flight carries the change of the score, so that bonuses fly along with the placement's own points.</summary>
    void OnPointsCollected(IData shape, PointsScoredDto points)
    {
        // If the score goes from 100 to 130 for a placement worth 20, the flight carries 30. A
        // second event at the same score then finds a gain of 0 and queues nothing.
        var gained = ScoreState.GetCurrentScore() - _previousScore;
        if (gained <= 0) return;

        _previousScore += gained;
        // With no view to carry them, the points are added at once so that the HUD does not fall
        // behind.
        if (GetPool(IndicatorType.Score) is not { } pool) scoreGoalHudCtrl.AddPoints(gained);
        else _indicatorQueue.Enqueue(new ScoreIndicatorSpawnableItem(shape, pool, gained, scoreGoalHudCtrl));
    }

    void OnMultiplierCollected(Cell cell) => Queue(IndicatorType.Multiplier, pool => new MultiplierIndicatorSpawnableItem(cell, pool));

    void OnGemCollected(GemTargetDataModel target, Cell cell) =>
        Queue(IndicatorType.Gem, pool => new GemIndicatorSpawnableItem(cell, pool, target));

    /// <summary>
    /// A null target stands for a balloon that no goal counts. It is still queued, because its item
    /// has to release the balloon from the cell.
    /// </summary>
    void OnBalloonCollected(BalloonTargetDataModel? target, Cell cell) =>
        Queue(IndicatorType.Balloon, pool => new BalloonIndicatorSpawnableItem(cell, pool, target));

    void BalloonCollectedWithNoGoal(Cell cell)
    {
        Log.Info("BalloonCollectedWithNoGoal");
        OnBalloonCollected(null, cell);
    }

    void OnFireworkCollected(Cell cell) => Queue(IndicatorType.Firework, pool => new FireworksIndicatorSpawnableItem(cell, pool));

    void OnFlowerCollected(FlowerTargetRTO target, Cell cell) =>
        Queue(IndicatorType.Flower, pool => new FlowerIndicatorSpawnableItem(cell, pool, target));

    void SubscribeToMultiplierEvents() => MultiplierEvents.MultiplierCollected += OnMultiplierCollected;

    void UnsubscribeFromMultiplierEvents() => MultiplierEvents.MultiplierCollected -= OnMultiplierCollected;

    void SubscribeToScoreEvents() => ScoreEvents.PointsScoredWithIData += OnPointsCollected;

    void UnsubscribeFromScoreEvents() => ScoreEvents.PointsScoredWithIData -= OnPointsCollected;

    void SubscribeToGemEvents() => GemEvents.GemCollected += OnGemCollected;

    void UnsubscribeFromGemEvents() => GemEvents.GemCollected -= OnGemCollected;

    void SubscribeToFireworksEvents() => FireworksEvents.FireworkCollected += OnFireworkCollected;

    void UnsubscribeFromFireworksEvents() => FireworksEvents.FireworkCollected -= OnFireworkCollected;

    void SubscribeToFlowerEvents() => FlowerEvents.FlowerCollected += OnFlowerCollected;

    void UnsubscribeFromFlowerEvents() => FlowerEvents.FlowerCollected -= OnFlowerCollected;

    void SubscribeToBalloonEvents()
    {
        // Both events end in OnBalloonCollected, the second one with a null target.
        BalloonEvents.BalloonCollected += OnBalloonCollected;
        BalloonEvents.BalloonCollectedWithNoGoal += BalloonCollectedWithNoGoal;
    }

    void UnsubscribeFromBalloonEvents()
    {
        BalloonEvents.BalloonCollected -= OnBalloonCollected;
        BalloonEvents.BalloonCollectedWithNoGoal -= BalloonCollectedWithNoGoal;
    }
}
