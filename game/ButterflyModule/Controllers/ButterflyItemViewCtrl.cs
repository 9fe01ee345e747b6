using Ironfern.GoalModule.Controllers;

namespace Ironfern.ButterflyModule.Controllers;

/// <summary>One butterfly target in a goal list: its icon and how many are still to catch. It counts a butterfly as it arrives.</summary>
public sealed class ButterflyItemViewCtrl : GoalListItemCtrl<ButterflyTargetDataModel>
{
    public readonly SceneEvent onItemSpawn = new();

    public override SceneEvent Spawned => onItemSpawn;

    public string? ButterflyGuid => Target?.butterfly.guid;

    /// <summary>Empty once nothing is left to catch.</summary>
    public string ButterflyCountText => Target is null ? "" : CountText;

    public void ShowValues(bool showValues) => SetTextActive(showValues);

    /// <summary>A met target is ticked as its item is spawned, with or without its delay.</summary>
    public void HandleCompletedGoals()
    {
        if (IsFull) ShowTick(true);
    }

    public void PlayHighlightSequence() => highlightSequencer?.Play();

    public void PlayGoalReachedSequence() => goalReachedSequencer?.Play();

    public void SetText(string text) => txtTarget?.Text = text;

    public void SetTextActive(bool isActive) => txtTarget?.SetActive(isActive);

    public void SetTickActive(bool isActive) => tick?.SetActive(isActive);

    /// <summary>The handler of the target's callback, which a butterfly raises as it reaches the goal.</summary>
    public void OnButterflyCollected()
    {
        SetText(ButterflyCountText);
        if (!Node.ActiveInHierarchy) return;

        if (IsFull) PlayGoalReachedSequence();
        else PlayHighlightSequence();
    }

    protected override void OnSpawn(bool withSpawnDelay) => HandleCompletedGoals();

    protected override void Subscribe(ButterflyTargetDataModel target) => target.ButterflyCollected += OnButterflyCollected;

    protected override void Unsubscribe(ButterflyTargetDataModel target) => target.ButterflyCollected -= OnButterflyCollected;
}
