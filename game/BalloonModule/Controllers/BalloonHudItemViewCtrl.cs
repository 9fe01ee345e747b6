using Ironfern.BalloonModule.Queries;
using Ironfern.GoalModule.Controllers;

namespace Ironfern.BalloonModule.Controllers;

/// <summary>A balloon goal. It counts a balloon when the balloon pops, not when it leaves its bunch.</summary>
public sealed class BalloonHudItemViewCtrl : CollectibleHudItemViewCtrl
{
    BalloonTargetDataModel? _balloonTargetDataModel;

    protected override ICollectibleTarget? Target => _balloonTargetDataModel;

    protected override void SetTargetDataModel() => _balloonTargetDataModel = GetBalloonTargetDataFromIdQry.Execute(GoalGuid ?? "");

    protected override void SubscribeGoalEvents() => _balloonTargetDataModel?.BalloonCollected += OnBalloonCollected;

    protected override void UnsubscribeGoalEvents() => _balloonTargetDataModel?.BalloonCollected -= OnBalloonCollected;

    void OnBalloonCollected() => RefreshProgress();
}
