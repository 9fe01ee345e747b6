using System.Runtime.Serialization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Zandrel;

/// <summary>Which game server the app talks to, and under which app id.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class GameServerConfig : DataAsset
{
    public const string ServerEnvironmentPrefsKey = "QRB_GameServer_EnvironmentOverride";

    const string ProductionDomain = "quadrine.test";
    const string DefaultStagingUrl = "https://staging.quadrine.test";

    [JsonProperty] public string? appId;
    [JsonProperty] public ServerEnvironment environment = ServerEnvironment.Staging;
    [JsonProperty] public ServerEnvironmentSettings? productionEnvironment;
    [JsonProperty] public ServerEnvironmentSettings? stagingEnvironment = new() { ServerUrl = DefaultStagingUrl };
    [JsonProperty] public ServerEnvironmentSettings? developmentEnvironment;

    public enum ServerEnvironment
    {
        Production = 0,
        Staging = 1,
        Development = 2,
    }

    public ServerEnvironment Environment => (ServerEnvironment)Prefs.GetInt(ServerEnvironmentPrefsKey, (int)environment);

    public ServerEnvironmentSettings? EnvironmentSettings => Environment switch
    {
        ServerEnvironment.Production => productionEnvironment,
        ServerEnvironment.Staging => stagingEnvironment,
        ServerEnvironment.Development => developmentEnvironment,
        _ => null,
    };

    public string? AppId => EnvironmentSettings?.AppId is { Length: > 0 } own ? own : appId;

    public string? ServerUrl => EnvironmentSettings?.ServerUrl;

    public string? SignatureKey => EnvironmentSettings?.SignatureKey;

    public string? ProductionUrl => productionEnvironment?.ServerUrl;

    public string? StagingUrl => stagingEnvironment?.ServerUrl;

    public string? DevelopmentUrl => developmentEnvironment?.ServerUrl;

    public static GameServerConfig? LoadDefault(bool suppressLogs = false)
    {
        var config = Resources.Load<GameServerConfig>("GameServerConfig");
        if (config is null && !suppressLogs) Refuse("Failed to load config", "settings");
        return config;
    }

    /// <summary>Logs the first thing that is wrong.</summary>
    public bool Validate()
    {
        if (string.IsNullOrEmpty(AppId)) return Refuse("AppId is not set", "correct app id");
        if (!Uuid().IsMatch(AppId)) return Refuse("AppId does not match uuid format", "correct app id");

        // On some systems a bare path passes for an absolute file address.
        if (!Uri.TryCreate(ServerUrl, UriKind.Absolute, out var server) || server.IsFile)
            return Refuse($"Invalid server url \"{ServerUrl}\"", "correct server url");

        return true;
    }

    [OnSerializing]
    void FillInProductionUrl(StreamingContext _)
    {
        productionEnvironment ??= new ServerEnvironmentSettings();
        if (string.IsNullOrEmpty(ProductionUrl) && !string.IsNullOrEmpty(appId))
            productionEnvironment.ServerUrl = $"https://{appId}.{ProductionDomain}";
    }

    static bool Refuse(string problem, string remedy)
    {
        Logging.Logs.Error?.Log(
            $"[QRBSDK][GameServer] Failed to initialize. {problem}\n"
            + $"Please go to Edit -> ProjectSettings -> Zandrel -> GameServer and configure {remedy}");
        return false;
    }

    [GeneratedRegex("[0-9A-F]{8}-[0-9A-F]{4}-[0-9A-F]{4}-[0-9A-F]{4}-[0-9A-F]{12}", RegexOptions.IgnoreCase)]
    private static partial Regex Uuid();

    public sealed class ServerEnvironmentSettings
    {
        /// <summary>Empty for the common one.</summary>
        public string? AppId;
        public string? ServerUrl;
        public string? SignatureKey;
    }
}
