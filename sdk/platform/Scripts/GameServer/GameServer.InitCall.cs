using System.Globalization;
using InitAnswer = Zandrel.ResponseMessage<Zandrel.InitCallResponse, Zandrel.GameServerErrorResponse>;

namespace Zandrel;

public partial class GameServer
{
    /// <summary>Coming back to the app sooner than this after a successful init call does not repeat it.</summary>
    public const int InitCallCooldownInSeconds = 120;

    const string InstallEndpoint = "/install_init";
    const string InitEndpoint = "/init";
    const int RefusedStatus = 422;
    const int MostRefusals = 3;
    const int RetrySecondsPerAttempt = 10;
    const int LongestRetrySeconds = 120;
    const int ReinitPollMilliseconds = 1000;

    TaskCompletionSource<InitCallResponse> initCallTCS = new();
    CancellationTokenSource? initCallCooldownCts;
    InitCallResponse? lastResponse;
    DateTime initCallCompletedTime;
    bool shouldReinit;

    /// <summary>After remote config has taken the answer's settings, and before <see cref="InitCallTask"/> completes.</summary>
    public event Action<InitCallResponse>? InitCallCompleted;

    /// <summary>The server refused for good, with this code. Only a forced re-init tries again.</summary>
    public event Action<long>? InitCallFailed;

    /// <summary>Pending until the first success, and again during each re-init.</summary>
    public Task<InitCallResponse> InitCallTask => initCallTCS.Task;

    /// <summary>Subscribes to <see cref="InitCallCompleted"/>, and catches up at once if the init call has already succeeded.</summary>
    public void RegisterInitCallHandler(Action<InitCallResponse> handler)
    {
        InitCallCompleted += handler;
        if (InitCallTask.IsCompleted) handler.SafeInvoke(lastResponse!);
    }

    /// <summary>Cuts short the wait before the next attempt.</summary>
    public void ForceRetryInit() => initCallCooldownCts?.Cancel();

    public void ForceReinit() => shouldReinit = true;

    /// <summary>Tries until the server accepts the call or refuses it for good.</summary>
    protected virtual async Task InitCall()
    {
        for (int attempt = 1, refusals = 0; ; attempt++)
        {
            var endpoint = Token == "" ? InstallEndpoint : InitEndpoint;
            var response = await Attempt(endpoint, attempt);
            if (response.IsSuccessful)
            {
                if (endpoint == InstallEndpoint) Prefs.SetString(TokenPrefsKey, response.Data.Token);
                ProcessSuccess(response.Data);
                return;
            }

            if (response.HttpStatusCode == RefusedStatus)
            {
                var error = response.ErrorData ?? new GameServerErrorResponse();
                if (!MayRetryAfter(error, endpoint, ++refusals))
                {
                    Log.Guard(() => InitCallFailed?.Invoke(error.ErrorCode));
                    return;
                }
            }

            await WaitBeforeRetry(attempt);
        }
    }

    async Task InitCallLoop()
    {
        while (true)
        {
            // After a refusal the task is still pending, and calls are waiting on it.
            if (InitCallTask.IsCompleted) initCallTCS = new TaskCompletionSource<InitCallResponse>();

            shouldReinit = false;
            await InitCall();
            while (!shouldReinit) await Clock.Delay(ReinitPollMilliseconds);
        }
    }

    void OnPresenceChanged(bool present)
    {
        if (present) Reinit();
    }

    void Reinit()
    {
        if (InitCallTask.IsCompleted && (Clock.UtcNow - initCallCompletedTime).TotalSeconds > InitCallCooldownInSeconds) ForceReinit();
    }

    /// <summary>Whatever goes wrong on the device before the answer counts as an attempt that got none.</summary>
    async Task<InitAnswer> Attempt(string endpoint, int attempt)
    {
        try
        {
            var request = NewRequest(endpoint);
            await request.DescribeDevice();
            request.CustomAttributes = customAttributes;
            request.BuildVariant = BuildVariant;

            // This request already carries whatever a re-init was asked for.
            shouldReinit = false;
            var timeFromStartup = StartupTime.GetTimeFromStartup();
            var response = await Post<BaseInitCallRequest, InitCallResponse, GameServerErrorResponse>(endpoint, request);

            var payload = PayloadOf(response, ("count", attempt), ("time_from_startup", timeFromStartup));
            var eventName = endpoint == InstallEndpoint ? AnalyticEvents.InstallInitCallCompleted : AnalyticEvents.InitCallCompleted;
            Log.Guard(() => SDKCore.Analytics.LogEvent(eventName, payload));
            return response;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "the init call");
            return new InitAnswer();
        }
    }

    BaseInitCallRequest NewRequest(string endpoint) => endpoint == InitEndpoint
        ? new InitCallRequest { Token = Token }
        : new InstallInitCallRequest
        {
            AppId = config?.AppId,
            InstallId = InstallId,
            ExternalId = ExternalId,
            InstallDate = SDKCore.Stats.InstallDate.ToString("O", CultureInfo.InvariantCulture),
        };

    void ProcessSuccess(InitCallResponse response)
    {
        initCallCompletedTime = Clock.UtcNow;
        lastResponse = response;
        ShowForceUpdatePopup = false;
        Log.Guard(() => SDKCore.RemoteConfig.NewValuesFetched(response.Settings));
        InitCallCompleted.SafeInvoke(response);
        initCallTCS.SetResult(response);
    }

    bool MayRetryAfter(GameServerErrorResponse error, string endpoint, int refusals)
    {
        if (refusals >= MostRefusals)
        {
            Log.Error($"{Tag} /api/init failed for more than three times. No more retries");
            return false;
        }

        Log.Error($"{Tag} /api{endpoint} failed. Code {error.ErrorCode} \"{error.Message}\"");
        if (error.ErrorCode is ErrorCodes.TokenIsEmpty or ErrorCodes.InvalidToken) InvalidateToken();
        if (error.ErrorCode is ErrorCodes.UpdateRequired) ShowForceUpdatePopup = true;
        return error.ErrorCode is not (ErrorCodes.UpdateRequired or ErrorCodes.UserBanned);
    }

    async Task WaitBeforeRetry(int attempt)
    {
        using var cooldown = initCallCooldownCts = new CancellationTokenSource();
        await SDKCore.RetryCooldown(RetrySecondsPerAttempt * attempt, LongestRetrySeconds, cooldown);
        initCallCooldownCts = null;
    }
}
