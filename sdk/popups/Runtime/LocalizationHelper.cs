namespace Zandrel.Popups;

/// <summary>Finds the texts of the system dialogs, whose keys the server may replace.</summary>
public static class LocalizationHelper
{
    /// <summary>Empty when neither key has a text.</summary>
    public static string GetLocalizedString(string defaultKey, string? remoteKey = null, bool useDeviceLanguage = false)
    {
        var language = (useDeviceLanguage ? ShippedDeviceLanguage() : null) ?? Translations.LanguageCode;
        string[] texts = [Translations.Find(remoteKey, language), Translations.Find(defaultKey, language), Translations.Find(defaultKey)];
        return Array.Find(texts, text => text != "") ?? "";
    }

    public static string GetLocalizedStringWithDefaultValue(
        string defaultKey, string defaultValue, string? remoteKey = null, bool useDeviceLanguage = false)
    {
        var text = GetLocalizedString(defaultKey, remoteKey, useDeviceLanguage);
        return text == "" || text == defaultKey ? defaultValue : text;
    }

    /// <summary>The device's language as a whole or else without its region; null when there are no texts in it.</summary>
    static string? ShippedDeviceLanguage()
    {
        var code = LanguageCode.Get();
        return Array.Find([code, code.Split('-')[0]], Translations.Ships);
    }
}
