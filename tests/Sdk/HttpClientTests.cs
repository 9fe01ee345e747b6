/*
 * Sends requests through WebRequestHttpClient to a scripted server and checks the outcome, the
 * wire format, the log and the threads. The helper Send runs frames until the response is there,
 * so a test reads it as if the call were synchronous. Transport and parsing failures come back as
 * a response with StatusCode.Failed instead of an exception. The log tests raise the level to
 * Verbose before sending, because they look for request and response lines.
 */
using Newtonsoft.Json;
using Zandrel;
using static Quadrine.Tests.Sdk.FakeServer;
using Response = Zandrel.ResponseMessage<Zandrel.InitCallResponse, Zandrel.GameServerErrorResponse>;

namespace Quadrine.Tests.Sdk;

public class HttpClientTests
{
    readonly WebRequestHttpClient client = new(new Uri("https://host.test:8443/dropped/"));

    Response Send(HttpMethod method, RequestMessage request) =>
        Frames.Run(client.SendAsync<RequestMessage, InitCallResponse, GameServerErrorResponse>("/api/call", method, request));

    /// <summary>
    /// A blank body with 200 succeeds and still yields a data object, whereas "null" parses to
    /// nothing and fails. A 201 has data but is no success. The HTML under 503 gives null error
    /// data instead of throwing.
    /// </summary>
    [FreshTheory]
    [InlineData(200, " ", true, true, null)]
    [InlineData(200, "null", false, false, null)]
    [InlineData(201, "{}", false, true, null)]
    [InlineData(422, """{"code":5}""", false, false, 5)]
    [InlineData(503, "<html>", false, false, null)]
    public void Only_a_200_with_a_body_that_parses_is_a_success(int status, string body, bool successful, bool hasData, int? code)
    {
        Mount(new Answer(status, body));

        var response = Send(HttpMethod.Post, new RequestMessage());

        Assert.Equal((status, successful, hasData), (response.HttpStatusCode, response.IsSuccessful, response.Data is not null));
        Assert.Equal(code, response.ErrorData?.ErrorCode);
    }

    [FreshFact]
    public void A_silent_server_or_none_at_all_is_a_failure_without_a_status()
    {
        Mount(new Answer(200, seconds: 3600));
        var silent = Send(HttpMethod.Post, new RequestMessage());
        // Without an address the call fails at once. The clock therefore shows just the 30 seconds
        // after which the first request gave up on its silent server.
        client.baseUri = null;
        var nowhere = Send(HttpMethod.Post, new RequestMessage());

        Assert.All([silent, nowhere], it => Assert.Equal((StatusCode.Failed, 0), (it.StatusCode, it.HttpStatusCode)));
        Assert.Equal(30, Clock.RealTime, 0.5);
    }

    [FreshFact]
    public void A_get_carries_its_record_as_a_query_and_a_signed_post_its_signature()
    {
        var server = Mount(new Answer(200));
        (client.SignatureKey, client.BearerTokenAuthorization) = ("key", "bearer");

        // The ampersand and the space would break the query unescaped: "a&b c" becomes "a%26b+c".
        // The enum travels by its name, and there is no body.
        Send(HttpMethod.Get, new Query { Token = "a&b c" });
        // A string is sent and signed as it stands. Were it quoted as JSON first, the HMAC-SHA256
        // below would not match.
        Frames.Run(client.SendAsync<object, object>("/", HttpMethod.Post, "The quick brown fox jumps over the lazy dog", signed: true));

        var (get, post) = (server.Requests[0], server.Requests[1]);
        Assert.Equal(("https://host.test:8443/api/call?reason=Draw&token=a%26b+c", null), (get.Url.AbsoluteUri, get.Body));
        Assert.Equal("f7bc83f430538424b13298e6aa6fb143ef4d59a14946175997479dbc2d1a3cd8", post.Headers["Signature"]);
        Assert.Equal("Bearer bearer", post.Headers["Authorization"]);
    }

    /// <summary>
    /// With no delay the 404 is logged as an ordinary response; after 3600 seconds of silence the
    /// request ends with error code 0 instead. Either way the task finishes.
    /// </summary>
    [FreshTheory]
    [InlineData(0, "Response POST \"https://host.test:8443/api/push_tokens/submit\" 404 isDone: True result: ProtocolError")]
    [InlineData(3600, "webRequest failed with error code: 0")]
    public void A_post_whose_answer_goes_unread_is_logged_as_it_ends_like_any_other(double silence, string line)
    {
        Logger.LogLevel = LogLevel.Verbose;
        Mount(new Answer(404, "<html>", silence));

        Frames.Run(client.PostUnanswered("/api/push_tokens/submit", new RequestMessage()));

        Assert.Contains(Fresh.Logged, logged => logged.Message.StartsWith("[QRBSDK][Http] Request POST"));
        Assert.Contains(Fresh.Logged, logged => logged.Message.Contains(line));
    }

    [FreshFact]
    public void No_log_line_shows_a_token()
    {
        Logger.LogLevel = LogLevel.Verbose;
        // Two hard cases for masking: a nested token holding an escaped quote, where stopping at
        // that quote would leak the rest, and a body cut off inside the token, which has no
        // closing quote and also takes the path that logs a parsing error.
        Mount(new Answer(200, """{"debug":{"slack_config":{"token" : "a\"secret"}}}"""), new Answer(200, """{"token":"secret"""));
        Fresh.ExpectError("Failed to deserialize response POST");
        Fresh.ExpectError(nameof(ServerResponseDeserializationException));

        Send(HttpMethod.Get, new Query { Token = "secret" });
        var broken = Send(HttpMethod.Post, new Query { Token = "secret" });

        // The body failed to parse, yet the HTTP status of 200 is still handed on beside
        // StatusCode.Failed.
        Assert.Equal((StatusCode.Failed, 200), (broken.StatusCode, broken.HttpStatusCode));
        // Counting the masks shows that the lines were written and masked, not left out. Logging a
        // token in one more place changes this number.
        Assert.Equal(5, Fresh.Logged.Count(line => line.Message.Contains("***")));
        Assert.DoesNotContain(Fresh.Logged, line => line.ToString().Contains("secret"));
    }

    /// <summary>An answer is read on a worker, so that one of megabytes never holds up a frame; the caller still gets it on the main thread.</summary>
    [FreshTheory]
    [InlineData(200)]
    [InlineData(422)]
    public void An_answer_is_read_off_the_main_thread_and_handed_back_on_it(int status)
    {
        Mount(new Answer(status, """{"code":7}"""));

        var read = Frames.Run(Caller());

        Assert.Equal((7, false), (read?.Code, read?.ReadOnMainThread));

        // The await sits in a method of its own so that the line after it runs wherever the client
        // resumes its caller, which is the thread to check.
        async Task<Reading?> Caller()
        {
            var response = await client.SendAsync<Reading, Reading>("/api/call", HttpMethod.Post, "{}");
            Assert.True(MainThread.IsCurrent, "The answer was handed back on another thread than the main one.");
            // A 200 fills Data and a 422 fills ErrorData; both use the same type, so one assertion
            // serves the two cases.
            return response.Data ?? response.ErrorData;
        }
    }

    sealed class Reading
    {
        [JsonProperty("code")] public int Code { get; private set; }

        public bool ReadOnMainThread { get; private set; }

        /// <summary>
        /// Json.NET calls this on the thread that parses the object, and so the flag records where
        /// the reading took place.
        /// </summary>
        [System.Runtime.Serialization.OnDeserialized]
        void Read(System.Runtime.Serialization.StreamingContext context) => ReadOnMainThread = MainThread.IsCurrent;
    }

    sealed class Query : GameServerRequest
    {
        [JsonProperty("reason")] public GameEndReason Reason = GameEndReason.Draw;
    }
}
