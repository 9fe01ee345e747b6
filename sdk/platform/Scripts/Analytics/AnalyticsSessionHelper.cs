/*
 * Tracks play sessions by storing a heartbeat about once a second and measuring the gap since the
 * last one. Init hooks into the app's pause and update events; Analytics then calls
 * CheckForSessionRestart, which also runs on each return from the background. A gap within the
 * timeout resumes the session, while a longer one ends the old session and starts a new one. The
 * start, heartbeat, number and break totals live in preferences, so a session that was killed is
 * closed on the next launch, using its last heartbeat as the end.
 */
namespace Zandrel;

/// <summary>Decides when a play session starts, resumes and ends. A session lives in the preferences, so it can span a restart.</summary>
public class AnalyticsSessionHelper(Analytics analytics)
{
    const string SessionStartTimePrefsKey = "QRB_SessionStartTime";
    const string SessionEndTimePrefsKey = "QRB_SessionEndTime";
    internal const string SessionNumberPrefsKey = "QRB_SessionNumber";
    const string SessionTotalBreakLengthKey = "QRB_Session_TotalBreakLength";
    const string LifetimeSessionLengthKey = "QRB_Session_LifetimeSessionLength";
    const string LifetimeBreakLengthKey = "QRB_Session_LifetimeBreakLength";

    /// <summary>The longest break, in seconds, that a session survives.</summary>
    const long SessionTimeout = 300;

    /// <summary>
    /// Sessions with these numbers also log an event of their own, such as SessionStart_3.
    /// </summary>
    static readonly int[] SessionStartReportIndexes = [1, 2, 3, 4];

    bool appWasPaused;
    /// <summary>
    /// Seconds left until the next heartbeat is due.
    /// </summary>
    float sessionDelta;

    public DateTime SessionStartTime
    {
        get => PrefsEx.GetDateTime(SessionStartTimePrefsKey, DateTime.MinValue);
        private set => PrefsEx.SetDateTime(SessionStartTimePrefsKey, value);
    }

    /// <summary>The last heartbeat: the latest moment at which the game is known to have run.</summary>
    public DateTime SessionEndTime
    {
        get => PrefsEx.GetDateTime(SessionEndTimePrefsKey, DateTime.MinValue);
        private set => PrefsEx.SetDateTime(SessionEndTimePrefsKey, value);
    }

    /// <summary>
    /// Tells a first launch, with no session to end, from a later one; SessionEndTime itself falls
    /// back to DateTime.MinValue.
    /// </summary>
    public bool SessionEndTimeExists => Prefs.Has(SessionEndTimePrefsKey);

    public int SessionNumber
    {
        get => Prefs.GetInt(SessionNumberPrefsKey);
        private set => Prefs.SetInt(SessionNumberPrefsKey, value);
    }

    /// <summary>
    /// Seconds of break within the current session; set to zero when a new one starts.
    /// </summary>
    public float SessionTotalBreakLength
    {
        get => Prefs.GetFloat(SessionTotalBreakLengthKey);
        private set => Prefs.SetFloat(SessionTotalBreakLengthKey, value);
    }

    /// <summary>Of all ended sessions, their breaks included.</summary>
    public float LifetimeSessionLength
    {
        get => Prefs.GetFloat(LifetimeSessionLengthKey);
        private set => Prefs.SetFloat(LifetimeSessionLengthKey, value);
    }

    public float LifetimeBreakLength
    {
        get => Prefs.GetFloat(LifetimeBreakLengthKey);
        private set => Prefs.SetFloat(LifetimeBreakLengthKey, value);
    }

    public void Init()
    {
        SDKCore.LifecycleHelper.OnApplicationPauseEvent += OnApplicationPause;
        SDKCore.LifecycleHelper.OnUpdate += Update;
    }

    public void CheckForSessionRestart(bool freshStart)
    {
        // A clock that was set back is no break at all.
        var breakLength = Math.Max((Clock.UtcNow - SessionEndTime).TotalSeconds, 0);
        // With a last heartbeat at 10:00:00, a return at 10:05:00 is a break of 300 seconds and
        // resumes; at 10:05:01 the session is over.
        if (SessionEndTimeExists && breakLength <= SessionTimeout)
        {
            ResumeSession(freshStart, breakLength);
        }
        else
        {
            // Must precede LogSessionStart, which overwrites the start time, number and break
            // total that EndSession reports.
            if (SessionEndTimeExists) EndSession();
            LogSessionStart(freshStart);
        }

        // Comes last, because the steps above still need the old heartbeat.
        UpdateSessionTime();
    }

    public void OnApplicationPause(bool pause, float duration)
    {
        // An unpause without an earlier pause is ignored, so it cannot add a second resume to the
        // one logged at launch.
        if (!pause && appWasPaused) CheckForSessionRestart(freshStart: false);
        appWasPaused = pause;
    }

    public void Update(float deltaTime)
    {
        // Starts at 0, so the first frame writes a heartbeat. A frame of 0.02 s gives -0.02, and
        // adding 1 leaves 0.98 s, which carries the overshoot over and keeps the rate steady.
        sessionDelta -= deltaTime;
        if (sessionDelta > 0) return;

        sessionDelta += 1;
        UpdateSessionTime();
    }

    /// <summary>
    /// For a session begun 600 s ago with 120 s of breaks this gives 600 with background time and
    /// 480 without.
    /// </summary>
    public float GetSessionLength(bool includeBackgroundTime) =>
        (float)(Clock.UtcNow - SessionStartTime).TotalSeconds - (includeBackgroundTime ? 0 : SessionTotalBreakLength);

    /// <summary>
    /// With 1000 s of ended sessions holding 100 s of breaks, and a current one of 600 s with 120
    /// s, the result is 1600, or 1000 + 480 - 100 = 1380 without background time.
    /// </summary>
    public float GetLifetimeSessionLength(bool includeBackgroundTime) =>
        LifetimeSessionLength + GetSessionLength(includeBackgroundTime) - (includeBackgroundTime ? 0 : LifetimeBreakLength);

    static string GetStateForPayload(bool freshStart) => freshStart ? "fresh" : "background";

    /// <summary>A failing plugin costs the event its memory figures, not the player a session.</summary>
    static void SetMemoryInfoToPayload(Dictionary<string, object?> payload) => Log.Guard(() =>
    {
        var memory = MemoryPlugin.GetMemoryInfo();
        // Whole mebibytes, rounded down. The plugin is read first, so if it throws, none of the
        // three keys is added.
        payload["memory_total"] = memory.TotalMemoryMb;
        payload["memory_available"] = memory.AvailableMemoryMb;
        payload["memory_is_low"] = memory.IsLowMemory;
    });

    void UpdateSessionTime() => SessionEndTime = Clock.UtcNow;

    void ResumeSession(bool freshStart, double breakLength)
    {
        LogEvent(AnalyticEvents.SessionResume, new() { ["state"] = GetStateForPayload(freshStart), ["break_length"] = breakLength });
        analytics.SessionResumed?.Invoke();
        // Added after the event and the callback, so a SessionResumed handler still sees the total
        // without this break.
        SessionTotalBreakLength += (float)breakLength;
    }

    void EndSession()
    {
        // Runs to the last heartbeat, so the break that ended the session is not counted. A start
        // at 10:00 and a heartbeat at 10:10 with 120 s of breaks give a time of 600000 ms and a
        // session_length of 480 s.
        var length = SessionEndTime - SessionStartTime;
        LifetimeSessionLength += (float)length.TotalSeconds;
        LifetimeBreakLength += SessionTotalBreakLength;

        var payload = new Dictionary<string, object?>
        {
            ["count"] = SessionNumber,
            ["time"] = length.TotalMilliseconds,
            ["session_length"] = length.TotalSeconds - SessionTotalBreakLength,
        };
        // Stamped with the heartbeat's time, since the session may have ended long before this
        // launch.
        LogEvent(AnalyticEvents.SessionEnd, payload, SessionEndTime);
        analytics.SessionEnded?.Invoke();
    }

    void LogSessionStart(bool freshStart)
    {
        // Raised before the payload is built, so the first session is number 1.
        SessionNumber++;
        SessionStartTime = Clock.UtcNow;
        SessionTotalBreakLength = 0;

        var payload = new Dictionary<string, object?> { ["state"] = GetStateForPayload(freshStart), ["count"] = SessionNumber };
        SetMemoryInfoToPayload(payload);
        LogEvent(AnalyticEvents.SessionStart, payload);
        analytics.SessionStarted?.Invoke();

        if (SessionStartReportIndexes.Contains(SessionNumber)) analytics.LogEvent($"SessionStart_{SessionNumber}");
        // Runs after the start events and callbacks, so whatever a SessionStarted handler puts in
        // this storage is deleted as well.
        Storage.Session.DeleteAll();
    }

    void LogEvent(string eventName, Dictionary<string, object?> payload, DateTime? customTimestamp = null) =>
        analytics.LogEvent(eventName, "count", $"{SessionNumber}", gameType: null, analytics.LastShownScreenName, payload, customTimestamp);
}
