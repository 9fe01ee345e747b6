using System.Text.RegularExpressions;

namespace Ironfern.AssetBundleModule.Commands;

/// <summary>Mends the ids of journey files that pad their numbers: journey-05-awards is the bundle journey-5-awards.</summary>
public static partial class FixAssetBundleIdCmd
{
    public static string ExecuteRemoveLeading(string assetBundleId) => PaddedNumber().Replace(assetBundleId, "-$1-");

    [GeneratedRegex(@"-0(\d+)-")]
    private static partial Regex PaddedNumber();
}
