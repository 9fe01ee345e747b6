using Ironfern.AssetBundleModule.States;

namespace Ironfern.DataModels;

/// <summary>A gem or butterfly that a single goal describes in full, with its pictures named as sprites of the shared bundle.</summary>
public abstract class GameServerCollectibleDataModel
{
    public string guid = "";
    public string? iconImgName;
    public string? tileImgName;
    public int imageLutIdx;

    protected static Sprite? SharedSprite(string? name) => name is null ? null : AssetBundleState.sharedBundle?.Get<Sprite>(name);
}

public sealed class GameServerGemDataModel : GameServerCollectibleDataModel
{
    public string gemName = "";

    public GemDataModel ToGemDataModel() => new()
    {
        guid = guid,
        gemName = gemName,
        imageLutIdx = imageLutIdx,
        icon = SharedSprite(iconImgName),
        tile = SharedSprite(tileImgName),
    };
}

public sealed class GameServerGemTargetDataModel
{
    public int gemCount;
    public GameServerGemDataModel gem = new();

    public GemTargetDataModel ToGemTargetDataModel() => new() { gemCount = gemCount, gem = gem.ToGemDataModel() };
}

public sealed class GameServerButterflyDataModel : GameServerCollectibleDataModel
{
    public ButterflyDataModel ToButterflyDataModel() =>
        new() { guid = guid, imageLutIdx = imageLutIdx, icon = SharedSprite(iconImgName), tile = SharedSprite(tileImgName) };
}

public sealed class GameServerButterflyTargetDataModel
{
    public int butterflyCount;
    public GameServerButterflyDataModel butterfly = new();

    public ButterflyTargetDataModel ToButterflyTargetDataModel() => new(butterflyCount, butterfly.ToButterflyDataModel());
}
