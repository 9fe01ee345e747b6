/*
 * Repairs an award set's banner colours in place: each gets a leading hash if it has none, and an
 * empty or fully transparent one is replaced by its fallback.
 */
namespace Ironfern.AwardsModule.Commands;

/// <summary>Makes sure that a set's two banner colours can be read and seen.</summary>
public static class ValidateAndFixAwardsCmd
{
    public const string BannerMainColorFallback = "#BF3449";
    public const string BannerHighlightColorFallback = "#BF3449";

    const string Transparent = "#00000000";

    public static void Execute(AwardSet? awardSet)
    {
        if (awardSet is null) return;

        awardSet.bannerMainColor = Repaired(awardSet.bannerMainColor, BannerMainColorFallback);
        awardSet.bannerHighlightColor = Repaired(awardSet.bannerHighlightColor, BannerHighlightColorFallback);
    }

    public static string AddHashToString(string colorStr) => colorStr == "" || colorStr.Contains('#') ? colorStr : "#" + colorStr;

    /// <summary>
    /// The hash is added before the comparison, so "00000000" is caught as transparent too. Other
    /// text passes through without being parsed as a colour.
    /// </summary>
    static string Repaired(string color, string fallback) =>
        AddHashToString(color) is var html and not ("" or Transparent) ? html : fallback;
}
