using Ironfern.FireworksModule.States;
using Ironfern.GoalModule.Controllers;
using Ironfern.GoalModule.Queries;

namespace Ironfern.FireworksModule.Controllers;

/// <summary>The rocket goal. It counts bursts in the sky, not rockets leaving their crates, so it keeps its own count between refreshes.</summary>
public sealed class FireworksHudItemViewCtrl : GoalHudItemViewCtrl
{
    protected override int GetCurrentGoalProgress() => _currentCount;

    protected override void SubscribeGoalEvents() => FireworksEvents.FireworkExploded += OnFireworkExploded;

    protected override void UnsubscribeGoalEvents() => FireworksEvents.FireworkExploded -= OnFireworkExploded;

    protected override void SetTargetDataModel() { }

    protected override void RefreshProgress() =>
        SetProgress(FireworksState.DidCompleteFireworks() ? CurrentGoalTarget : GetJourneyGoalTargetProgressQry.Execute(goalTargetData));

    protected override void SetProgress(int progress)
    {
        base.SetProgress(progress);
        ShowRemaining();
    }

    void OnFireworkExploded() => SetProgress(_currentCount + 1);
}
