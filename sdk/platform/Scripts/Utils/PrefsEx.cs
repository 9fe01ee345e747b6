using System.Globalization;
using Zandrel;

/// <summary>Keeps bools, dates, decimals and whole objects in the preferences, and moves values from older keys.</summary>
public static class PrefsEx
{
    const string DateFormat = "O";

    public static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    public static bool GetBool(string key, bool defaultValue = false) => Prefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>A date that is not marked as UTC is taken as local.</summary>
    public static void SetDateTime(string key, DateTime dateTime) =>
        Prefs.SetString(key, Clock.ToUtc(dateTime).ToString(DateFormat, CultureInfo.InvariantCulture));

    /// <summary>In UTC; the default is returned as it was given.</summary>
    public static DateTime GetDateTime(string key, DateTime defaultValue = default) =>
        DateTime.TryParseExact(Prefs.GetString(key), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date)
            ? date.ToUniversalTime()
            : defaultValue;

    public static void SetDecimal(string key, decimal value) => Prefs.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A stored text that is not a number counts as absent.</summary>
    public static decimal GetDecimal(string key, string defaultValue = "0") =>
        decimal.TryParse(Prefs.GetString(key), CultureInfo.InvariantCulture, out var value)
            ? value
            : decimal.Parse(defaultValue, CultureInfo.InvariantCulture);

    public static void SetObject(string key, object? obj) => Prefs.SetString(key, JSON.Serialize(obj));

    /// <summary>A stored "null" gives null, not the default.</summary>
    public static T? GetObject<T>(string key, T? defaultObj = default) =>
        Prefs.Has(key) ? JSON.Read(() => Prefs.GetString(key), defaultObj, $"json from LocalStore for key \"{key}\"") : defaultObj;

    public static void RenameStringKey(string oldKey, string newKey) => Rename(oldKey, newKey, Prefs.GetString(oldKey), Prefs.SetString);

    public static void RenameIntKey(string oldKey, string newKey) => Rename(oldKey, newKey, Prefs.GetInt(oldKey), Prefs.SetInt);

    public static void RenameFloatKey(string oldKey, string newKey) => Rename(oldKey, newKey, Prefs.GetFloat(oldKey), Prefs.SetFloat);

    static void Rename<T>(string oldKey, string newKey, T value, Action<string, T> set)
    {
        if (Prefs.Has(oldKey) && !Prefs.Has(newKey)) set(newKey, value);
        Prefs.Delete(oldKey);
    }
}
