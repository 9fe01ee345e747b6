using Ironfern.GoalModule.Controllers;

namespace Ironfern.BalloonModule.Controllers;

/// <summary>One balloon target in a goal list. It counts a balloon when the balloon pops.</summary>
public sealed class BalloonItemViewCtrl : GoalListItemCtrl<BalloonTargetDataModel>
{
    public readonly SceneEvent onItemSpawn = new();

    public override SceneEvent Spawned => onItemSpawn;

    public string BalloonCountText => CountText;

    public string BalloonGuid => Target?.balloon.guid ?? "";

    public void ShowValues(bool isShown) => txtTarget?.SetActive(isShown);

    protected override void Subscribe(BalloonTargetDataModel target) => target.BalloonCollected += OnLanded;

    protected override void Unsubscribe(BalloonTargetDataModel target) => target.BalloonCollected -= OnLanded;
}
