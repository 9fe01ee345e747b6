namespace Zandrel;

/// <summary>The SDK's three stores, by how long they keep things.</summary>
public static class Storage
{
    const string LastTimeCheckedPrefsKey = "QRB_Storage_LastTimeChecked";

    static DateTime lastCheckTime;

    public static SimpleStorage Lifetime => SimpleStorage.Instance;

    /// <summary>Emptied when an analytics session starts.</summary>
    public static StorageContainer Session => field ??= new StorageContainer("SessionStorage");

    /// <summary>Emptied when the local date changes.</summary>
    public static StorageContainer Daily => field ??= new StorageContainer("DailyStorage");

    public static void Init()
    {
        lastCheckTime = Clock.ToLocal(PrefsEx.GetDateTime(LastTimeCheckedPrefsKey));
        ClearOwnTemporaries();
        SDKCore.LifecycleHelper.StartRoutine(ClearRoutine());
    }

    /// <summary>
    /// The stores once wrote "KEY.json.temp" beside each file, and a full disk or a crash could leave one there for good. Their files now
    /// take the engine's way, whose temporaries the start sweeps, so nothing writes that name any more.
    /// </summary>
    internal static void ClearOwnTemporaries()
    {
        foreach (var store in new[] { Lifetime.SavePath, Session.SavePath, Daily.SavePath })
        {
            if (FolderWalk.DeleteFiles(store, name => name.EndsWith(".json.temp", StringComparison.Ordinal)) is { } reason)
                Log.Warning($"[QRBSDK] Temporaries of {store} cannot all be deleted: {reason}");
        }
    }

    static IEnumerator<Wait> ClearRoutine()
    {
        var second = Wait.RealSeconds(1);
        while (true)
        {
            ClearIfNeeded();
            yield return second;
        }
    }

    static void ClearIfNeeded()
    {
        var now = Clock.Now;
        var newDay = now.Date != lastCheckTime.Date;
        if (newDay) Log.Guard(Daily.DeleteAll);

        lastCheckTime = now;
        PrefsEx.SetDateTime(LastTimeCheckedPrefsKey, now);

        // At once, or a crash would leave the day unchecked, and the next start would empty what the day has stored since.
        if (newDay) Prefs.Save();
    }
}
