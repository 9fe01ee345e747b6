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
    /// one, data of tens of megabytes among it, is never unpacked. A journey's pages, the shared bundle's sprites and an award set's
    /// atlas are pictures; an award set may name its pictures in data, and the tutorial is data.
    /// </summary>
    public static readonly IReadOnlySet<AssetKind> PicturesRead = new HashSet<AssetKind> { AssetKind.Sprite };

    public static readonly IReadOnlySet<AssetKind> PicturesAndDataRead = new HashSet<AssetKind> { AssetKind.Sprite, AssetKind.Data };

    public static readonly IReadOnlySet<AssetKind> VideosRead = new HashSet<AssetKind> { AssetKind.Video };
}
