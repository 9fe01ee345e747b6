using System.Net;
using Zandrel;

namespace Quadrine.StandIns;

/// <summary>Game server and content host in one, answering from the shipped content. Call it on the main thread.</summary>
public sealed class LocalServer : HttpMessageHandler
{
    public static readonly Uri Address = new(ContentLayout.ServerOrigin);

    public GameApi Api { get; } = new();

    public ServerMode Mode { get; set; }

    public TimeSpan SlowAnswer { get; set; } = TimeSpan.FromSeconds(3);

    public long RefusalCode { get; set; } = ErrorCodes.UserBanned;

    /// <summary>Given each request and the answer due to it, gives the answer to send instead: for tests that spoil one kind of answer.</summary>
    public Func<HttpRequestMessage, HttpResponseMessage, CancellationToken, Task<HttpResponseMessage>>? Spoil { get; set; }

    /// <summary>The path of each request, whatever became of it.</summary>
    public RecentCalls<string> Requests { get; } = new();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        Requests.Add(request.RequestUri!.AbsolutePath);
        if (Mode == ServerMode.Down) throw new HttpRequestException("Cannot connect to destination host");
        if (Mode == ServerMode.Silent) await Clock.Delay(TimeSpan.MaxValue, cancellation);
        if (Mode == ServerMode.Slow) await Clock.Delay(SlowAnswer, cancellation);

        var reply = await Answer(request, cancellation);
        var answer = new HttpResponseMessage(reply.Status) { Content = new ByteArrayContent(reply.Body) };
        return Spoil is { } spoil ? await spoil(request, answer, cancellation) : answer;
    }

    async Task<Reply> Answer(HttpRequestMessage request, CancellationToken cancellation)
    {
        if (Mode == ServerMode.Failing) return Reply.Error(HttpStatusCode.InternalServerError, "Something went wrong.");
        if (Mode == ServerMode.Rubbish) return Reply.Ok("<html><body>Welcome! Please log in to use this network.</body></html>");

        if (request.Method == HttpMethod.Get) return await ContentHost.Get(request.RequestUri!);
        if (request.Method != HttpMethod.Post) return Reply.Error(HttpStatusCode.MethodNotAllowed, "Only GET and POST are answered.");
        if (Mode == ServerMode.Refusing) return Reply.Refusal(RefusalCode, "Refused");

        return Api.Post(request.RequestUri!, request.Content is { } body ? await body.ReadAsStringAsync(cancellation) : "");
    }
}
