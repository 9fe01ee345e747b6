/*
 * Forwards game events, user properties and ad revenue to the hosted service, but only after a
 * start-up check has passed. Init starts that check without waiting for it; success turns
 * collection on and then sets a static flag. Instance and static senders alike go through Service,
 * which stays null until the flag is set, so earlier calls do nothing and are not queued. Ad
 * revenue methods build on one shared parameter list.
 */
using System.Globalization;

namespace Zandrel;

/// <summary>Hands events, ad revenue and the attribution milestones to the hosted analytics service.</summary>
public class HostedAnalyticsTracker : AnalyticsTracker
{
    const int EventNameMaxLength = 40;

    static readonly string[] AdRevenueEventNames =
        ["client_ad_revenue", "client_ad_revenue_2", "client_ad_revenue_3", "client_ad_revenue_4", "client_ad_revenue_5", "ad_impression"];

    static bool isHostedAnalyticsAvailable;

    /// <summary>Completed once the service has been checked, whatever the outcome.</summary>
    public static TaskCompletionSource<bool> CheckDependenciesTCS { get; } = new();

    /// <summary>Null until the check has passed: what is logged before that is dropped.</summary>
    static IHostedAnalytics? Service => isHostedAnalyticsAvailable ? Providers.Current.HostedAnalytics : null;

    public static void SendAdRevenue(string adProviderName, string networkName, string adUnit, string adFormat, double revenue)
    {
        var parameters = CreateAdRevenuePayload(adProviderName, networkName, adUnit, adFormat, revenue);
        // The same parameters go out once under each name, so one ad impression yields six events.
        foreach (var name in AdRevenueEventNames) Service?.LogEvent(name, parameters);
    }

    /// <summary>
    /// Here "value" holds the ad's own revenue, while "revenue" holds the threshold passed in.
    /// </summary>
    public static void SendCcrtCumulativeEvent(
        string adProviderName, string networkName, string adUnit, string adFormat, double revenue, double threshold) =>
        Service?.LogEvent(
            "ccrtcumulative",
            [.. CreateAdRevenuePayload(adProviderName, networkName, adUnit, adFormat, revenue), new("revenue", threshold)]);

    public static void SendCctrEvent(
        string adProviderName, string networkName, string adUnit, string adFormat, double revenue, double cumulativeRevenue) =>
        Service?.LogEvent(
            "CustomClientRevenueThresholdReached",
            [.. CreateAdRevenuePayload(adProviderName, networkName, adUnit, adFormat, revenue), new("cumulative_revenue", cumulativeRevenue)]);

    public static void SendGcProEvent() => Service?.LogEvent("GC_pro");

    public static HostedAnalyticsParameter[] CreateAdRevenuePayload(
        string adProviderName, string networkName, string adUnit, string adFormat, double revenue) =>
    [
        new("ad_platform", adProviderName),
        new("ad_source", networkName),
        new("ad_unit_name", adUnit),
        new("ad_format", adFormat),
        new("value", revenue),
        new("currency", "USD"),
    ];

    /// <summary>Null for a value that the service has no form for.</summary>
    public static HostedAnalyticsParameter? ConvertToHostedAnalyticsParameter(KeyValuePair<string, object?> entry) => entry.Value switch
    {
        bool or string => new(entry.Key, $"{entry.Value}"),
        short or ushort or int or uint or long => new(entry.Key, Convert.ToInt64(entry.Value, CultureInfo.InvariantCulture)),
        ulong or float or double => new(entry.Key, Convert.ToDouble(entry.Value, CultureInfo.InvariantCulture)),
        _ => null,
    };

    public override void Init()
    {
        IDFAHelper.ForceRefreshed += OnIdfaForceRefreshed;
        CheckDependencies().Forget();
    }

    public override void SetUserProperty(string key, string value) => Service?.SetUserProperty(key, value);

    /// <summary>
    /// Cuts to 40 characters first, then swaps one for one, so the length cannot grow again:
    /// "Ad-View [x]" becomes "Ad_View__x_".
    /// </summary>
    protected override string AdaptEventName(string eventName) =>
        string.Concat(eventName.Take(EventNameMaxLength).Select(letter => letter is ' ' or '-' or '[' or ']' ? '_' : letter));

    protected override void LogEventImplementation(Event e, DateTime? customTimestamp)
    {
        // The string map is read only when Payload is null, and an event with neither is sent
        // without parameters. Entries that convert to null, such as a nested list, are left out
        // while the rest still go.
        var payload = e.Payload ?? e.PayloadString.ToObjDictionary() ?? [];
        Service?.LogEvent(e.Name, [.. payload.Select(ConvertToHostedAnalyticsParameter).OfType<HostedAnalyticsParameter>()]);
    }

    static async Task CheckDependencies()
    {
        bool available;
        try
        {
            available = await Providers.Current.HostedAnalytics.CheckDependencies();
        }
        finally
        {
            // Runs even when the check throws, so waiters are released; the exception then leaves
            // the method and the flag stays false. The result says only that checking ended, not
            // that it passed.
            CheckDependenciesTCS.TrySetResult(true);
        }

        if (!available) return;
        Providers.Current.HostedAnalytics.EnableCollection();
        // Set last, so Service hands nothing to the service before collection is enabled.
        isHostedAnalyticsAvailable = true;
    }

    static void OnIdfaForceRefreshed()
    {
        if (IDFAPlugin.AuthorizationStatus == IDFAPlugin.Status.Authorized) Service?.LogEvent("user_att_opt_in");
    }
}
