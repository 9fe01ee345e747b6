/*
 * Follows what each ad impression earned and reports it to the attribution service and the hosted
 * analytics. The public SendAdRevenue drives it: the private overload first adds to
 * CumulativeRevenue, and SendCcrtCumulativeEvent and SendCctrEvent then compare that total with
 * their thresholds. The total, the carried remainder and the progress through the thresholds are
 * kept in preferences. Once the time frame after the install has ended, all of these still
 * advance, but the events about them no longer go to the attribution service.
 */
using System.Globalization;

namespace Zandrel;

// Ad revenue, and the thresholds that its running total passes.
public partial class AttributionManager
{
    const string RevenueRemainderKey = "QRB_Attribution_RevenueReminder";
    const string CumulativeRevenueKey = "QRB_Attribution_CumulativeRevenue";
    const string ThresholdReachedKey = "QRB_Attribution_CustomClientRevenueThresholdReached";
    const string ReachedThresholdsCountKey = "QRB_Attribution_ReachedThresholdsCount";
    const string SavedRevenueThresholdsKey = "QRB_Attribution_SavedRevenueThresholds";

    /// <summary>The service takes five decimals.</summary>
    const decimal RevenueStepsPerDollar = 100000;

    public decimal CumulativeRevenue
    {
        get => PrefsEx.GetDecimal(CumulativeRevenueKey, "0.0");
        private set => PrefsEx.SetDecimal(CumulativeRevenueKey, value);
    }

    public bool AdRevenueTimeframeEnded => (Clock.UtcNow - SDKCore.Stats.InstallDate).TotalHours
        > SDKCore.RemoteConfig.GetFloatWithExplicitDefaultValue("attribution_client_ad_revenue_timeframe", 24);

    static bool CustomClientRevenueThresholdReached
    {
        get => PrefsEx.GetBool(ThresholdReachedKey, false);
        set => PrefsEx.SetBool(ThresholdReachedKey, value);
    }

    static int ReachedThresholdsCount
    {
        get => Math.Max(Prefs.GetInt(ReachedThresholdsCountKey), 0);
        set => Prefs.SetInt(ReachedThresholdsCountKey, value);
    }

    static decimal[]? SavedRevenueThresholds
    {
        get => NullIfEmpty(PrefsEx.GetObject<decimal[]>(SavedRevenueThresholdsKey));
        set => PrefsEx.SetObject(SavedRevenueThresholdsKey, value);
    }

    public void SendEventWithinAdRevenueTimeframe(string eventName, Dictionary<string, string>? payload)
    {
        if (!AdRevenueTimeframeEnded) SendEvent(eventName, payload);
    }

    /// <summary>Reports one impression; the revenue is in US dollars.</summary>
    public void SendAdRevenue(string adProviderName, string networkName, string adUnit, string adFormat, double revenue)
    {
        UpdateCpmValues(adFormat, revenue);
        SendAdRevenue((decimal)revenue);
        SendCcrtCumulativeEvent(adProviderName, networkName, adUnit, adFormat, revenue);
        SendCctrEvent(adProviderName, networkName, adUnit, adFormat, revenue);
        SendRetentionEvent(adFormat);

        var mediationNetworkCode = adProviderName switch { "max" => 3, "ironsource" => 2, _ => 13 };
        Service.LogAdRevenue(networkName, mediationNetworkCode, "USD", revenue);
    }

    static decimal[]? NullIfEmpty(decimal[]? thresholds) => thresholds is [] ? null : thresholds;

    /// <summary>
    /// Five decimals match RevenueStepsPerDollar, and the invariant culture keeps the decimal
    /// separator a dot whatever the device's language.
    /// </summary>
    static Dictionary<string, string> RevenuePayload(decimal revenue) =>
        new() { ["af_currency"] = "USD", ["af_revenue"] = revenue.ToString("0.00000", CultureInfo.InvariantCulture) };

    /// <summary>What is too small to report is carried over to the next impression.</summary>
    void SendAdRevenue(decimal revenue)
    {
        // With 0.000004 carried over, a revenue of 0.000128 makes 0.000132; 0.00013 is reported
        // and 0.000002 is kept.
        var total = revenue + PrefsEx.GetDecimal(RevenueRemainderKey, "0.0");
        var reported = Math.Floor(total * RevenueStepsPerDollar) / RevenueStepsPerDollar;
        PrefsEx.SetDecimal(RevenueRemainderKey, total - reported);
        CumulativeRevenue += reported;
        SendEventWithinAdRevenueTimeframe("client_ad_revenue", RevenuePayload(reported));
    }

    /// <summary>Reaches at most one threshold an impression. The last threshold of the list repeats for ever.</summary>
    void SendCcrtCumulativeEvent(string adProviderName, string networkName, string adUnit, string adFormat, double revenue)
    {
        // The saved list wins over remote config, and an empty list counts as none, so there is at
        // least one element for the lookups below.
        var thresholds = SavedRevenueThresholds
            ?? NullIfEmpty(SDKCore.RemoteConfig.GetObject<decimal[]>("ccrtcumulative_thresholds"))
            ?? [0.05m, 0.02m];
        var reached = ReachedThresholdsCount;
        var threshold = thresholds[Math.Min(reached, thresholds.Length - 1)];
        // The total needed is the sum of the thresholds up to this one, with the last repeated
        // past the end. The default list gives 0.05, 0.07, 0.09 and 0.11 as reached goes from 0 to
        // 3. Revenue that passes several targets at once is caught up one impression at a time.
        var target = thresholds.Take(reached + 1).Sum() + Math.Max(reached + 1 - thresholds.Length, 0) * thresholds[^1];
        if (CumulativeRevenue < target) return;

        ReachedThresholdsCount = reached + 1;
        HostedAnalyticsTracker.SendCcrtCumulativeEvent(adProviderName, networkName, adUnit, adFormat, revenue, (double)threshold);
        SendEventWithinAdRevenueTimeframe("ccrtcumulative", RevenuePayload(threshold));

        // The count only means something against the list that it was counted with.
        SavedRevenueThresholds ??= thresholds;
    }

    void SendCctrEvent(string adProviderName, string networkName, string adUnit, string adFormat, double revenue)
    {
        var cumulative = (double)CumulativeRevenue;
        var threshold = SDKCore.RemoteConfig.GetFloatWithExplicitDefaultValue("attribution_client_ad_revenue_threshold", 50);
        // Cast to float so that equal amounts compare as equal: as a double, 0.1 is below the
        // float 0.1 and would miss that threshold.
        if (CustomClientRevenueThresholdReached || (float)cumulative < threshold) return;

        HostedAnalyticsTracker.SendCctrEvent(adProviderName, networkName, adUnit, adFormat, revenue, cumulative);
        SendEventWithinAdRevenueTimeframe("CustomClientRevenueThresholdReached", []);
        // Set even when the time frame has ended, so the hosted analytics also get this event only
        // once.
        CustomClientRevenueThresholdReached = true;
    }
}
