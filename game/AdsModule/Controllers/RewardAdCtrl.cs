using Ironfern.AdsModule.Commands;

namespace Ironfern.AdsModule.Controllers;

/// <summary>Shows a rewarded video, and reports whether the reward was earned.</summary>
public class RewardAdCtrl : ShowAdBaseCtrl
{
    public AdPlacementIds placementId = AdPlacementIds.revive_rewarded;

    public readonly SceneEvent<bool> onAdCompleted = new();

    public override void ShowAd() => ShowRewardAdCmd.Execute(placementId.ToString(), onAdCompleted.Invoke);
}
