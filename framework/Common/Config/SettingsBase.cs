namespace Mossgrove.Common.Config;

/// <summary>A record of settings that remembers the format version it was written under.</summary>
public abstract class SettingsBase<T> where T : SettingsBase<T>
{
    public int Version { get; set; }
}
