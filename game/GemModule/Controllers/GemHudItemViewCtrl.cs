using Ironfern.GemModule.Queries;
using Ironfern.GoalModule.Controllers;

namespace Ironfern.GemModule.Controllers;

/// <summary>A gem goal. It counts a gem when it lands, not when it leaves the board.</summary>
public sealed class GemHudItemViewCtrl : CollectibleHudItemViewCtrl
{
    public bool useIconForImage;

    GemTargetDataModel? _gemTargetDataModel;

    protected override ICollectibleTarget? Target => _gemTargetDataModel;

    /// <summary>The gem as the board shows it, or its icon, as the scene chooses; the flash of a landing always wears the icon.</summary>
    public void SetGemImage() => image.Sprite = _gemTargetDataModel?.gem.GetPicture(useIconForImage);

    protected override void OnDataSet()
    {
        base.OnDataSet();
        SetGemImage();
    }

    protected override void SetTargetDataModel()
    {
        if (!string.IsNullOrEmpty(GoalGuid)) _gemTargetDataModel = GetGemTargetDataFromIdQry.Execute(GoalGuid);
    }

    protected override void SubscribeGoalEvents() => _gemTargetDataModel?.GemCollected += OnGemCollected;

    protected override void UnsubscribeGoalEvents() => _gemTargetDataModel?.GemCollected -= OnGemCollected;

    void OnGemCollected() => RefreshProgress();
}
