/*
 * Checks the local server's answers, first over plain HTTP and then through the SDK's game server
 * calls. The first test composes the game without starting the SDK and sends each request itself;
 * the second uses `Backend.Connect`, which also starts the SDK and waits for its first answer.
 */
using System.Text;
using Quadrine.Composition;
using Zandrel;

namespace Quadrine.Tests.StandIns;

public class LocalServerTests
{
    const string Token = "token: 'local-8650587f-3d59-427b-b45c-8153a730ed52'";

    /// <summary>
    /// Encoded slashes and a null character must give 404 and not lead out of the content folder.
    /// For the API, 400 means a body that is malformed or lacks a needed field, and 422 a token
    /// that is not accepted.
    /// </summary>
    [FreshFact]
    public void Each_request_gets_the_status_it_deserves()
    {
        (string Verb, string Path, string? Body, int Status)[] cases =
        [
            ("GET", "/configs/collection.json?t=1", null, 200),
            ("GET", "/configs", null, 404),
            ("GET", "/..%2Finit-answer.json", null, 404),
            ("GET", "/%2Fetc%2Fpasswd", null, 404),
            ("GET", "/a%00b", null, 404),
            ("DELETE", "/configs/collection.json", null, 405),
            ("POST", "/api/v4/init", $"{{ {Token} }}", 200),
            ("POST", "/api/v4/init", "[1", 400),
            ("POST", "/api/v4/init", "{ token: {} }", 422),
            ("POST", "/api/v4/init", "{ token: 'from elsewhere' }", 422),
            ("POST", "/api/v4/install_init", "{ install_id: 7 }", 400),
            ("POST", "/api/v4/events/log", $"{{ {Token}, events: [1] }}", 400),
            ("POST", "/api/v4/rewards/consume", $"{{ {Token} }}", 400),
            ("POST", "/api/push_tokens/submit", "{}", 200),
            ("POST", "/api/v4/other", "{}", 404),
        ];
        GameRoot.Compose(new Options());

        Assert.All(cases, it =>
        {
            var body = it.Body is null ? null : Encoding.UTF8.GetBytes(it.Body);
            var request = new HttpRequest(ContentLayout.ServerOrigin + it.Path, it.Verb) { Body = body }.Send();
            // Frames have to run for the request to finish, so waiting without them would hang.
            Frames.Until(() => request.IsDone);
            Assert.Equal(it.Status, request.Status);
        });
    }

    [FreshFact]
    public async Task A_reward_is_offered_until_it_is_consumed()
    {
        Backend.Connect();
        Frames.Wait(1);
        // Two rewards are added so that the answer shows the consumed one gone and the other still
        // on offer.
        Backend.Server.Api.Rewards.AddRange([new UserReward { Id = 4 }, new UserReward { Id = 5 }]);

        await SDK.GameServer.Call<ConsumeCallRequest, GameServerEmptyResponse>("/rewards/consume", new() { Ids = [4] });
        var answer = await SDK.GameServer.Call<UnconsumedRequest, UnconsumedResponse>("/rewards/unconsumed", new());

        Assert.Equal(5, Assert.Single(answer.Data!.Items!)!.Id);
    }
}
