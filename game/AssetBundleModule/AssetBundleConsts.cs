namespace Ironfern.AssetBundleModule;

/// <summary>The words of bundle names, and the download-progress keys of a journey's content.</summary>
public static class AssetBundleConsts
{
    public const string Version3 = "-v3";
    public const string Awards = "awards";
    public const string Rewards = "rewards";
    public const string AwardsV3 = Awards + Version3;
    public const string RewardsV3 = Rewards + Version3;

    public const string PkJourneyJsonLevels = "journey-json-levels";
    public const string PkJourneyAssetBundle = "journey-asset-bundle";
    public const string PkJourneyRewardsBundle = "journey-rewards-bundle";

    /// <summary>Also the tag of that atlas.</summary>
    public const string PkBlocksAtlas = "Blocks_Atlas";

    /// <summary>
    /// What the users of each kind of downloaded bundle read of it, and so all that is unpacked of it: whatever else a server puts in
    /// one, data of tens of megabytes among it, is never unpacked. A journey's pages and the shared bundle's sprites are pictures; an
    /// award set is an atlas that its data may name pictures of; the tutorial is data.
    /// </summary>
    public static readonly AssetReads PicturesRead = AssetReads.Pictures;

    public static readonly AssetReads AwardsRead = AssetReads.PicturesAnd<Ironfern.DataModels.AwardImagesData>();

    public static readonly AssetReads TutorialRead = AssetReads.PicturesAnd<Ironfern.DataModels.TutorialDataModel>();

    public static readonly AssetReads VideosRead = AssetReads.Videos;
}
