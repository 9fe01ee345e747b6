/*
 * Forwards each request to the device data plugin of the current providers, and turns the plugin's
 * install referrer callback into a task that AnalyticsExtensions can await.
 */
namespace Zandrel;

/// <summary>The device and install descriptions that the start-up events report.</summary>
public static class NativeAndroidData
{
    const int FirstVersionWithInstallSource = 30;

    static IDeviceDataPlugin Plugin => Providers.Current.DeviceData;

    public static int GetSdkVersion() => Plugin.SdkVersion;

    public static string? GetCarrierData() => Plugin.GetCarrierData();

    public static string? GetDeviceData() => Plugin.GetDeviceData();

    public static string? GetDeviceInstallData() => Plugin.GetDeviceInstallData();

    public static string? GetPlayStoreAvailableData() => Plugin.GetPlayStoreAvailableData();

    public static string? GetInstallSourceData()
    {
        // Below API level 30 the plugin is not asked, and the empty string makes
        // LogEventWithTrigger skip the event.
        if (GetSdkVersion() >= FirstVersionWithInstallSource) return Plugin.GetInstallSourceData();

        Logs.Logs.Warning?.Log("[QRBSDK][InstallData] Failed to get InstallSourceInfo. Build.VERSION < 30");
        return "";
    }

    /// <summary>Waits without limit; the first answer wins.</summary>
    public static async Task<string?> RequestInstallReferrerData()
    {
        var answer = new TaskCompletionSource<string?>();
        var callback = new InstallReferrerCallback();
        // Subscribed before the request, so that an immediate answer is not lost. TrySetResult
        // ignores a second answer, where SetResult would throw.
        callback.Completed += result => answer.TrySetResult(result);
        Plugin.RequestReferrerInstallData(callback);
        return await answer.Task;
    }
}
