namespace Ironfern.IQPuzzleModule.Queries;

/// <summary>The bundle with that chest's pictures, or empty text.</summary>
public static class GetAssetBundleIdForGachaRarityQry
{
    public static string Execute(string? rarity) => GetGachaDataModelFromRarityQry.Execute(rarity)?.assetBundleId ?? "";
}
