using System.Security.Cryptography;
using System.Text;

namespace Zandrel;

/// <summary>The client of the game server: it owns the install's ids and token, and makes every call wait for the init call.</summary>
public partial class GameServer(IHttpClient? httpClient = null)
{
    const string Tag = "[QRBSDK][GameServer]";
    const string TokenPrefsKey = "QRB_GameServer_Token";
    const string InstallIdPrefsKey = "QRB_GameServer_InstallId";
    const string ExternalIdPrefsKey = "QRB_GameServer_ExternalId";
    const string ForceUpdatePrefsKey = "QRB_GameServer_ForceUpdate";

    readonly Dictionary<string, string> customAttributes = [];
    GameServerConfig? config;
    IHttpClient? httpClient = httpClient;

    public int ApiLevel = 4;
    public string BuildVariant = "default";

    public GameServerConfig? Config => config;

    /// <summary>Null until <see cref="Init"/> has accepted the settings, unless one was given at construction.</summary>
    public IHttpClient? HttpClient => httpClient;

    /// <summary>Empty when there is none.</summary>
    public string Token => Prefs.GetString(TokenPrefsKey);

    public string InstallId => StoredId(InstallIdPrefsKey);

    public string ExternalId => StoredId(ExternalIdPrefsKey);

    /// <summary>The server refused this very version of the app as too old.</summary>
    public bool ShowForceUpdatePopup
    {
        get => Prefs.GetString(ForceUpdatePrefsKey) == App.Version;
        set => Prefs.SetString(ForceUpdatePrefsKey, value ? App.Version : "");
    }

    public bool DebugMode => SDKCore.RemoteConfig.GetBool("debug/enabled") || App.IsEditor;

    /// <summary>With missing or invalid settings the client stays idle, and <see cref="InitCallTask"/> never completes.</summary>
    public void Init(GameServerConfig? config = null)
    {
        this.config = config ??= GameServerConfig.LoadDefault();
        if (config is null || !config.Validate()) return;

        SDKCore.LifecycleHelper.OnApplicationPauseEvent += (paused, _) => OnPresenceChanged(!paused);
        SDKCore.LifecycleHelper.OnApplicationFocusEvent += OnPresenceChanged;
        IDFAHelper.ForceRefreshed += ForceReinit;

        httpClient ??= new WebRequestHttpClient(new Uri(config.ServerUrl!));
        InitCallLoop().Forget();
    }

    /// <summary>Sent with every later init call.</summary>
    public void SetCustomAttribute(string key, string value) => customAttributes[key] = value;

    /// <summary>The next init call registers the install again.</summary>
    public void InvalidateToken()
    {
        Logging.Logs.Info?.Log($"{Tag} - Token invalidated");
        Prefs.Delete(TokenPrefsKey);
    }

    /// <summary>Waits, however long it takes, for the current init call to succeed.</summary>
    /// <param name="url">The endpoint below the API's root, such as "/rewards/unconsumed".</param>
    public async Task<ResponseMessage<TData, TError>> Call<TRequest, TData, TError>(string url, TRequest request)
        where TRequest : GameServerRequest
    {
        await InitCallTask;
        request.Token = Token;
        return await Post<TRequest, TData, TError>(url, request);
    }

    public Task<ResponseMessage<TData, GameServerErrorResponse>> Call<TRequest, TData>(string url, TRequest request)
        where TRequest : GameServerRequest =>
        Call<TRequest, TData, GameServerErrorResponse>(url, request);

    /// <summary>A call that also reports its outcome to analytics and to the log.</summary>
    public static async Task<ResponseMessage<TData, GameServerErrorResponse>> LoggedCall<TRequest, TData>(string endpoint, TRequest request)
        where TRequest : GameServerRequest
    {
        var response = await SDKCore.GameServer.Call<TRequest, TData>(endpoint, request);
        SDKCore.Analytics.LogEvent(AnalyticEvents.GSRequestCompleted, "endpoint", endpoint, PayloadOf(response));

        Logging.Logs.Info?.Log(response switch
        {
            { IsSuccessful: true } => $"{Tag} {endpoint} call completed {response.HttpStatusCode}",
            { ErrorData: { } error } =>
                $"{Tag} {endpoint} call failed {response.HttpStatusCode} errorData: {error.ErrorCode} \"{error.Message}\"",
            _ => $"{Tag} {endpoint} call failed {response.HttpStatusCode} errorData: null",
        });
        return response;
    }

    public string ComputeSignature(string message)
    {
        var key = config?.SignatureKey ?? throw new InvalidOperationException("The game server's environment has no signature key.");
        return Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(message)));
    }

    Task<ResponseMessage<TData, TError>> Post<TRequest, TData, TError>(string endpoint, TRequest request) where TRequest : RequestMessage =>
        httpClient!.SendAsync<TRequest, TData, TError>($"/api/v{ApiLevel}{endpoint}", HttpMethod.Post, request);

    /// <param name="details">Go between the status and the error code.</param>
    static Dictionary<string, object?> PayloadOf<TData>(
        ResponseMessage<TData, GameServerErrorResponse> response, params (string Key, object? Value)[] details)
    {
        var payload = new Dictionary<string, object?>
        {
            ["time"] = response.MillisecondsSinceStart,
            ["http_code"] = response.HttpStatusCode,
        };
        foreach (var (key, value) in details) payload[key] = value;
        if (response.ErrorData is { } error) payload["error"] = error.ErrorCode;
        return payload;
    }

    static string StoredId(string key)
    {
        if (Prefs.GetString(key) == "") Prefs.SetString(key, Guid.NewGuid().ToString());
        return Prefs.GetString(key);
    }
}
