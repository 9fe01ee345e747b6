using Ironfern.GoalModule.Queries;

namespace Ironfern.GoalModule.Controllers;

/// <summary>The goal item of a mechanic that asks for one number, rockets or box layers: it shows how many are still missing.</summary>
public abstract class CountHudItemViewCtrl : GoalHudItemViewCtrl
{
    /// <summary>Once met, the goal shows as met, whatever the count says.</summary>
    protected abstract bool GoalIsCompleted { get; }

    protected override int GetCurrentGoalProgress() => _currentCount;

    protected override void SetTargetDataModel() { }

    protected override void RefreshProgress() =>
        SetProgress(GoalIsCompleted ? CurrentGoalTarget : GetJourneyGoalTargetProgressQry.Execute(goalTargetData));

    protected override void SetProgress(int progress)
    {
        base.SetProgress(progress);
        ShowRemaining();
    }
}
