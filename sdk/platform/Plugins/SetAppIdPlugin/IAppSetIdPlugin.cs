namespace Zandrel;

/// <summary>The device's id for the set of apps by one maker.</summary>
public interface IAppSetIdPlugin
{
    /// <summary>Null or empty while the id is unknown.</summary>
    string? GetCachedSetAppId();

    /// <summary>Answers later, by a message to <see cref="SetAppIdPluginCallback"/>.</summary>
    void GetSetAppId();
}
