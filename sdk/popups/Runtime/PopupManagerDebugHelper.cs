namespace Zandrel.Popups;

/// <summary>Lets debug tools set the counts that the popups' triggers look at.</summary>
public static class PopupManagerDebugHelper
{
    public static void SetAppStartCount(int count) => PopupManager.Instance.DebugSetAppStart(count);

    public static void SetIdfaAppStartCount(int count) => PopupManager.Instance.DebugSetIdfaAppStart(count);

    public static void SetGameStartCount(int count) => PopupManager.Instance.DebugChangeGameStartCounter(count);
}
