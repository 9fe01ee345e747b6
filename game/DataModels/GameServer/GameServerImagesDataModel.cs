using System.Runtime.Serialization;
using Ironfern.AssetBundleModule.States;

namespace Ironfern.DataModels;

/// <summary>A journey's award or milestone pictures, named as sprites of a bundle. One that the loaded bundles lack stays empty.</summary>
public sealed class GameServerImagesDataModel : GameServerBaseDataModel
{
    /// <summary>Some documents number a journey's four awards from 5, while its bundle's own set numbers them from 1.</summary>
    const int RenumberedAwards = 4;

    public string? assetBundleId;
    public GameServerImageDataModel[]? images;

    /// <summary>Null without a bundle id.</summary>
    public AwardImagesData? ToAwardImagesData()
    {
        if (string.IsNullOrEmpty(assetBundleId)) return null;

        var bundle = AssetBundleState.AwardsAssetBundles.GetValueOrDefault(assetBundleId);
        var sourceSet = bundle.IsAlive() ? bundle.GetAll<AwardImagesData>().FirstOrDefault() : null;
        var atlas = sourceSet is null ? FirstAtlasOf(bundle) : null;
        return new AwardImagesData { AssetName = name ?? "", awardImages = images?.Select(ToAward).ToArray() };

        AwardImage ToAward(GameServerImageDataModel record, int index)
        {
            var award = new AwardImage(null, record.levelNumber, record.didFixedForNewLobby);
            if (!award.IsEmpty()) award.image = atlas?.GetSprite(record.imageName) ?? SpriteOf(sourceSet, record.imageName, index);
            return award;
        }
    }

    public JourneyImagesData ToJourneyImagesData()
    {
        var atlas = FirstAtlasOf(AssetBundleState.journeyBundle);
        return new JourneyImagesData { AssetName = name ?? "", journeyImages = images?.Select(ToMilestone).ToArray() };

        JourneyImageData ToMilestone(GameServerImageDataModel record)
        {
            var milestone = new JourneyImageData(null, record.description, record.levelNumber);
            if (!milestone.IsEmpty()) milestone.image = atlas?.GetSprite(record.imageName);
            return milestone;
        }
    }

    static SpriteAtlas? FirstAtlasOf(AssetBundle? bundle) => bundle.IsAlive() ? bundle.GetAll<SpriteAtlas>().FirstOrDefault() : null;

    static Sprite? SpriteOf(AwardImagesData? sourceSet, string? imageName, int index)
    {
        var number = index + 1;
        if (number <= RenumberedAwards && imageName == $"JourneyAward_{number + RenumberedAwards}") imageName = $"JourneyAward_{number}";
        return sourceSet?.awardImages?.Select(award => award.image).FirstOrDefault(sprite => sprite?.Name == imageName);
    }

    [OnDeserialized]
    void DropHoles(StreamingContext _) => images = images?.OfType<GameServerImageDataModel>().ToArray();
}

/// <summary>One picture, and the level that it belongs to.</summary>
public sealed class GameServerImageDataModel
{
    public string? imageName;

    /// <summary>Counted from 1.</summary>
    public int levelNumber;

    public string? description;

    /// <summary>The level number was replaced by that of a lobby page's last level.</summary>
    public bool didFixedForNewLobby;
}
