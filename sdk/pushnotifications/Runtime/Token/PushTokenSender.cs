namespace Zandrel.PushNotifications;

/// <summary>Uploads each new pair of token and permission once. A failed upload is not repeated before the next start.</summary>
public sealed class PushTokenSender : IPushTokenSender
{
    const string SubmitPath = "/api/push_tokens/submit";

    WebRequestHttpClient? httpClient;
    string? cachedPushToken;
    PermissionStatus cachedPermissionStatus;

    /// <summary>The push service answers at the game server's production and staging addresses.</summary>
    public void Init()
    {
        // A game server without a client has refused its settings, and an upload could name no app.
        if (SDKCore.GameServer is not { HttpClient: not null, Config: { } server }) return;

        var address = server.Environment == GameServerConfig.ServerEnvironment.Production ? server.ProductionUrl : server.StagingUrl;
        if (Uri.TryCreate(address, UriKind.Absolute, out var service)) httpClient = new WebRequestHttpClient(service);
    }

    public void SendPushToken(string? pushToken, PermissionStatus permissionStatus)
    {
        if (httpClient is null || (pushToken, permissionStatus) == (cachedPushToken, cachedPermissionStatus)) return;
        (cachedPushToken, cachedPermissionStatus) = (pushToken, permissionStatus);

        PushLogger.Log($"Send push token, token: {(pushToken is null ? "" : "***")}, permission status: {permissionStatus}");
        var server = SDKCore.GameServer;
        var request = new PushTokenRequest
        {
            AppId = server.Config?.AppId,
            InstallId = server.InstallId,
            PushToken = pushToken,
            PermissionLevel = permissionStatus.ToString(),
            OS = Device.OperatingSystem,
            BuildVariant = server.BuildVariant,
        };
        httpClient.PostUnanswered(SubmitPath, request).Forget();
    }
}
