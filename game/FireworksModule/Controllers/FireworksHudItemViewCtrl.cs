using Ironfern.FireworksModule.States;
using Ironfern.GoalModule.Controllers;

namespace Ironfern.FireworksModule.Controllers;

/// <summary>The rocket goal. It counts bursts in the sky, not rockets leaving their crates, so it adds to its own count between refreshes.</summary>
public sealed class FireworksHudItemViewCtrl : CountHudItemViewCtrl
{
    protected override bool GoalIsCompleted => FireworksState.DidCompleteFireworks();

    protected override void SubscribeGoalEvents() => FireworksEvents.FireworkExploded += OnFireworkExploded;

    protected override void UnsubscribeGoalEvents() => FireworksEvents.FireworkExploded -= OnFireworkExploded;

    void OnFireworkExploded() => SetProgress(_currentCount + 1);
}
