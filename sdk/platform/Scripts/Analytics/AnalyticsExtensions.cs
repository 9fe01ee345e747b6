/*
 * Gathers start-up facts from the SDK's statistics, the start-up clock and the device plugins, and
 * logs each as an event. Most methods test first for a first start or a changed app version, so an
 * ordinary launch reports little. The device descriptions arrive as JSON text and go through
 * LogEventWithTrigger, which adds the reason for the report. The install referrer follows its own
 * rule: a stored flag lets it be tried at each launch until it has been logged.
 */
using Values = System.Collections.Generic.Dictionary<string, object?>;

namespace Zandrel;

/// <summary>The events that the SDK reports at start-up: start time, first open, update, and the install and device facts.</summary>
public static class AnalyticsExtensions
{
    const string InstallReferrerDataWasLoggedPrefsKey = "QRB_InstallData_InstallReferrerDataWasLogged";

    static bool InstallReferrerDataWasLogged
    {
        get => PrefsEx.GetBool(InstallReferrerDataWasLoggedPrefsKey, false);
        set => PrefsEx.SetBool(InstallReferrerDataWasLoggedPrefsKey, value);
    }

    static bool IsFirstStart => SDKCore.Stats.FirstStartup;

    /// <summary>
    /// Compares the two versions for inequality, so a downgrade counts as an update too.
    /// </summary>
    static bool WasUpdated => SDKCore.Stats.AppVersion != SDKCore.Stats.PrevAppVersion;

    public static void LogStartupTime(this Analytics analytics)
    {
        if (!StartupTime.Initialized()) return;

        // The cast drops the fraction: 2345.6 ms is reported as 2345.
        var engineMs = (long)(Clock.RealTime * 1000);
        analytics.LogAppStartTime(StartupTime.GetTimeFromStartup(), engineMs, StartupTime.GetTimeFromStartupSysctl(), IsFirstStart);
    }

    public static void LogAppStartTime(this Analytics analytics, long inHouseMs, long engineMs, long sysctlMs, bool firstStartup) =>
        analytics.LogEvent(
            firstStartup ? AnalyticEvents.AppStartTimeFirst : AnalyticEvents.AppStartTime,
            new Values { ["time"] = inHouseMs, ["engine"] = engineMs, ["sysctl"] = sysctlMs });

    public static void LogIfAppFirstStartup(this Analytics analytics)
    {
        if (IsFirstStart) analytics.LogEvent(AnalyticEvents.AppFirstOpen);
    }

    public static async Task LogAdTrackingStatus(this Analytics analytics)
    {
        if (!IsFirstStart) return;

        var id = await IDFAHelper.GetAsync();
        // Both a missing id and the ZeroIDFA value count as tracking switched off.
        var limited = string.IsNullOrEmpty(id) || id == IDFAPlugin.ZeroIDFA;
        analytics.LogEvent(limited ? AnalyticEvents.AdTrackingOff : AnalyticEvents.AdTrackingOn, new Values());
    }

    public static void LogIfAppUpdated(this Analytics analytics)
    {
        if (!WasUpdated) return;

        var stats = SDKCore.Stats;
        var payload = new Values { ["from"] = stats.PrevAppVersion, ["to"] = stats.AppVersion };
        analytics.LogEvent(AnalyticEvents.AppUpdate, "to", stats.AppVersion, analytics.GameType, ScreenNames.AppStart, payload);
    }

    public static async Task LogAndroidInstallData(this Analytics analytics)
    {
        // These come before the referrer because the wait for that has no limit and may hold up
        // whatever follows it.
        if (IsFirstStart || WasUpdated)
        {
            analytics.LogEventWithTrigger("InstallSourceInfo", NativeAndroidData.GetInstallSourceData());
            analytics.LogEventWithTrigger("GP_Init", NativeAndroidData.GetPlayStoreAvailableData());
            analytics.LogEventWithTrigger("PackageInfo_Android", NativeAndroidData.GetDeviceInstallData());
        }

        // Once the flag is set the plugin is not asked again. An empty answer leaves the flag
        // unset, so the next launch tries again.
        if (InstallReferrerDataWasLogged || await NativeAndroidData.RequestInstallReferrerData() is not { Length: > 0 } referrer) return;
        analytics.LogEvent("GP_Install_Referrer", JSON.Deserialize<Values>(referrer));
        // Set last, so that a referrer whose JSON fails to parse is not marked as logged.
        InstallReferrerDataWasLogged = true;
    }

    public static void LogAndroidCarrierData(this Analytics analytics)
    {
        if (IsFirstStart || WasUpdated) analytics.LogEventWithTrigger("CarrierInfo", NativeAndroidData.GetCarrierData());
    }

    public static void LogAndroidDeviceData(this Analytics analytics)
    {
        if (IsFirstStart || WasUpdated) analytics.LogEventWithTrigger("DeviceInfo", NativeAndroidData.GetDeviceData());
    }

    public static void LogEventWithTrigger(this Analytics analytics, string eventName, string? payloadJson)
    {
        if (string.IsNullOrEmpty(payloadJson)) return;

        // The JSON text null deserializes to null, so the event then carries the trigger alone.
        var payload = JSON.Deserialize<Values>(payloadJson) ?? [];
        // Replaces a trigger key from the JSON. Anything but a first start is labelled update, so
        // callers check beforehand that one of the two applies.
        payload["trigger"] = IsFirstStart ? "firstopen" : "update";
        analytics.LogEvent(eventName, payload);
    }
}
