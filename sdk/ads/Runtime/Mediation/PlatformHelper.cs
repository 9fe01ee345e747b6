namespace Zandrel.Ads;

/// <summary>Settings come in pairs, one for each kind of phone; this build takes the Android ones.</summary>
public static class PlatformHelper
{
    public static string? GetId(string? iosValue, string? androidValue) => androidValue;
}
