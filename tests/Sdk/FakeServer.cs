/*
 * Takes the place of the network as an HTTP message handler. A request is first recorded with its
 * body, headers and time, and then gets the next scripted answer after that answer's delay on the
 * simulated Clock. Mount also registers the server with Http, while Scripted leaves that to the
 * caller, for instance to serve a single host.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Quadrine.Tests.Sdk;

/// <summary>A server that gives scripted answers in order, repeating the last, and remembers what it was asked.</summary>
sealed class FakeServer : HttpMessageHandler
{
    /// <summary>
    /// Needs at least one answer, as Peek throws on an empty queue. The last one is not taken out,
    /// which is how it repeats.
    /// </summary>
    readonly Queue<Answer> answers;

    FakeServer(Answer[] answers) => this.answers = new Queue<Answer>(answers);

    public List<Request> Requests { get; } = [];

    public static FakeServer Scripted(params Answer[] answers) => new(answers);

    /// <summary>Answers for every host that has no handler of its own.</summary>
    public static FakeServer Mount(params Answer[] answers)
    {
        var server = Scripted(answers);
        Http.Mount(server);
        return server;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var body = request.Content is null ? null : await request.Content.ReadAsStringAsync(cancellation);
        // Single throws if a header carries several values. Content headers are not part of this
        // collection.
        var headers = request.Headers.ToDictionary(header => header.Key, header => header.Value.Single());
        // Recorded before the delay, so a test can count requests that are still under way.
        Requests.Add(new Request(request.RequestUri!, body, headers, Clock.RealTime));

        var answer = answers.Count > 1 ? answers.Dequeue() : answers.Peek();
        await Clock.Delay(TimeSpan.FromSeconds(answer.Seconds), cancellation);
        var response = new HttpResponseMessage((HttpStatusCode)answer.Status) { Content = new ByteArrayContent(answer.Bytes) };
        if (answer.RetryAfter is { } wait) response.Headers.TryAddWithoutValidation("Retry-After", wait);
        return response;
    }

    public sealed record Answer(int Status, byte[] Bytes, double Seconds = 0)
    {
        public Answer(int status, string body = "", double seconds = 0) : this(status, Encoding.UTF8.GetBytes(body), seconds) { }

        /// <summary>The Retry-After header's text, when the answer has one.</summary>
        public string? RetryAfter { get; init; }
    }

    public sealed record Request(Uri Url, string? Body, Dictionary<string, string> Headers, double At)
    {
        /// <summary>
        /// Valid just for a request that had a body.
        /// </summary>
        public JObject Json => Zandrel.JSON.Deserialize<JObject>(Body!)!;
    }
}
