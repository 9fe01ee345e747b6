namespace Zandrel.Popups;

/// <summary>Reads the popups' triggers from remote config, anew at each use.</summary>
public static class PopupsTriggerConfigHelper
{
    /// <param name="AppStart">The starts of the program that counted for the popup.</param>
    /// <param name="GameStart">The games begun since the program started.</param>
    public readonly record struct TriggerCondition(int AppStart, int GameStart)
    {
        public override string ToString() => $"AppStart: {AppStart}, GameStart: {GameStart}";
    }

    public static List<string> PopupOrder => [.. GetConfig()?.Order?.OfType<string>() ?? []];

    public static PopupTriggerConfig? GetConfig() => SDKCore.RemoteConfig.GetObject<PopupTriggerConfig>("popups");

    public static bool CanShowPopup(string popupName, TriggerCondition counts) =>
        GetConfig()?.PopupTriggers?.GetValueOrDefault(popupName)?.Conditions?.Any(condition => Holds(condition, counts)) ?? false;

    static bool Holds(PopupTriggerConfig.PopupTrigger.Condition? condition, TriggerCondition counts)
    {
        if (condition is not { AppStart: { } appStarts, GameStart: { } gameStarts }) return false;

        PopupsLog.Info(
            $"> AppStart: {counts.AppStart} in [{string.Join(", ", appStarts)}], "
            + $"GameStart: {counts.GameStart} in [{string.Join(", ", gameStarts)}]");
        return appStarts.Contains(counts.AppStart) && gameStarts.Contains(counts.GameStart);
    }
}
