namespace Ironfern.GoalModule.States;

/// <summary>The progress of a goal that asks for so many of each type: gems, balloons, butterflies or flowers.</summary>
/// <param name="singleGoalTargets">The targets of the level's own goal, for a level without a list of goals.</param>
sealed class CollectibleGoal<TTarget>(Func<TTarget[]?> singleGoalTargets, Action announceAllCollected)
    where TTarget : class, ICollectibleTarget
{
    readonly GoalLatch latch = new(announceAllCollected);
    TTarget?[]? multiGoalTargets;
    TTarget[]? cachedSingleGoalTargets;

    /// <summary>Off, a type counts past its target, and its surplus pays for the others.</summary>
    public bool CapsEachTarget { get; init; } = true;

    /// <summary>A slot is empty where the level names an item that does not exist.</summary>
    public TTarget?[]? Targets => multiGoalTargets ?? (cachedSingleGoalTargets ??= singleGoalTargets());

    public bool HasTargets => Targets is { Length: > 0 };

    public bool IsCompleted => latch.IsSet;

    public void SetTargets(TTarget?[]? targets)
    {
        multiGoalTargets = targets;
        if (targets is null or []) return;

        // Targets that ask for nothing are met here and now, as the level starts.
        CheckCompletion();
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

    public void ResetCollected()
    {
        foreach (var target in Targets.Present().Concat(cachedSingleGoalTargets.Present())) target.CollectedCount = 0;
    }

    /// <summary>The listed targets stay until the journey sets the next level.</summary>
    public void Reset()
    {
        ResetCollected();
        latch.Clear();
        cachedSingleGoalTargets = null;
    }

    int Counted(TTarget target, int count) => CapsEachTarget ? Math.Min(count, target.TargetCount) : count;
}
