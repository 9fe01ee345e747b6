namespace Ironfern.GoalModule.States;

/// <summary>The progress of a goal that asks for one number: rockets, or layers of boxes.</summary>
/// <param name="listedTarget">From the level's list of goals; not above 0 when it has none of this kind.</param>
/// <param name="singleGoalTarget">From the level's own goal; null when that is of another kind.</param>
sealed class CountGoal(Func<int> listedTarget, Func<int?> singleGoalTarget, Action announceAllCollected)
{
    const int NoTarget = -1;

    readonly GoalLatch latch = new(announceAllCollected);
    int cachedTarget = NoTarget;

    public int Collected { get; set; }

    /// <summary>-1 in a level without this goal, whose board may still hold crates or boxes.</summary>
    public int Target => cachedTarget > 0 ? cachedTarget : cachedTarget = LookUpTarget();

    public bool IsCompleted => latch.IsSet;

    public float CompletionPercentage => GoalProgress.Ratio(Collected, Target);

    public void Add(int amount)
    {
        if (Target >= 0) Collected = Math.Min(Target, Collected + amount);
    }

    public void CheckCompletion() => latch.SetIf(Target >= 0 && Collected >= Target);

    public void Restore(int? collected)
    {
        if (collected is null) return;
        Collected = collected.Value;
        CheckCompletion();
    }

    public void ForgetTarget() => cachedTarget = NoTarget;

    public void Reset()
    {
        latch.Clear();
        ForgetTarget();
        Collected = 0;
    }

    int LookUpTarget() => listedTarget() is > 0 and var listed ? listed : singleGoalTarget() ?? NoTarget;
}
