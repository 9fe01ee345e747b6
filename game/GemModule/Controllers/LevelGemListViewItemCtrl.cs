using Ironfern.GoalModule.Controllers;

namespace Ironfern.GemModule.Controllers;

/// <summary>One gem target in a goal list.</summary>
public sealed class LevelGemListViewItemCtrl : GoalListItemCtrl<GemTargetDataModel>
{
    public readonly SceneEvent onGemSpawn = new();

    public override SceneEvent Spawned => onGemSpawn;

    public string GemCountText => CountText;

    public string GemGuid => Target?.gem.guid ?? "";

    public bool DidCollectAllGems => IsFull;

    public void SpawnGem(bool withSpawnDelay) => Spawn(withSpawnDelay);

    /// <summary>Writes how many gems are still missing; nothing once the target is met.</summary>
    public void UpdateGemText() => UpdateText();

    /// <summary>Plays the goal-reached sequence after the item's own delay, when the target is met.</summary>
    public void CheckAllGemsCollected() => CheckAllCollected();

    protected override Sprite? PictureOf(GemTargetDataModel target) => target.gem.GetPicture(useIconForImage);

    protected override void Subscribe(GemTargetDataModel target) => target.GemCollected += OnLanded;

    protected override void Unsubscribe(GemTargetDataModel target) => target.GemCollected -= OnLanded;
}
