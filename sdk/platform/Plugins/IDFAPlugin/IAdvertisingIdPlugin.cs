namespace Zandrel;

/// <summary>The device's advertising id. An answer reads "ID;true" when the player limits ad tracking, else "ID;false".</summary>
public interface IAdvertisingIdPlugin
{
    /// <summary>Null while the answer is unknown.</summary>
    string? GetCachedIDFA();

    /// <summary>Answers later, by a message to <see cref="IDFAPluginAndroidCallback"/>.</summary>
    void GetIDFA();
}
