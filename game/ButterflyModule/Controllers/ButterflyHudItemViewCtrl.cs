/*
 * Looks up the goal's butterfly target by its guid and hangs everything else on that one field:
 * the progress the base class reads, the event subscription and the icon.
 */
using Ironfern.ButterflyModule.Queries;
using Ironfern.GoalModule.Controllers;

namespace Ironfern.ButterflyModule.Controllers;

/// <summary>A butterfly goal. It counts a butterfly when it arrives, not when it leaves the board.</summary>
public sealed class ButterflyHudItemViewCtrl : CollectibleHudItemViewCtrl
{
    ButterflyTargetDataModel? _butterflyTargetDataModel;

    protected override ICollectibleTarget? Target => _butterflyTargetDataModel;

    /// <summary>
    /// A null guid is looked up as an empty one. Subscribing does nothing while the field is null,
    /// so the target has to be set first.
    /// </summary>
    protected override void SetTargetDataModel() => _butterflyTargetDataModel = GetButterflyTargetDataFromIdQry.Execute(GoalGuid ?? "");

    protected override void SubscribeGoalEvents() => _butterflyTargetDataModel?.ButterflyCollected += OnButterflyCollected;

    /// <summary>
    /// Detaches from the target held now, so it must run before the field is given another.
    /// </summary>
    protected override void UnsubscribeGoalEvents() => _butterflyTargetDataModel?.ButterflyCollected -= OnButterflyCollected;

    protected override void OnDataSet()
    {
        base.OnDataSet();
        SetButterflyImage();
    }

    void OnButterflyCollected() => RefreshProgress();

    void SetButterflyImage()
    {
        if (_butterflyTargetDataModel?.butterfly is { } butterfly) image.Sprite = butterfly.icon;
        else Log.Warning($"[ButterflyHudItemViewCtrl] no goal target found for {GoalGuid}");
    }
}
