namespace Ironfern.UiModule.States;

/// <summary>Who is blocking the pointer and who the keys. Input stays blocked until every feature has lifted its own key.</summary>
public static class InputBlockerState
{
    /// <summary>The app-state context that tells scenes whether to block the pointer.</summary>
    public const string Context = "input-blocker";

    public const string On = "on";
    public const string Off = "off";

    static readonly HashSet<string> hardwareInputBlockingList = [];
    static readonly HashSet<string> touchInputBlockingList = [];

    public static bool HardwareInputBlocked => hardwareInputBlockingList.Count > 0;

    public static bool TouchInputBlocked => touchInputBlockingList.Count > 0;

    public static void RegisterTouchInputBlocker(string inputBlocker)
    {
        if (touchInputBlockingList.Add(inputBlocker)) RefreshInputBlockerState();
    }

    public static void UnregisterTouchInputBlocker(string inputBlocker)
    {
        touchInputBlockingList.Remove(inputBlocker);
        RefreshInputBlockerState();
    }

    public static void RegisterHardwareInputBlocker(string inputBlocker) => hardwareInputBlockingList.Add(inputBlocker);

    public static void UnregisterHardwareInputBlocker(string inputBlocker) => hardwareInputBlockingList.Remove(inputBlocker);

    public static void RefreshInputBlockerState() => ChangeAppStateCmd.Execute(Context, TouchInputBlocked ? On : Off);
}
