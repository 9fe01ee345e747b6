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

    bool undeletableQueueTold;

    static double MillisecondsSince(DateTime start) => (Clock.UtcNow - start).TotalMilliseconds;

    /// <returns>False when the damaged file could not be made anew: the start ends there, and the first save finds the file closed.</returns>
    bool LoadQueue()
    {
        var forceFlush = SDKCore.RemoteConfig.GetBoolWithExplicitDefaultValue("analytics_binary_queue_force_flush", true);
        var path = QueuePath;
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
            return true;
        }
        catch (Exception exception)
        {
            events.Clear();
            LogLoadQueueException(exception);
        }

        var deleted = DeleteQueueFile();
        binaryQueue = new BinaryQueue(forceFlush, path);
        try
        {
            binaryQueue.Initialize();
            return true;
        }
        catch (Exception failure)
        {
            // A file that could not be deleted has been told of already, and is what the new queue found.
            if (deleted) Log.Warning($"{path} cannot be made anew, so events are kept in memory only: {failure.Message}");
            return false;
        }
    }

    static string QueuePath => Path.Combine(App.DataFolder, "qrb_analytics_binary_queue");

    /// <summary>A queue file that the disk will not let go of is told of once, however often it is tried.</summary>
    bool DeleteQueueFile()
    {
        if (binaryQueue is not { } queue) return true;

        try
        {
            queue.Delete();
            return true;
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            if (!undeletableQueueTold) Log.Warning($"{QueuePath} could not be deleted: {failure.Message}");
            undeletableQueueTold = true;
            return false;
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
            DeleteQueueFile();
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
