/*
 * Checks the static RestClient against a fake server and a connected backend. The download theory
 * compares the returned text and error for good, malformed, failing and slow addresses, while the
 * older download is expected to throw on a failed request. The last test records the requests that
 * typed calls send, to show where the token goes and which host is used. Errors that a call will
 * log are announced to Fresh before the call is made.
 */
using Ironfern.Restfulmodule;
using Zandrel;

namespace Quadrine.Tests.Game;

public class RestClientTests
{
    [FreshTheory]
    [InlineData("https://host.test/a.json", 200, 0, "body", null)]
    [InlineData(" https://host.test/a .json", 200, 0, "body", null)]
    [InlineData("htps://host.test/a.json", 200, 0, "", "URL not valid")]
    [InlineData("http://localhost/a.json", 200, 0, "", "URL not valid")]
    [InlineData("https://host.test/a.json", 404, 0, "", "Exception: HTTP/1.1 404 Not Found, url: https://host.test/a.json")]
    [InlineData("https://host.test/a.json", 200, 3100, "", "Timeout occurred for url: https://host.test/a.json")]
    public void A_download_answers_its_text_or_why_not(string url, int status, int milliseconds, string data, string? error)
    {
        // A space is reported as an error but does not stop the download: that row still expects
        // the body and a null error.
        if (url.Contains(' ')) Fresh.ExpectError("contains a space!");
        if (error is not null) Fresh.ExpectError("[MG][RestClient]");
        FakeServer.Mount(status, "body"u8.ToArray(), milliseconds);

        // The slow row answers after 3.1 s against a timeout of 3 s. The limit of 3.05 s makes
        // sure that the timeout itself ends the call, not the late answer.
        var result = Frames.Run(RestClient.SendWebRequestAsync(url, timeout: 3), atMost: 3.05);

        Assert.Equal((data, error), (result.data, result.error));
    }

    [FreshFact]
    public async Task The_older_download_is_cancelled_by_a_failure()
    {
        Fresh.ExpectError("-> error: HTTP/1.1 404");
        Backend.Connect();

        Assert.Equal("", await RestClient.SendWebRequestAsyncOld("nowhere"));
        Assert.StartsWith("{", await RestClient.SendWebRequestAsyncOld($"{ContentLayout.ServerOrigin}/configs/collection.json"));
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => RestClient.SendWebRequestAsyncOld($"{ContentLayout.ServerOrigin}/x"));
    }

    [FreshFact]
    public async Task Typed_calls_carry_the_token_and_keep_their_first_host()
    {
        List<string> asked = [];
        // Stands in for the network: it notes method and address in call order and answers with an
        // empty success response.
        FakeServer.Mount((request, _) =>
        {
            asked.Add($"{request.Method} {request.RequestUri}");
            return Task.FromResult(new HttpResponseMessage());
        });
        Prefs.SetString("QRB_GameServer_Token", "t0");
        RestClient.Init(new GameServerConfig { stagingEnvironment = new() { ServerUrl = "https://first.test" } });
        // A second Init must leave the first server address in force, so both API calls below
        // still go to first.test.
        RestClient.Init(new GameServerConfig { stagingEnvironment = new() { ServerUrl = "https://second.test" } });

        await RestClient.CallGet<GameServerRequest, object>("/a", new());
        await RestClient.CallPost<GameServerRequest, object>("/b", new());
        await RestClient.CallGetFromCdn<GameServerRequest, object>("https://cdn.test/c", new());
        // The CDN host is also kept from its first use: only the path /d is taken from this
        // address, and the request goes to cdn.test.
        await RestClient.CallGetFromCdn<GameServerRequest, object>("https://other.test/d", new());

        // The token travels in the query of the GET requests, but the POST address has none.
        Assert.Equal(
            [
                "GET https://first.test/api/v4/a?token=t0", "POST https://first.test/api/v4/b",
                "GET https://cdn.test/c?token=t0", "GET https://cdn.test/d?token=t0",
            ],
            asked);
    }
}
