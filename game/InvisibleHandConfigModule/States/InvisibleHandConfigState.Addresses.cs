namespace Ironfern.InvisibleHandConfigModule.States;

// Which of the generator's configuration texts is in force, and which ones the next game should ask for.
public static partial class InvisibleHandConfigState
{
    /// <summary>The address that a continued game was saved with.</summary>
    public static string? InvisibleHandUrlFromLoaded;

    static string? _invisibleHandCdnUrl;
    static string? _invisibleHandCdnUrlNotes;
    static string? _invisibleHandJsonClassicCdnUrl;
    static string? _invisibleHandJsonJourneyCdnUrl;
    static InvHandDdaClassicConfigDataModel? _invHandDdaClassicConfigDataModel;
    static string _ddaClassicConfigOverrideUrl = "";

    /// <summary>Notes the address of the text applied last, and why it was chosen.</summary>
    public static void SetInvisibleHandCdnUrl(string? url, string? notes) =>
        (_invisibleHandCdnUrl, _invisibleHandCdnUrlNotes) = (url, notes);

    public static string? GetInvisibleHandCdnUrl() => _invisibleHandCdnUrl;

    public static string? GetInvisibleHandCdnUrlNotes() => _invisibleHandCdnUrlNotes;

    public static void SetInvisibleHandJsonClassicCdnUrl(string? url) => _invisibleHandJsonClassicCdnUrl = url;

    public static string? GetInvisibleHandJsonClassicCdnUrl() => _invisibleHandJsonClassicCdnUrl;

    public static void SetInvisibleHandJsonJourneyCdnUrl(string? url) => _invisibleHandJsonJourneyCdnUrl = url;

    public static string? GetInvisibleHandJsonJourneyCdnUrl() => _invisibleHandJsonJourneyCdnUrl;

    public static void SetClassicDdaConfig(InvHandDdaClassicConfigDataModel? config) => _invHandDdaClassicConfigDataModel = config;

    public static InvHandDdaClassicConfigDataModel? GetClassicDdaConfig() => _invHandDdaClassicConfigDataModel;

    public static void SetClassicDdaConfigOverrideUrl(string configUrl) => _ddaClassicConfigOverrideUrl = configUrl;

    /// <summary>The address that the player's recent classic scores chose; empty when they chose none.</summary>
    public static string GetClassicDdaConfigOverrideUrl() => _ddaClassicConfigOverrideUrl;
}
