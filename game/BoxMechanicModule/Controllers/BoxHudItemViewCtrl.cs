using Ironfern.BoxMechanicModule.States;
using Ironfern.GoalModule.Controllers;

namespace Ironfern.BoxMechanicModule.Controllers;

/// <summary>The box goal. Nothing flies to it: it counts each broken layer at once.</summary>
public sealed class BoxHudItemViewCtrl : CountHudItemViewCtrl
{
    protected override bool GoalIsCompleted => BoxMechanicState.DidCompleteBoxes();

    protected override void SubscribeGoalEvents() => BoxMechanicEvents.BoxCollected += OnBoxCollected;

    protected override void UnsubscribeGoalEvents() => BoxMechanicEvents.BoxCollected -= OnBoxCollected;

    void OnBoxCollected(Cell cell, int index) => RefreshProgress();
}
