namespace Ironfern.GoalModule.States;

/// <summary>The progress of a goal that asks for one number: rockets, or layers of boxes.</summary>
/// <param name="target">The mechanic's target as its state finds it; -1 in a level without this goal.</param>
sealed class CountGoal(Func<int> target, Action announceAllCollected)
{
    public const int NoTarget = -1;

    readonly GoalLatch latch = new(announceAllCollected);

    public int Collected { get; set; }

    public bool IsCompleted => latch.IsSet;

    public float CompletionPercentage => GoalProgress.Ratio(Collected, target());

    /// <param name="listedTarget">From the level's list of goals; not above 0 when it has none of this kind.</param>
    /// <param name="levelGoalTarget">From the level's own goal; null when that is of another kind.</param>
    public static int LookUpTarget(int listedTarget, Func<int?> levelGoalTarget) =>
        listedTarget > 0 ? listedTarget : levelGoalTarget() ?? NoTarget;

    public void Add(int amount)
    {
        if (target() is >= 0 and var wanted) Collected = Math.Min(wanted, Collected + amount);
    }

    public void CheckCompletion() => latch.SetIf(target() is >= 0 and var wanted && Collected >= wanted);

    public void Restore(int? collected)
    {
        if (collected is null) return;
        Collected = collected.Value;
        CheckCompletion();
    }

    public void Reset()
    {
        latch.Clear();
        Collected = 0;
    }
}
