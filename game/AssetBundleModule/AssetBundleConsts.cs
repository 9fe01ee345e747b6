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
}
