namespace Zandrel.Popups;

/// <summary>Counts starts of the program and of games, and shows the popups that are due, one after another.</summary>
public class PopupManager
{
    const string AppStartCountPrefsKey = "QRB_PopupManager_AppStartCount";

    readonly OrderedDictionary<string, Popup> registeredPopups = [];
    Dictionary<string, int> appStartCountPerPopup = [];
    bool appStartIncremented;
    int gameStartCount;

    public static PopupManager Instance
    {
        get
        {
            if (field is not null) return field;

            field = new PopupManager();
            field.Init();
            return field;
        }
    }

    public virtual void Init() => appStartCountPerPopup = PrefsEx.GetObject<Dictionary<string, int>>(AppStartCountPrefsKey) ?? [];

    /// <summary>Replaces a popup of the same name.</summary>
    public void RegisterPopup(Popup popup) => registeredPopups[popup.Name] = popup;

    public void RegisterStandardPopups()
    {
        Popup[] popups = [new IDFAPopup(), new PushNotificationsPopup(), new PushNotificationsOptInRetryPopup(), new GoogleCMPPopup()];
        foreach (var popup in popups) RegisterPopup(popup);
    }

    /// <summary>Only the first call of a process counts. Register the popups before it.</summary>
    public void IncrementAppStartCount()
    {
        if (appStartIncremented) return;
        appStartIncremented = true;

        // A popup that cannot say whether the start counts must not cost the others theirs.
        foreach (var popup in registeredPopups.Values) Log.Guard(() => CountAppStart(popup));
        StoreCounts();
    }

    public void IncrementGameStartCount() => gameStartCount++;

    /// <summary>Completes after the last popup has closed. A popup that throws ends the run with its exception.</summary>
    public async Task ShowPopups(string source)
    {
        var order = PopupsTriggerConfigHelper.PopupOrder;
        PopupsLog.Info($"ShowPopups(\"{source}\")");
        PopupsLog.Info($"Registered popups: {string.Join(", ", registeredPopups.Keys)}");
        PopupsLog.Info($"Popup order: {string.Join(", ", order)}");

        foreach (var name in order)
        {
            if (!registeredPopups.TryGetValue(name, out var popup)) PopupsLog.Info($"Popup \"{name}\" not registered");
            else if (IsDue(popup)) await popup.Show(source);
        }
    }

    public void DebugSetAppStart(int count) => SetCounts(name => name != IDFAPopup.PopupName, count);

    public void DebugSetIdfaAppStart(int count) => SetCounts(name => name == IDFAPopup.PopupName, count);

    public void DebugChangeGameStartCounter(int count) => gameStartCount = count;

    void CountAppStart(Popup popup)
    {
        appStartCountPerPopup.TryAdd(popup.Name, 0);
        if (popup.IncrementAppStartCount()) popup.LogAppStartIncremented(++appStartCountPerPopup[popup.Name]);
        else if (popup.ResetAppStartCount()) appStartCountPerPopup[popup.Name] = 0;
    }

    bool IsDue(Popup popup)
    {
        PopupsLog.Info($"ShouldShow \"{popup.Name}\"");
        var isDue = popup.ShouldShow(new(appStartCountPerPopup.GetValueOrDefault(popup.Name), gameStartCount));
        PopupsLog.Info($"> Result: {isDue}");
        return isDue;
    }

    void SetCounts(Func<string, bool> isChosen, int count)
    {
        foreach (var name in appStartCountPerPopup.Keys.Where(isChosen).ToList()) appStartCountPerPopup[name] = count;
        StoreCounts();
    }

    void StoreCounts() => PrefsEx.SetObject(AppStartCountPrefsKey, appStartCountPerPopup);
}
