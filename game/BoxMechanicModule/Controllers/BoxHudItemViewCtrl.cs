using Ironfern.BoxMechanicModule.States;
using Ironfern.GoalModule.Controllers;
using Ironfern.GoalModule.Queries;

namespace Ironfern.BoxMechanicModule.Controllers;

/// <summary>The box goal. Nothing flies to it: it counts each broken layer at once.</summary>
public sealed class BoxHudItemViewCtrl : GoalHudItemViewCtrl
{
    protected override int GetCurrentGoalProgress() => _currentCount;

    protected override void SubscribeGoalEvents() => BoxMechanicEvents.BoxCollected += OnBoxCollected;

    protected override void UnsubscribeGoalEvents() => BoxMechanicEvents.BoxCollected -= OnBoxCollected;

    protected override void SetTargetDataModel() { }

    protected override void RefreshProgress() =>
        SetProgress(BoxMechanicState.DidCompleteBoxes() ? CurrentGoalTarget : GetJourneyGoalTargetProgressQry.Execute(goalTargetData));

    protected override void SetProgress(int progress)
    {
        base.SetProgress(progress);
        ShowRemaining();
    }

    void OnBoxCollected(Cell cell, int index) => RefreshProgress();
}
