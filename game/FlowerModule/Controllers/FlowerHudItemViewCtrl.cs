using Ironfern.FlowerModule.Queries;
using Ironfern.GoalModule.Controllers;

namespace Ironfern.FlowerModule.Controllers;

/// <summary>A flower goal. It counts when a flying flower lands on it, not when its line clears.</summary>
public sealed class FlowerHudItemViewCtrl : CollectibleHudItemViewCtrl
{
    FlowerTargetRTO? _goalTarget;

    protected override ICollectibleTarget? Target => _goalTarget;

    protected override void SetTargetDataModel() => _goalTarget = GetFlowerTargetFromIdQry.Execute(GoalGuid ?? "");

    protected override void SubscribeGoalEvents() => _goalTarget?.Collected += OnCollected;

    protected override void UnsubscribeGoalEvents() => _goalTarget?.Collected -= OnCollected;

    void OnCollected() => SetProgress(GetCurrentGoalProgress());
}
