using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Zandrel;

/// <summary>Queues every event in memory and on disk, and sends the queue to the game server in batches.</summary>
public partial class ZandrelAnalyticsTracker : AnalyticsTracker
{
    const string EventCounterPrefsKey = "QRB_Analytics_EventCounter";
    const int BatchSize = 50;
    const int RetryDelayMs = 30000;

    readonly Queue<Stat> events = [];
    readonly StringBuilder requestBuilder = new(524288);
    bool sendLoopIsActive;
    int eventCounter;

    // A lone warning is not worth a request: every start reports that the queue was loaded.
    bool QueueIsEmpty => events.Count == 0 || (events.Count == 1 && events.Peek().WarningEvent);

    public override void Init() => Start().Forget();

    protected override void LogEventImplementation(Event e, DateTime? customTimestamp) => Track(e, customTimestamp).Forget();

    /// <summary>Fails unless the server accepted the batch.</summary>
    protected virtual async Task Send(List<Stat> events)
    {
        var client = SDKCore.GameServer.HttpClient ?? throw new InvalidOperationException("The game-server client has not started.");
        var response = await client.SendAsync<GameServerEmptyResponse, GameServerErrorResponse>(
            $"/api/v{SDKCore.GameServer.ApiLevel}/events/log", HttpMethod.Post, BuildRequest(events));
        if (response.HttpStatusCode != 200) throw new IOException("Failed to send events to server");
    }

    static bool ValidateEvent(Event e) =>
        Fits(nameof(e.Name), e.Name, 255)
        && Fits(nameof(e.GameType), e.GameType, 32)
        && Fits(nameof(e.ScreenName), e.ScreenName, 32)
        && Fits(nameof(e.ArgumentType), e.ArgumentType, 32)
        && Fits(nameof(e.ArgumentValue), e.ArgumentValue, 255)
        && Fits(nameof(e.Subgame), e.Subgame, 24);

    static bool Fits(string member, string? value, int limit)
    {
        if (value is null || value.Length <= limit) return true;
        Logging.Logs.Error?.Log($"[QRBSDK][Analytics] Event {member} \"{value}\" is exceeding {limit} characters limit. Event will not be logged");
        return false;
    }

    static string Timestamp(DateTime time) => time.ToString("O", CultureInfo.InvariantCulture);

    static async Task<int> WaitForInitCallCompletion()
    {
        var start = Clock.RealTime;
        await SDKCore.GameServer.InitCallTask;
        return (int)((Clock.RealTime - start) * 1000);
    }

    static int BatchingDelay()
    {
        var config = SDKCore.RemoteConfig;
        return Clock.RealTime * 1000 < config.GetIntWithExplicitDefaultValue("analytics_batching_startup_duration", 20000)
            ? config.GetIntWithExplicitDefaultValue("analytics_batching_delay_startup", 2000)
            : config.GetIntWithExplicitDefaultValue("analytics_batching_delay", 15000);
    }

    async Task Start()
    {
        eventCounter = Prefs.GetInt(EventCounterPrefsKey);
        if (!LoadQueue()) return;

        // The counter is handed on to the disk as each event takes its number, and the event joins the queue file at once; a kill between
        // the two leaves an event whose number the stored counter has not reached yet.
        eventCounter = events.Select(stat => stat.Id).Append(eventCounter).Max();
        if (QueueIsEmpty) return;

        // Leftovers need not wait for the init call, but the game-server client is started after the trackers, later in this frame.
        sendLoopIsActive = true;
        await Clock.NextFrame();
        await SendLoop();
    }

    async Task Track(Event e, DateTime? customTimestamp)
    {
        var stat = new Stat
        {
            Name = e.Name,
            Payload = e.Payload ?? e.PayloadString.ToObjDictionary(),
            AppVersion = App.Version,
            CreatedAt = Timestamp(customTimestamp ?? Clock.UtcNow),
            Offline = !Http.IsReachable,
            SessionNumber = SDKCore.Stats.SessionCount,
            GameType = e.GameType,
            ScreenName = e.ScreenName,
            ArgumentType = e.ArgumentType,
            ArgumentValue = e.ArgumentValue,
            Subgame = e.Subgame,
        };
        if (!HasJsonForm(stat)) return;

        Logging.Logs.Info?.Log($"[QRBSDK][Analytics] Event \"{e.Name}\" (\"{e.ArgumentType}\", \"{e.ArgumentValue}\", \"{e.ScreenName}\") "
            + $"offline: {stat.Offline}\n[QRBSDK][Analytics] payload: {JSON.Serialize(stat.Payload)}");
        if (!ValidateEvent(e)) return;

        stat.Id = IncrementEventCounter();
        await EnqueueStat(stat);
    }

    /// <summary>A payload that cannot be written would otherwise cost the queue its file, and fail every batch that holds it.</summary>
    static bool HasJsonForm(Stat stat)
    {
        try
        {
            JSON.Serialize(stat.Payload);
            return true;
        }
        catch (Exception exception)
        {
            Logging.Logs.Error?.Log($"[QRBSDK][Analytics] Event \"{stat.Name}\" cannot be serialized. Event will not be logged: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// The counter is handed on to the disk before the event reaches the queue file. Whatever else was stored before the event, its
    /// session and round among them, goes with it.
    /// </summary>
    int IncrementEventCounter()
    {
        Prefs.SetInt(EventCounterPrefsKey, ++eventCounter);
        Prefs.Save();
        return eventCounter;
    }

    async Task EnqueueStat(Stat stat)
    {
        events.Enqueue(stat);
        SaveQueue(() => binaryQueue?.Add(Stat.Serialize(stat)));

        // Banners refresh all the time; their impressions travel with the next batch.
        if (stat.Name == AnalyticEvents.AdImpressionBanner || sendLoopIsActive) return;

        sendLoopIsActive = true;
        var waited = await WaitForInitCallCompletion();
        await Clock.Delay(Math.Max(BatchingDelay() - waited, 0));
        await SendLoop();
    }

    async Task SendLoop()
    {
        while (!QueueIsEmpty)
        {
            try
            {
                await SendBatch();
            }
            catch (Exception)
            {
                await Clock.Delay(RetryDelayMs);
            }
        }

        sendLoopIsActive = false;
    }

    async Task SendBatch()
    {
        var batch = events.Take(BatchSize).ToList();
        Logging.Logs.Verbose?.Log($"[QRBSDK][Analytics] Sending {batch.Count} events to server");
        await Send(batch);

        foreach (var _ in batch) events.Dequeue();
        SaveQueue(() => binaryQueue?.Dequeue(batch.Count(stat => !stat.WarningEvent)));
    }

    string BuildRequest(List<Stat> stats) => requestBuilder.Clear()
        .Append("{ \"wifi\" : ").Append(Http.Reachability == Reachability.Carrier ? "false" : "true")
        .Append(", \"token\" : ").Append(JsonConvert.ToString(SDKCore.GameServer.Token))
        .Append(", \"events\" : [").AppendJoin(", ", stats.Select(stat => stat.Json))
        .Append("] }")
        .ToString();
}
