/*
 * Starts the attribution service, reads the allow-list from remote config once, and then sends on
 * each event whose adapted name is listed, without its payload or timestamp.
 */
namespace Zandrel;

/// <summary>Forwards the events on a remotely configured allow-list to the attribution service, by name only.</summary>
public class AttributionAnalyticsTracker : AnalyticsTracker
{
    /// <summary>Matched against lower-cased event names.</summary>
    HashSet<string> eventWhitelist = [];

    public static void LogInAppPurchaseRevenue(string currencyIsoCode, decimal revenue, string? contentType) =>
        SDKCore.Attribution.SendPurchaseEvent(currencyIsoCode, revenue, contentType);

    public override void Init()
    {
        SDKCore.Attribution.Init();
        InitEventWhitelist();
    }

    /// <summary>
    /// Trims first, so outer spaces do not turn into underscores: " Player's Level_" becomes
    /// "Players_Level".
    /// </summary>
    protected override string AdaptEventName(string eventName) => eventName.Trim('_', ' ').Replace(' ', '_').Replace("'", "");

    protected override void LogEventImplementation(Event e, DateTime? customTimestamp)
    {
        if (eventWhitelist.Contains(e.Name.ToLowerInvariant())) SDKCore.Attribution.SendEvent(e.Name, []);
    }

    void InitEventWhitelist()
    {
        var config = SDKCore.RemoteConfig;
        // The array wins over the comma-separated string, even when empty. Entries are kept as
        // written, so they need lower case and no spaces around the commas. With neither setting,
        // no event is forwarded.
        if (config.Get<string[]>("attribution_event_allowlist") is { } names) eventWhitelist = [.. names];
        else if (config.GetString("attribution_event_whitelist") is { Length: > 0 } list) eventWhitelist = [.. list.Split(',')];
    }
}
