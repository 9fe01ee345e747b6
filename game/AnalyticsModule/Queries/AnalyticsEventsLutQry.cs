using Zandrel;

namespace Ironfern.AnalyticsModule.Queries;

/// <summary>The name under which each of <see cref="AnalyticsEvents"/> is sent.</summary>
public static class AnalyticsEventsLutQry
{
    /// <summary>Empty for a value that is not a member. A "{0}" in a name is left as it is.</summary>
    public static string GetEnumStringValue(AnalyticsEvents analyticsEvents) => analyticsEvents switch
    {
        AnalyticsEvents.AssetBundleLoad => "Asset_Bundle_Load",
        AnalyticsEvents.AssetBundleDelete => "Asset_Bundle_Delete",

        // Every other member has a constant of its own name in the SDK.
        _ => typeof(AnalyticEvents).GetField(analyticsEvents.ToString())?.GetRawConstantValue() as string ?? "",
    };
}
