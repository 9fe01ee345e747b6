namespace Zandrel;

/// <summary>The app package's property list. This platform has none, so every key is absent.</summary>
public static class InfoPlist
{
    public static bool HasKey(string key) => false;

    public static bool GetBool(string key) => false;

    public static int GetInt(string key) => 0;

    public static string GetString(string key) => "";
}
