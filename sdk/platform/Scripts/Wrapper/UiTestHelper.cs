namespace Zandrel;

/// <summary>The hooks through which an outside UI test agent prepares and watches a run.</summary>
public static class UiTestHelper
{
    static readonly TaskCompletionSource<bool> Readiness = new();

    public static void UiTestReady() => Readiness.TrySetResult(true);

    public static async Task WaitForUiTest()
    {
        var start = Clock.Now;
        await Readiness.Task;
        Log.Info($"Waited {(Clock.Now - start).TotalMilliseconds:0} ms for the UI test");
    }

    public static void EnableDebugLogs() => Logger.LogLevel = LogLevel.Info;

    public static void EnableAdsDebugLogs() => SDK.Ads.DebugLogsEnabled = true;

    public static void SetRemoteConfigOverrides(string json) => SDK.RemoteConfig.SetLocalOverrides(json);

    public static List<string> GetLoggedAnalyticsEvents() => UiTestTracker.GetLoggedEvents();
}
