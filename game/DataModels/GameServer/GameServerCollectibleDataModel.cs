using System.Diagnostics.CodeAnalysis;
using Ironfern.AssetBundleModule.States;
using Ironfern.ButterflyModule.Services;
using Ironfern.GemModule.Services;

namespace Ironfern.DataModels;

/// <summary>A gem or butterfly that a single goal describes in full, with its pictures named as sprites of the shared bundle.</summary>
public abstract class GameServerCollectibleDataModel
{
    public string guid = "";
    public string? iconImgName;
    public string? tileImgName;
    public int imageLutIdx;

    protected static Sprite? SharedSprite(string? name) => name is null ? null : AssetBundleState.sharedBundle?.Get<Sprite>(name);

    /// <summary>
    /// The shared bundle's picture; else, as before the bundle has arrived, that of the game's own item of this guid and cell value,
    /// so that the goal and the shapes never show a blank.
    /// </summary>
    protected Sprite? Picture<TItem>(string? name, TItem? own, Func<TItem, Sprite?> ownPicture) where TItem : CollectibleDataModel =>
        SharedSprite(name) ?? (IsSameItem(own) ? ownPicture(own) : null);

    protected bool IsSameItem([NotNullWhen(true)] CollectibleDataModel? own) => own is not null && own.imageLutIdx == imageLutIdx;
}

public sealed class GameServerGemDataModel : GameServerCollectibleDataModel
{
    public string gemName = "";

    public GemDataModel ToGemDataModel()
    {
        var own = GemDataService.GetDataModelFromId(guid);
        // A flying gem finds its goal by the readable guid, and the goal is known by the guid.
        return new()
        {
            guid = guid,
            guidReadable = guid,
            gemName = gemName,
            imageLutIdx = imageLutIdx,
            icon = Picture(iconImgName, own, it => it.icon),
            tile = Picture(tileImgName, own, it => it.tile),
        };
    }
}

public sealed class GameServerGemTargetDataModel
{
    public int gemCount;
    public GameServerGemDataModel gem = new();

    public GemTargetDataModel ToGemTargetDataModel() => new() { gemCount = gemCount, gem = gem.ToGemDataModel() };
}

public sealed class GameServerButterflyDataModel : GameServerCollectibleDataModel
{
    public ButterflyDataModel ToButterflyDataModel()
    {
        var own = ButterflyDataService.GetDataModelFromId(guid);
        return new()
        {
            guid = guid,
            imageLutIdx = imageLutIdx,
            icon = Picture(iconImgName, own, it => it.icon),
            tile = Picture(tileImgName, own, it => it.tile),
            wings = IsSameItem(own) ? own.wings : null,
        };
    }
}

public sealed class GameServerButterflyTargetDataModel
{
    public int butterflyCount;
    public GameServerButterflyDataModel butterfly = new();

    public ButterflyTargetDataModel ToButterflyTargetDataModel() => new(butterflyCount, butterfly.ToButterflyDataModel());
}
