/*
 * Fetches text by URL and sends typed requests through two lazily created clients, one for the
 * game server and one for the content host. The text downloads check the URL first and need no
 * set-up; SendWebRequestAsync turns failures into a result, while SendWebRequestAsyncOld throws.
 * The typed calls meet in Call, which stamps the token on the request before sending. CallGet and
 * CallPost need Init to have run, whereas CallGetFromCdn makes its own client.
 */
using System.Text.RegularExpressions;
using Zandrel;

namespace Ironfern.Restfulmodule;

/// <summary>Downloads text documents by URL, and makes typed calls to the game server and the content host.</summary>
public static partial class RestClient
{
    public const int defaultTimeout = 5;

    const int apiLevel = 4;
    const string TokenPrefsKey = "QRB_GameServer_Token";
    const string Tag = "[MG][RestClient][SendWebRequestAsync]";

    static IHttpClient? httpClient;
    static IHttpClient? cdnHttpClient;

    public static string Token => Prefs.GetString(TokenPrefsKey);

    /// <summary>Only the typed calls to the game server need it. The first call holds.</summary>
    public static void Init(GameServerConfig config) => httpClient ??= new WebRequestHttpClient(new Uri(config.ServerUrl!));

    /// <summary>Never fails: whatever goes wrong is logged, and answered as the result's error.</summary>
    /// <param name="timeout">Seconds.</param>
    public static async Task<BaseRes> SendWebRequestAsync(string? url, int timeout = defaultTimeout)
    {
        url = WithoutSpaces(url);
        // A null URL has become empty text by now, so it ends here too, before a request is made.
        if (!UrlPattern().IsMatch(url))
        {
            Log.Error($"{Tag} -> not a valid URL");
            return new BaseRes("", "URL not valid");
        }

        using var request = new HttpRequest(url);
        using var source = new CancellationTokenSource();
        try
        {
            return new BaseRes(await SendWebRequestWithTimeout(request, timeout, source.Token), null);
        }
        catch (OperationCanceledException)
        {
            // The token is cancelled only in the finally block, so a cancellation caught here
            // comes from the timeout and not from a caller.
            return Failure($"Timeout occurred for url: {url}");
        }
        catch (Exception exception)
        {
            return Failure($"Exception: {exception.Message}, url: {url}");
        }
        finally
        {
            // Ends the delay that is still running when the request finished first; otherwise its
            // timer would live on until the full timeout.
            source.Cancel();
        }
    }

    /// <summary>Cancelled, with the request aborted, when the time runs out; fails with the request's error text when that fails.</summary>
    public static async Task<string> SendWebRequestWithTimeout(HttpRequest webRequest, int timeout, CancellationToken token)
    {
        // Turns the request's completion callback into a task that can race the delay.
        var ended = new TaskCompletionSource();
        webRequest.Send().WhenDone(ended.SetResult);
        await Task.WhenAny(ended.Task, Clock.Delay(TimeSpan.FromSeconds(timeout), token));
        // Asks the request itself and not which task won, so a download that finishes just as the
        // time runs out still counts.
        if (webRequest.IsDone) return webRequest.Succeeded ? webRequest.Text : throw new HttpRequestException(webRequest.Error);

        webRequest.Abort();
        throw new OperationCanceledException(token);
    }

    /// <summary>Empty for an invalid URL; cancelled when the request fails.</summary>
    public static async Task<string> SendWebRequestAsyncOld(string? url, int timeout = defaultTimeout)
    {
        url = WithoutSpaces(url);
        if (!UrlPattern().IsMatch(url)) return "";

        // Here the request keeps the time limit itself, so running out of time is not told apart
        // from other errors.
        using var request = new HttpRequest(url) { Timeout = timeout };
        await request.Send();
        if (request.Succeeded) return request.Text;

        Log.Error($"{Tag} -> error: {request.Error}, url: {url}");
        throw new OperationCanceledException();
    }

    public static Task<ResponseMessage<TData, GameServerErrorResponse>> CallGet<TRequest, TData>(string path, TRequest request)
        where TRequest : GameServerRequest =>
        Call<TRequest, TData>(httpClient, ApiPath(path), HttpMethod.Get, request);

    public static Task<ResponseMessage<TData, GameServerErrorResponse>> CallPost<TRequest, TData>(string path, TRequest request)
        where TRequest : GameServerRequest =>
        Call<TRequest, TData>(httpClient, ApiPath(path), HttpMethod.Post, request);

    /// <summary>Every call goes to the host that the first one named.</summary>
    public static Task<ResponseMessage<TData, GameServerErrorResponse>> CallGetFromCdn<TRequest, TData>(string fullPath, TRequest request)
        where TRequest : GameServerRequest
    {
        var lastSlash = fullPath.LastIndexOf('/');
        cdnHttpClient ??= new WebRequestHttpClient(new Uri(fullPath[..lastSlash]));
        return Call<TRequest, TData>(cdnHttpClient, fullPath[(lastSlash + 1)..], HttpMethod.Get, request);
    }

    static Task<ResponseMessage<TData, GameServerErrorResponse>> Call<TRequest, TData>(
        IHttpClient? client, string path, HttpMethod method, TRequest request)
        where TRequest : GameServerRequest
    {
        // Call is not async, so this is thrown straight at the caller and not stored in the
        // returned task.
        if (client is null) throw new InvalidOperationException($"{nameof(RestClient)}.{nameof(Init)} has not run.");

        // Read from the preferences at each call, so a newly stored token applies from the next
        // request on. It overwrites what the caller's object held.
        request.Token = Token;
        return client.SendAsync<TRequest, TData, GameServerErrorResponse>(path, method, request);
    }

    /// <summary>
    /// The path has to bring its own leading slash: "/users" becomes "/api/v4/users".
    /// </summary>
    static string ApiPath(string path) => $"/api/v{apiLevel}{path}";

    static string WithoutSpaces(string? url)
    {
        if (url is null || !url.Contains(' ')) return url ?? "";

        Log.Error($"url: {url}, contains a space!");
        return url.Replace(" ", "");
    }

    static BaseRes Failure(string error)
    {
        Log.Error($"{Tag} -> {error}");
        return new BaseRes("", error);
    }

    [GeneratedRegex(@"^https?:\/\/(?:www\.)?[-a-zA-Z0-9@:%._\+~#=]{1,256}\.[a-zA-Z0-9()]{1,6}\b(?:[-a-zA-Z0-9()@:%_\+.~#?&\/=]*)$")]
    private static partial Regex UrlPattern();
}
