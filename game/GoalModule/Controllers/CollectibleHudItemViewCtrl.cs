using Ironfern.GoalModule.Queries;

namespace Ironfern.GoalModule.Controllers;

/// <summary>The goal item of a mechanic that has several types: it wears its type's picture and counts down as they land.</summary>
public abstract class CollectibleHudItemViewCtrl : GoalHudItemViewCtrl
{
    public required Image image;

    /// <summary>The icon once more, for the flash of a landing.</summary>
    public Image? imageMask;

    /// <summary>Null when the level names a type that does not exist.</summary>
    protected abstract ICollectibleTarget? Target { get; }

    protected override int GetCurrentGoalProgress() => Target?.CollectedCount ?? GetJourneyGoalTargetProgressQry.Execute(goalTargetData);

    protected override void OnDataSet()
    {
        base.OnDataSet();
        image.Sprite = Target?.Item.icon;
        imageMask?.Sprite = Target?.Item.icon;
    }

    protected override void SetProgress(int progress)
    {
        base.SetProgress(progress);
        ShowRemaining();
    }
}
