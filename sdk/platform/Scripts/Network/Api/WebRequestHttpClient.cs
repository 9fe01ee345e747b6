using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Zandrel;

/// <summary>
/// The JSON client over the engine's requests, which give up on a server that stays silent for 30 s, takes more than a minute or
/// sends more than a document may hold. Every call may carry the player's token, so none follows a redirect.
/// </summary>
public sealed class WebRequestHttpClient(Uri? baseUri = null) : IHttpClient
{
    const string Tag = "[QRBSDK][Http]";
    const int FirstClientError = 400;
    const int FirstServerError = 500;

    readonly JsonSerializerSettings settings = new()
    {
        Converters = { new StringEnumConverter() },
        DateParseHandling = DateParseHandling.None,
    };

    byte[]? signatureKeyBytes;

    /// <summary>Gives scheme, host and port; a request's path replaces its own.</summary>
    public Uri? baseUri = baseUri;

    public string? BearerTokenAuthorization { get; set; }

    public string? SignatureKey
    {
        set
        {
            if (!string.IsNullOrEmpty(value)) signatureKeyBytes = Encoding.UTF8.GetBytes(value);
        }
    }

    public Task<ResponseMessage<TData, TError>> SendAsync<TRequest, TData, TError>(string path, HttpMethod method, TRequest requestMessage)
        where TRequest : RequestMessage
    {
        string json;
        try
        {
            json = JsonConvert.SerializeObject(requestMessage, settings);
        }
        catch (Exception exception)
        {
            Logging.Logs.Error?.Log($"{Tag} Failed to serialize request");
            Log.Exception(exception);
            return Task.FromResult(new ResponseMessage<TData, TError>());
        }

        return SendAsync<TData, TError>(path, method, json, requestMessage.Signed);
    }

    public async Task<ResponseMessage<TData, TError>> SendAsync<TData, TError>(
        string path, HttpMethod method, string postContent, bool signed = false)
    {
        var response = new ResponseMessage<TData, TError>();
        if (baseUri is null) return response;

        using var request = Compose(baseUri, path, method, postContent, signed);
        var connected = await Exchange(request, response.RequestStartTime);
        response.HttpStatusCode = request.Status;
        if (!connected) return response;

        if (request.Status >= FirstServerError || await TryParse(request, path, response)) response.StatusCode = StatusCode.Completed;
        return response;
    }

    /// <summary>For a message whose answer is of no interest, and so is no error when it cannot be read; it is logged as any other.</summary>
    public async Task PostUnanswered(string path, RequestMessage message)
    {
        if (baseUri is null) return;

        var started = Clock.UtcNow;
        using var request = Compose(baseUri, path, HttpMethod.Post, JsonConvert.SerializeObject(message, settings), message.Signed);
        await Exchange(request, started);
    }

    /// <summary>Sends the request and logs how it ended; false when no answer came.</summary>
    static async Task<bool> Exchange(HttpRequest request, DateTime started)
    {
        await request.Send();
        var milliseconds = (Clock.UtcNow - started).TotalMilliseconds;
        Logging.Logs.Info?.Log(TokenMask.Apply($"{Tag} Response {Outcome(request)} time: {milliseconds} ms\n{request.Text}\n"));
        if (request.Result != HttpResult.ConnectionError) return true;

        Logging.Logs.Info?.Log($"{Tag} webRequest failed with error code: {request.Status}");
        return false;
    }

    HttpRequest Compose(Uri server, string path, HttpMethod method, string postContent, bool signed)
    {
        var address = new UriBuilder(server.Scheme, server.Host, server.Port, path);
        if (method == HttpMethod.Get) address.Query = GetQuery(postContent);

        var request = new HttpRequest(address.Uri.AbsoluteUri, ToHttpVerb(method)) { FollowsRedirects = false };
        if (method == HttpMethod.Post || method == HttpMethod.Put)
        {
            request.Body = Encoding.UTF8.GetBytes(postContent);
            request.Headers["Content-Type"] = "application/json";
            if (signed && ComputeSignature(request.Body) is { } signature) request.Headers["Signature"] = signature;
        }

        if (!string.IsNullOrEmpty(BearerTokenAuthorization)) request.Headers["Authorization"] = "Bearer " + BearerTokenAuthorization;
        Logging.Logs.Info?.Log(TokenMask.Apply($"{Tag} Request {request.Verb} \"{request.Url}\"\n{postContent}\n"));
        return request;
    }

    async Task<bool> TryParse<TData, TError>(HttpRequest request, string path, ResponseMessage<TData, TError> response)
    {
        var text = request.Text;
        if (string.IsNullOrWhiteSpace(text)) text = "{}";

        try
        {
            // Read on a worker, a frame after the download, so that an answer of megabytes costs the frames nothing; the caller
            // gets it in a later frame still.
            await Clock.Delay(1);
            if (request.Status < FirstClientError) response.Data = await Worker.Run(() => JsonConvert.DeserializeObject<TData>(text, settings));
            else response.ErrorData = await Worker.Run(() => JsonConvert.DeserializeObject<TError>(text, settings));
            return true;
        }
        catch (Exception exception)
        {
            Logging.Logs.Error?.Log(TokenMask.Apply($"{Tag} Failed to deserialize response {Outcome(request)}\n{text}\n"));
            Log.Exception(new ServerResponseDeserializationException(path, exception));
            return false;
        }
    }

    string GetQuery(string postContent)
    {
        var members = JsonConvert.DeserializeObject<JObject>(postContent, settings)?.Properties() ?? [];
        return string.Join('&', members.Select(member => $"{member.Name}={WebUtility.UrlEncode(TextOf(member.Value))}"));

        static string TextOf(JToken value) => value is JValue scalar ? scalar.ToString(CultureInfo.InvariantCulture) : value.ToString();
    }

    string? ComputeSignature(byte[] message)
    {
        if (signatureKeyBytes is not null) return Convert.ToHexStringLower(HMACSHA256.HashData(signatureKeyBytes, message));

        Logging.Logs.Error?.Log($"{Tag} Please set non-empty signature key to compute signatures.");
        return null;
    }

    static string ToHttpVerb(HttpMethod method) => method.Method is "GET" or "POST" or "PUT" or "DELETE" ? method.Method : "";

    static string Outcome(HttpRequest request) =>
        $"{request.Verb} \"{request.Url}\" {request.Status} isDone: {request.IsDone} result: {request.Result}";
}
