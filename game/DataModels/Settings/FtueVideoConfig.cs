namespace Ironfern.DataModels;

/// <summary>The videos that explain each mechanic the first time a level has it.</summary>
public sealed class FtueVideoConfig
{
    public bool enabled;
    public string? version;
    public int loopsBeforeAutoClose;
    public FtueConfig[]? configs;
}

/// <summary>One mechanic's video, and the translation keys of the words around it.</summary>
public sealed class FtueConfig
{
    public string? mechanic;
    public string? assetbundlename;
    public string? titleLocKey;
    public string? descriptionLockey;
}
