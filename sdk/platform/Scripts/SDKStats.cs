namespace Zandrel;

/// <summary>When the app was installed, how often it has started, and which version ran last.</summary>
public class SDKStats
{
    public const string InstallDatePrefsKey = "QRB_Application_InstallDate";
    public const string AppStartCountPrefsKey = "QRB_Application_AppStartCount";
    public const string AppVersionPrefsKey = "QRB_AppVersion";

    const string OldAppVersionPrefsKey = "AppVersion";

    /// <summary>In UTC; the zero date before <see cref="Init"/>.</summary>
    public DateTime InstallDate { get; private set; }

    /// <summary>Differs from <see cref="AppVersion"/> only in the first run after an update.</summary>
    public string? PrevAppVersion { get; private set; }

    public string AppVersion => App.Version;

    public int AppStartCount
    {
        get => Prefs.GetInt(AppStartCountPrefsKey);
        set => Prefs.SetInt(AppStartCountPrefsKey, value);
    }

    public bool FirstStartup => AppStartCount == 1;

    public int SessionCount => Prefs.GetInt(AnalyticsSessionHelper.SessionNumberPrefsKey);

    public float SessionLength(bool includeBackgroundTime) => SDKCore.Analytics.SessionHelper?.GetSessionLength(includeBackgroundTime) ?? 0;

    public float LifetimeSessionLength(bool includeBackgroundTime) =>
        SDKCore.Analytics.SessionHelper?.GetLifetimeSessionLength(includeBackgroundTime) ?? 0;

    public void Init()
    {
        if (!Prefs.Has(InstallDatePrefsKey)) PrefsEx.SetDateTime(InstallDatePrefsKey, Clock.UtcNow);
        InstallDate = PrefsEx.GetDateTime(InstallDatePrefsKey);

        // An install older than the start count has at least started as often as it has had sessions.
        if (!Prefs.Has(AppStartCountPrefsKey)) AppStartCount = SessionCount;
        AppStartCount++;

        PrefsEx.RenameStringKey(OldAppVersionPrefsKey, AppVersionPrefsKey);
        PrevAppVersion = Prefs.GetString(AppVersionPrefsKey, AppVersion);
        Prefs.SetString(AppVersionPrefsKey, AppVersion);
    }
}
