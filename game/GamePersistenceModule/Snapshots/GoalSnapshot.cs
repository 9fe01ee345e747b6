/*
 * Carries the progress made on a level's goals into a save record and back again. Capture asks
 * each goal state what has been collected and fills one field of the record per goal type, going
 * through Entries for the types that have a list of targets. Restore hands every field that is not
 * null to the state it came from, and a null field leaves that state untouched.
 */
using Ironfern.BalloonModule.States;
using Ironfern.BoxMechanicModule.States;
using Ironfern.ButterflyModule.States;
using Ironfern.FireworksModule.States;
using Ironfern.FlowerModule.States;
using Ironfern.GemModule.States;

namespace Ironfern.GamePersistenceModule.Snapshots;

/// <summary>Copies a level's progress between the goal states and a saved game.</summary>
static class GoalSnapshot
{
    public static void Capture(GamePersistenceDataModel save)
    {
        var gems = Entries(GemsState.GetGemTargetsArr(), it =>
            new GemGoalStateDTO { gemGuid = it.gem.guid, gemId = it.gem.GetId(), collected = it.GemsCollected });
        var balloons = Entries(BalloonState.GetBalloonTargets(), it =>
            new BalloonGoalStateDTO { balloonGuid = it.balloon.guid, balloonId = it.balloon.GetId(), collected = it.BalloonsCollected });
        var butterflies = Entries(ButterflyState.GetButterflyTargets(), it => new ButterflyGoalStateDTO
        {
            butterflyGuid = it.butterfly.guid,
            butterflyId = it.butterfly.GetId(),
            collected = it.ButterfliesCollected,
        });
        var flowers = Entries(FlowerState.GoalTargets, it =>
            new FlowerGoalStateDTO { guid = it.flower.guid, amountCollected = it.AmountCollected });

        save.gemGoals = new() { gems = gems };
        save.balloonGoals = balloons is null ? null : new() { balloons = balloons };
        save.butterflyGoals = butterflies is null ? null : new() { butterflies = butterflies };
        save.flowerGoals = flowers is null ? null : new() { flowers = flowers };

        // The states' own targets also cover a level with a single goal, whose progress would otherwise be lost.
        save.fireworksGoal = FireworksState.GetTargetFireworksCount() < 0 ? null : new() { collected = FireworksState.CollectedCount };
        // A negative target stands for a level without this goal: a target of -1 leaves the field
        // null, so Restore skips it, while a target of 8 with 3 collected stores 3.
        save.boxGoal = BoxMechanicState.GetTargetBoxCount() < 0 ? null : new() { collected = BoxMechanicState.CollectedCount };
    }

    public static void Restore(GamePersistenceDataModel save)
    {
        if (save.gemGoals is not null) GemsState.SetGoalProgress(save.gemGoals);
        if (save.balloonGoals is not null) BalloonState.SetGoalProgress(save.balloonGoals);
        if (save.fireworksGoal is not null) FireworksState.SetGoalProgress(save.fireworksGoal);
        if (save.butterflyGoals is not null) ButterflyState.SetGoalProgress(save.butterflyGoals);
        if (save.boxGoal is not null) BoxMechanicState.SetGoalProgress(save.boxGoal);
        if (save.flowerGoals is not null) FlowerState.SetGoalProgress(save.flowerGoals);
    }

    /// <summary>
    /// Null and empty target arrays both give null, so a caller can tell "no such goal" with one
    /// null test. Present() comes before toEntry because the array may hold null slots, and the
    /// projections dereference their target.
    /// </summary>
    static TEntry[]? Entries<TTarget, TEntry>(TTarget?[]? targets, Func<TTarget, TEntry> toEntry) where TTarget : class =>
        targets is null or [] ? null : [.. targets.Present().Select(toEntry)];
}
