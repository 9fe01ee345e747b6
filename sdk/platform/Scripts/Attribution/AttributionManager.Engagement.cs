/*
 * Tracks how a new player engages and sends each milestone to the attribution service once. Two
 * paths lead in: ProcessEvent calls SendGcProEvent for a finished game, and the public
 * SendAdRevenue calls UpdateCpmValues and SendRetentionEvent for an ad impression. The first path
 * judges the interstitial revenues that the second has stored. Counters, flags and day marks live
 * in preferences, so they outlast a restart, while the targets come from remote config.
 */
namespace Zandrel;

// The milestones of a new player's first days: coming back, and playing enough games with well-paid adverts.
public partial class AttributionManager
{
    const string CompletedGamesCountKey = "QRB_Attribution_CompletedGamesCount";
    const string CpmValuesKey = "QRB_Attribution_CpmValues";
    const string GcProEventLoggedKey = "QRB_Attribution_GcProEventLogged";
    const string IsFreshUserKey = "QRB_Attribution_IsFreshUserFireGcProEvent";
    const string DaysRetentionKey = "QRB_Attribution_DaysRetentionTargetReached";
    const string CustomRetentionEventWasSentKey = "QRB_Attribution_CustomRetentionEventWasSent";
    const int RetentionEventsTimeIntervalInDays = 7;
    const int MaximumRetentionTimeframe = 15;
    const int MaxRevenueValues = 100;

    /// <summary>
    /// The provider's constructor subscribes to remote config, so SDKCore.RemoteConfig must exist
    /// before a manager is created.
    /// </summary>
    readonly RemoteConfigConfigProvider<GcProEventConfig[]> gcProRemoteConfigProvider = new("attribution_gc_pro_events");

    /// <summary>Calendar days since the install, in UTC.</summary>
    protected virtual int RetentionDay => (Clock.UtcNow.Date - SDKCore.Stats.InstallDate.Date).Days;

    static int CompletedGamesCount
    {
        get => Prefs.GetInt(CompletedGamesCountKey);
        set => Prefs.SetInt(CompletedGamesCountKey, value);
    }

    /// <summary>The revenues of the install's first interstitials.</summary>
    static double[] RevenueValues
    {
        get => PrefsEx.GetObject<double[]>(CpmValuesKey) ?? [];
        set => PrefsEx.SetObject(CpmValuesKey, value);
    }

    static bool GcProEventLogged
    {
        get => PrefsEx.GetBool(GcProEventLoggedKey, false);
        set => PrefsEx.SetBool(GcProEventLoggedKey, value);
    }

    static bool IsFreshUserFireGcProEvent
    {
        get => PrefsEx.GetBool(IsFreshUserKey, false);
        set => PrefsEx.SetBool(IsFreshUserKey, value);
    }

    static bool[] DaysRetentionTargetReached
    {
        get
        {
            var days = PrefsEx.GetObject<bool[]>(DaysRetentionKey);
            // Resize also turns null into an array, so days 0 to 14 can be indexed before anything
            // was stored.
            Array.Resize(ref days, MaximumRetentionTimeframe);
            return days;
        }
        set => PrefsEx.SetObject(DaysRetentionKey, value);
    }

    static bool CustomRetentionEventWasSent
    {
        get => PrefsEx.GetBool(CustomRetentionEventWasSentKey, false);
        set => PrefsEx.SetBool(CustomRetentionEventWasSentKey, value);
    }

    GcProEventConfig? GcProEventConfig => gcProRemoteConfigProvider.Config?.FirstOrDefault();

    static void UpdateCpmValues(string adFormat, double revenue)
    {
        if (adFormat == "interstitial" && RevenueValues is { Length: < MaxRevenueValues } values) RevenueValues = [.. values, revenue];
    }

    /// <summary>
    /// Averages the first stored revenues and scales to a thousand impressions: 0.01, 0.02 and 0.03
    /// with a count of 3 give 20. Fewer stored values than asked for give -1. The count must be
    /// above zero, as Average throws on an empty sequence.
    /// </summary>
    static double GetAverageCpm(int interstitialCount) =>
        RevenueValues is var values && values.Length >= interstitialCount ? values.Take(interstitialCount).Average() * 1000 : -1;

    void SendGcProEvent()
    {
        if (!ShouldSendGcProEvent(++CompletedGamesCount)) return;

        SendEvent("GC_pro");
        HostedAnalyticsTracker.SendGcProEvent();
        GcProEventLogged = true;
    }

    bool ShouldSendGcProEvent(int gamesCount)
    {
        if (GcProEventConfig is not { InterstitialCount: > 0 } config || GcProEventLogged || gamesCount < config.Games) return false;
        return IsFreshUserFireGcProEvent && GetAverageCpm(config.InterstitialCount) >= config.InterstitialAvgCpm;
    }

    void SendRetentionEvent(string adFormat)
    {
        var (day, days) = (Math.Max(RetentionDay, 0), DaysRetentionTargetReached);
        if (adFormat == "banner" || day >= MaximumRetentionTimeframe || days[day]) return;

        days[day] = true;
        DaysRetentionTargetReached = days;
        if (day is > 0 and <= RetentionEventsTimeIntervalInDays)
        {
            SendEvent($"retention_d{day}");
            // Today is already marked, so only the earlier days are checked: on day 3, days 0, 1
            // and 2 must all have had an impression other than a banner.
            if (days.Take(day).All(returned => returned)) SendEvent($"cumulative_ret_d{day}");
        }

        var target = SDKCore.RemoteConfig.Get<AttributionRetentionEventSettings>("attribution_retention_event_settings");
        if (target is null || day > target.TargetTimeFrame || CustomRetentionEventWasSent) return;
        // Day 0 counts too. With a time frame of 7 and 3 returns, impressions on days 0, 2 and 5
        // send the event on day 5.
        if (days.Take(target.TargetTimeFrame + 1).Count(returned => returned) < target.TargetReturnTimes) return;

        SendEvent("cumulative_ret_dx");
        CustomRetentionEventWasSent = true;
    }
}
