namespace Ironfern.GoalModule.States;

/// <summary>The progress of a goal that asks for so many of each type: gems, balloons, butterflies or flowers.</summary>
/// <param name="targets">The mechanic's targets as its state holds them; null in a level without this goal.</param>
sealed class CollectibleGoal<TTarget>(Func<TTarget?[]?> targets, Action announceAllCollected)
    where TTarget : class, ICollectibleTarget
{
    readonly GoalLatch latch = new(announceAllCollected);

    /// <summary>Off, a type counts past its target, and its surplus pays for the others.</summary>
    public bool CapsEachTarget { get; init; } = true;

    /// <summary>A slot is empty where the level names an item that does not exist.</summary>
    public TTarget?[]? Targets => targets();

    public bool HasTargets => Targets is { Length: > 0 };

    public bool IsCompleted => latch.IsSet;

    /// <summary>Targets that ask for nothing are met here and now, as the level starts.</summary>
    public void TargetsWereSet(TTarget?[]? newTargets)
    {
        if (newTargets is { Length: > 0 }) CheckCompletion();
    }

    public TTarget? ForType(int imageLutIdx) => Targets.Present().FirstOrDefault(target => target.Item.imageLutIdx == imageLutIdx);

    public TTarget? ForGuid(string? guid) => Targets.Present().FirstOrDefault(target => target.Item.HasGuid(guid));

    public TTarget? ForGuidOrSpriteName(string? text) => Targets.Present().FirstOrDefault(target => target.Item.AnswersTo(text));

    public void Add(TTarget target, int amount) => target.CollectedCount = Counted(target, target.CollectedCount + amount);

    public void CheckCompletion() => latch.SetIf(HasTargets
        && Targets.Present().Sum(it => (long)Counted(it, it.CollectedCount)) >= Targets.Present().Sum(it => (long)it.TargetCount));

    /// <summary>A saved game may be older than the level's targets, so its counts are capped only when they are tested.</summary>
    public void Restore<TSaved>(TSaved?[]? saved, Func<TSaved, (string? Guid, int Collected)> read) where TSaved : class
    {
        foreach (var (guid, collected) in saved.Present().Select(read))
            foreach (var target in Targets.Present().Where(target => target.Item.guid == guid)) target.CollectedCount = collected;
        CheckCompletion();
    }

    /// <param name="levelGoalTargets">The level's own goal as the state last read it: a shared asset that must not keep this game's
    /// counts for the next, even while a list of goals stands in front of it.</param>
    public void ResetCollected(TTarget?[]? levelGoalTargets = null)
    {
        foreach (var target in Targets.Present().Concat(levelGoalTargets.Present())) target.CollectedCount = 0;
    }

    /// <inheritdoc cref="ResetCollected"/>
    public void Reset(TTarget?[]? levelGoalTargets = null)
    {
        ResetCollected(levelGoalTargets);
        latch.Clear();
    }

    int Counted(TTarget target, int count) => CapsEachTarget ? Math.Min(count, target.TargetCount) : count;
}
