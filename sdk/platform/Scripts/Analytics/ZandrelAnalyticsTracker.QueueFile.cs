using System.Globalization;

namespace Zandrel;

// The file that mirrors the queue, and the warning events in which the tracker reports trouble with it.
public partial class ZandrelAnalyticsTracker
{
    const int BinaryQueueVersion = 8;
    const double SlowSaveMs = 100;

    readonly HashSet<string?> reportOncePerSession = [];

    /// <summary>Null after a failed save: the tracker then works from memory until the process ends.</summary>
    BinaryQueue? binaryQueue;

    static double MillisecondsSince(DateTime start) => (Clock.UtcNow - start).TotalMilliseconds;

    void LoadQueue()
    {
        var forceFlush = SDKCore.RemoteConfig.GetBoolWithExplicitDefaultValue("analytics_binary_queue_force_flush", true);
        var path = Path.Combine(App.DataFolder, "qrb_analytics_binary_queue");
        App.Closed += () => binaryQueue?.Dispose();

        binaryQueue = new BinaryQueue(forceFlush, path);
        try
        {
            Prefs.SetInt("QRBAnalytics_BinaryQueueVersion", BinaryQueueVersion);
            binaryQueue.Initialize();

            var start = Clock.UtcNow;
            binaryQueue.ForEach(reader => events.Enqueue(Stat.Deserialize(reader)));
            LogSaveQueueWarning(new Stat
            {
                Name = "BinaryQueueLoaded",
                Payload = new()
                {
                    ["time"] = MillisecondsSince(start).ToString(CultureInfo.InvariantCulture),
                    ["count"] = $"{events.Count}",
                    ["debug_data"] = binaryQueue.InitialDebugData,
                },
            });
            Logging.Logs.Verbose?.Log($"[QRBSDK][Analytics] Loaded {events.Count} events to queue");
        }
        catch (Exception exception)
        {
            events.Clear();
            LogLoadQueueException(exception);
            binaryQueue.Delete();
            binaryQueue = new BinaryQueue(forceFlush, path);
            binaryQueue.Initialize();
        }
    }

    void SaveQueue(Action action)
    {
        var start = Clock.UtcNow;
        try
        {
            action();
        }
        catch (Exception exception)
        {
            LogSaveQueueException(exception);
            Log.Guard(() => binaryQueue?.Delete());
            binaryQueue = null;
        }

        var milliseconds = MillisecondsSince(start);
        Logging.Logs.Verbose?.Log($"[QRBSDK][Analytics] Saving {events.Count} event queue took {milliseconds} ms");
        if (milliseconds > SlowSaveMs) LogSaveQueueTooMuchTime(milliseconds);
    }

    void LogLoadQueueException(Exception e) => ReportException(new Stat { Name = "Analytics_LoadQueue_Exception" }, e);

    void LogSaveQueueException(Exception e) => ReportException(new Stat { Name = "Analytics_SaveQueue_Exception" }, e);

    void ReportException(Stat stat, Exception e)
    {
        stat.Payload = new() { ["exception"] = e.GetType().FullName, ["exception_message"] = e.Message, ["event_count"] = $"{events.Count}" };
        FillBinaryQueueExceptionData(stat, e);
        LogSaveQueueWarning(stat);
    }

    void FillBinaryQueueExceptionData(Stat stat, Exception e)
    {
        var payload = stat.Payload ??= [];
        payload["stack_trace"] = e.StackTrace;
        payload["debug_data"] = binaryQueue?.GetDebugData() ?? "";
        payload["debug_data_dequeue"] = binaryQueue?.DequeueDebugData ?? "";
        payload["debug_data_init"] = binaryQueue?.InitialDebugData ?? "";
        payload["bq_version"] = $"{BinaryQueueVersion}";
    }

    void LogSaveQueueTooMuchTime(double milliseconds) => LogSaveQueueWarning(new Stat
    {
        Name = "Analytics_SaveQueue_TooMuchTime",
        Payload = new() { ["ms"] = milliseconds.ToString(CultureInfo.InvariantCulture), ["event_count"] = $"{events.Count}" },
    });

    void LogSaveQueueWarning(Stat stat)
    {
        stat.CreatedAt = Timestamp(Clock.UtcNow);
        stat.AppVersion = App.Version;
        stat.WarningEvent = true;
        if (reportOncePerSession.Add(stat.Name)) events.Enqueue(stat);
    }
}
