using System.Net;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using Zandrel;
using Zandrel.Ads;

namespace Quadrine.Tests.Sdk;

/// <summary>A game server that answers by endpoint, under a started SDK.</summary>
sealed class PathServer : HttpMessageHandler
{
    /// <summary>Endpoints that answer 500.</summary>
    public HashSet<string> Failing { get; } = [];

    public Dictionary<string, string> Answers { get; } = new() { ["/install_init"] = """{"token":"a\"b"}""" };

    public List<(string Endpoint, JObject Body, double At)> Requests { get; } = [];

    /// <summary>The events of each batch that was posted, accepted or not.</summary>
    public List<JToken[]> Batches => [.. To("/events/log").Select(request => request.Body["events"]!.ToArray())];

    public static PathServer StartSdk(params string[] failing)
    {
        var server = new PathServer();
        server.Failing.UnionWith(failing);
        Providers.Current = StandInProviders.Create();
        Http.Mount(server);
        SDK.Ads = new IdleAdManager();
        SDK.Init();
        return server;
    }

    public List<(string Endpoint, JObject Body, double At)> To(string endpoint) => Requests.FindAll(it => it.Endpoint == endpoint);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var endpoint = request.RequestUri!.AbsolutePath["/api/v4".Length..];
        Requests.Add((endpoint, JSON.Deserialize<JObject>(await request.Content!.ReadAsStringAsync(cancellation))!, Clock.RealTime));
        return new HttpResponseMessage(Failing.Contains(endpoint) ? HttpStatusCode.InternalServerError : HttpStatusCode.OK)
        {
            Content = new StringContent(Answers.GetValueOrDefault(endpoint, "{}")),
        };
    }

    /// <summary>Adverts would add events of their own to every batch.</summary>
    sealed class IdleAdManager : AdManager
    {
        public override void Init() { }
    }
}
