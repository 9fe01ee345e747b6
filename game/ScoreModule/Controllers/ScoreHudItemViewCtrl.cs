using Ironfern.GoalModule.Controllers;

namespace Ironfern.ScoreModule.Controllers;

/// <summary>A score goal as the popup announces it. It only names the target: the score bar follows the progress.</summary>
public sealed class ScoreHudItemViewCtrl : GoalHudItemViewCtrl
{
    protected override int GetCurrentGoalProgress() => _currentCount;

    protected override void SubscribeGoalEvents() { }

    protected override void UnsubscribeGoalEvents() { }

    protected override void SetTargetDataModel() { }

    protected override void SetProgress(int progress)
    {
        base.SetProgress(progress);
        SetProgressText($"{CurrentGoalTarget}");
    }
}
