/*
 * Builds analytics events, passes them through the processors and hands the result to the trackers
 * that started successfully. The LogEvent overloads fill in an Event and end in the overload that
 * takes one, which does the delivery. Init starts the trackers first and then the session helper,
 * which logs its own events back through this object. GameType, Subgame and the last shown screen
 * are shared state, read at the moment an event is built.
 */
using Texts = System.Collections.Generic.Dictionary<string, string>;
using Values = System.Collections.Generic.Dictionary<string, object?>;

namespace Zandrel;

/// <summary>The one way in for analytics events: each passes the processors in order, then reaches every tracker.</summary>
public class Analytics
{
    /// <summary>
    /// Holds the trackers whose Init returned; events and user properties go to these.
    /// </summary>
    readonly List<AnalyticsTracker> trackers = [];
    readonly List<IAnalyticsEventProcessor> processors = [];
    /// <summary>
    /// Null until SetTrackers or Init fills it.
    /// </summary>
    List<AnalyticsTracker>? trackersToInitalize;

    /// <summary>
    /// AnalyticsSessionHelper invokes these three callbacks after it has logged the matching event.
    /// </summary>
    public Action? SessionStarted;
    public Action? SessionEnded;
    public Action? SessionResumed;

    public string? Subgame { get; set; }

    /// <summary>The game type of events that name none; the game keeps it on the current mode.</summary>
    public string? GameType { get; set; }

    /// <summary>
    /// Session events name this as their screen, so those logged before the first screen carry
    /// App_Start.
    /// </summary>
    public string? LastShownScreenName { get; private set; } = "App_Start";

    public AnalyticsSessionHelper? SessionHelper { get; private set; }

    /// <summary>Events logged before this reach nobody.</summary>
    public void Init()
    {
        // Processors added before Init run ahead of this one. Init is meant to run once: a second
        // call would add this processor and the trackers again.
        AddEventProcessor(new GameRoundIdEventProcessor());
        trackersToInitalize ??= SetupTrackerList();
        foreach (var tracker in trackersToInitalize) InitTracker(tracker);

        // The trackers must be ready by now, because the check below logs a session start or
        // resume at once.
        SessionHelper = new AnalyticsSessionHelper(this);
        SessionHelper.Init();
        SessionHelper.CheckForSessionRestart(freshStart: true);
    }

    /// <summary>Replaces the default trackers; it has an effect only before <see cref="Init"/>.</summary>
    public void SetTrackers(List<AnalyticsTracker> trackers) => trackersToInitalize = trackers;

    public void AddEventProcessor(IAnalyticsEventProcessor processor) => processors.Add(processor);

    /// <summary>
    /// Takes GameType as it is at the call. The screen name stays null and is not filled in from
    /// LastShownScreenName.
    /// </summary>
    public void LogEvent(string eventName, Values? payload = null, DateTime? customTimestamp = null) =>
        LogEvent(eventName, null, null, GameType, null, payload, customTimestamp);

    public void LogEvent(string eventName, string? argumentType, string? argumentValue, Values? payload = null) =>
        LogEvent(eventName, argumentType, argumentValue, GameType, null, payload);

    /// <summary>
    /// A null game type stays null here; the session events rely on that to go out without one.
    /// </summary>
    public void LogEvent(
        string eventName, string? argumentType, string? argumentValue, string? gameType, string? screenName,
        Values? payload = null, DateTime? customTimestamp = null) =>
        LogEvent(NewEvent(eventName, argumentType, argumentValue, gameType, screenName) with { Payload = payload }, customTimestamp);

    /// <summary>
    /// The payload has no default value, so a call with a name alone binds to the overload for
    /// object values.
    /// </summary>
    public void LogEvent(string eventName, Texts? payload, DateTime? customTimestamp = null) =>
        LogEvent(eventName, null, null, GameType, null, payload, customTimestamp);

    public void LogEvent(string eventName, string? argumentType, string? argumentValue, Texts? payload) =>
        LogEvent(eventName, argumentType, argumentValue, GameType, null, payload);

    public void LogEvent(
        string eventName, string? argumentType, string? argumentValue, string? gameType, string? screenName,
        Texts? payload, DateTime? customTimestamp = null) =>
        LogEvent(NewEvent(eventName, argumentType, argumentValue, gameType, screenName) with { PayloadString = payload }, customTimestamp);

    /// <summary>
    /// The event is taken as it comes: a missing GameType or Subgame is not filled in here.
    /// </summary>
    public void LogEvent(Event e, DateTime? customTimestamp = null)
    {
        // Each processor receives the result of the one before, so the order in which they were
        // added matters.
        foreach (var processor in processors) e = processor.ProcessEvent(e);
        foreach (var tracker in trackers) tracker.LogEvent(e, customTimestamp);
    }

    public void LogScreenShown(string screenName, string? argumentType = null, string? argumentValue = null, Values? payload = null) =>
        LogScreenShown(
            NewEvent(AnalyticEvents.ScreenShown, argumentType, argumentValue, GameType, screenName) with { Payload = payload });

    public void LogScreenShown(Event e)
    {
        // Set before delivery, so a processor or tracker that reads it sees the new screen. A null
        // screen name is stored too.
        LastShownScreenName = e.ScreenName;
        LogEvent(e with { Name = AnalyticEvents.ScreenShown });
    }

    public void LogGameStart(GameStartType gameStartType, string? screenName, Values? payload = null) =>
        LogEvent(AnalyticEvents.GameStart, "game_start_type", gameStartType.ToAnalyticsString(), GameType, screenName, payload);

    /// <summary>
    /// The reason is the enum member's name in lower case without separators. The invariant culture
    /// keeps it the same in every device language.
    /// </summary>
    public void LogGameEnd(GameEndReason reason, string? screenName, Values? payload = null) =>
        LogEvent(AnalyticEvents.GameEnded, "reason", reason.ToString().ToLowerInvariant(), GameType, screenName, payload);

    public void SetUserProperty(string key, string value)
    {
        // Nothing is stored for later, so a property set before Init reaches no tracker.
        foreach (var tracker in trackers) tracker.SetUserProperty(key, value);
    }

    /// <summary>
    /// Asked for only when SetTrackers has supplied no list.
    /// </summary>
    protected virtual List<AnalyticsTracker> SetupTrackerList() =>
        [new ZandrelAnalyticsTracker(), new HostedAnalyticsTracker(), new AttributionAnalyticsTracker()];

    void InitTracker(AnalyticsTracker tracker)
    {
        try
        {
            tracker.Init();
            // Added only once Init has returned, so a tracker that throws receives no events while
            // the others still start.
            trackers.Add(tracker);
        }
        catch (Exception exception)
        {
            Logging.Logs.Error?.Log($"[QRBSDK][Analytics] Exception during {tracker.GetType().Name} initialization");
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// Stamps the current Subgame. The callers then add either Payload or PayloadString through a
    /// with expression.
    /// </summary>
    Event NewEvent(string name, string? argumentType, string? argumentValue, string? gameType, string? screenName) => new()
    {
        Name = name,
        GameType = gameType,
        ScreenName = screenName,
        ArgumentType = argumentType,
        ArgumentValue = argumentValue,
        Subgame = Subgame,
    };
}
