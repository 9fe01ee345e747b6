/*
 * Runs a started SDK against a scripted server and checks what its game server client sends,
 * stores and reports. Answers are mounted first, because SDK.Init sets off the init call by
 * itself; frames then pass until Client.InitCallTask ends or a set time is over. Mounted answers
 * are used up in order and the last one repeats, so a single Answer(500) can refuse fourteen
 * calls. Results are read from the recorded requests, the tracker's events and the client's own
 * state. Errors that a test provokes are announced through Fresh before the code that logs them
 * runs.
 */
using Quadrine.Composition;
using Quadrine.StandIns;
using Zandrel;
using static Quadrine.Tests.Sdk.FakeServer;

namespace Quadrine.Tests.Sdk;

public class GameServerTests
{
    /// <summary>
    /// The null under "b" is there to show that a config without an object reads the same as "c",
    /// which is missing: ConfigUrl gives null for both.
    /// </summary>
    static Answer Welcome => new(200, """{"token":"T1","settings":{"lives":3},"extra":{"code":7},"configs":{"a":{"url":"u"},"b":null}}""");

    /// <summary>
    /// With two dollar signs a single brace is plain JSON text and a doubled one inserts the code.
    /// </summary>
    static Answer Refusal(long code) => new(422, $$"""{"code":{{code}},"message":"no"}""");

    static GameServer Client => SDK.GameServer;

    static RecordingTracker Start(Providers? providers = null)
    {
        Providers.Current = providers ?? StandInProviders.Create();

        // Without a push token there is no upload to take one of the scripted answers.
        ((RemotePushStandIn)Providers.Current.RemotePush).FailuresToCome = int.MaxValue;
        // The tracker has to be in place before SDK.Init, or events sent during the start would be
        // missed.
        var tracker = RecordingTracker.Install();
        SDK.Init();
        return tracker;
    }

    /// <summary>
    /// The ending "init" matches both /api/v4/init and /api/v4/install_init, so a count covers
    /// first registrations and resumed sessions alike.
    /// </summary>
    static List<Request> InitCalls(FakeServer server) => server.Requests.FindAll(it => it.Url.AbsolutePath.EndsWith("init"));

    /// <summary>
    /// Two launches share one installation, so the second finds what the first has stored.
    /// </summary>
    [Fact]
    public void The_first_start_installs_and_the_second_resumes_with_its_token_and_settings()
    {
        using var installation = new Installation();
        var externalId = installation.Launch(() =>
        {
            var server = Mount(Welcome);
            // Both parts are negative because TimeSpan adds them up: (-5, -30, 0) is -05:30, while
            // (-5, 30, 0) would be -04:30.
            Clock.TimeZone = TimeZoneInfo.CreateCustomTimeZone("west", new TimeSpan(-5, -30, 0), null, null);
            Start();
            var answer = Frames.Run(Client.InitCallTask);

            var install = server.Requests[0];
            Assert.Equal("https://local.quadrine.test/api/v4/install_init", install.Url.AbsoluteUri);
            // Names are sorted before the comparison, so their order in the body is free, but a
            // field added to or dropped from the install request fails here.
            Assert.Equal(
                "app_id app_version attribution build_variant custom_attributes device_model external_id idfa idfv install_id install_mode "
                + "installed_applications installed_at language_code os ram_capacity screen session_id set_app_id utc_offset",
                string.Join(' ', install.Json.Properties().Select(it => it.Name).Order(StringComparer.Ordinal)));
            Assert.Equal("-05:30:00", install.Json["utc_offset"]);
            Assert.Equal("2027-01-06T10:00:00.0000000Z", install.Json["installed_at"]);
            Assert.Equal(7, answer.GetCustomSection<GameServerErrorResponse>("extra")!.ErrorCode);
            Assert.Equal(("u", null, null), (answer.ConfigUrl("a"), answer.ConfigUrl("b"), answer.ConfigUrl("c")));
            return Client.ExternalId;
        });

        installation.Launch(() =>
        {
            // This answer has another token and no settings, so the "T1" and the 3 lives asserted
            // below can come only from what the first launch saved.
            var server = Mount(new Answer(200, """{"token":"ignored"}"""));
            Start();
            Frames.Run(Client.InitCallTask);

            Assert.Equal("/api/v4/init", server.Requests[0].Url.AbsolutePath);
            Assert.Equal("T1", server.Requests[0].Json["token"]);
            Assert.Equal(("T1", externalId, 3), (Client.Token, Client.ExternalId, SDK.RemoteConfig.GetInt("lives")));
        });
    }

    [FreshFact]
    public void Failed_attempts_back_off_to_two_minutes_and_a_forced_retry_ends_the_wait()
    {
        var server = Mount(new Answer(500));
        var tracker = Start();

        // Fourteen calls have thirteen gaps. The gaps from 10 to 110 add up to 660 seconds and the
        // two of 120 bring that to 900, which fits under the limit of 1000.
        Frames.Until(() => InitCalls(server).Count == 14, atMost: 1000);
        var calls = InitCalls(server);
        Assert.Equal([10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120, 120], calls.Zip(calls.Skip(1), (a, b) => (int)(b.At - a.At)));

        // Reaching the fourteenth request does not mean that its answer has been handled; the
        // extra second lets the report arrive before the last one is read.
        Frames.Wait(1);
        var report = tracker.Named("Install_Init_Call_Completed")[^1].Payload!;
        Assert.Equal((14, 500), (report["count"], report["http_code"]));

        // The next attempt is not due for about two minutes, so a fifteenth call within two steps
        // must come from the forced retry.
        Client.ForceRetryInit();
        Frames.Step(2);
        Assert.Equal(15, InitCalls(server).Count);
    }

    [FreshFact]
    public void A_rejected_token_is_dropped_and_the_install_registers_again()
    {
        // A stored token makes the client open with /init instead of /install_init. The refusal
        // then has to clear it, or the second call would not go to /install_init.
        Prefs.SetString("QRB_GameServer_Token", "stale");
        var server = Mount(Refusal(ErrorCodes.InvalidToken), Welcome);
        Fresh.ExpectError("/api/init failed. Code 2020 \"no\"");

        var tracker = Start();
        Frames.Run(Client.InitCallTask);

        Assert.Equal(["/api/v4/init", "/api/v4/install_init"], InitCalls(server).Select(it => it.Url.AbsolutePath));
        Assert.Equal("T1", Client.Token);
        // Index 0 is the report of the refused call, which is why "error" is among its keys.
        Assert.Equal(["time", "http_code", "count", "time_from_startup", "error"], tracker.Named("Init_Call_Completed")[0].Payload!.Keys);
    }

    /// <summary>
    /// Codes 3001 and 3002 end the call at the first answer, and 3001 also raises the update popup.
    /// An unknown code such as 9 is tried three times, and so is a body of "null", which is
    /// reported as code 0.
    /// </summary>
    [FreshTheory]
    [InlineData("""{"code":3001}""", 1, 3001, true)]
    [InlineData("""{"code":3002}""", 1, 3002, false)]
    [InlineData("""{"code":9}""", 3, 9, false)]
    [InlineData("null", 3, 0, false)]
    public void A_refusal_stops_the_call_and_a_later_reinit_still_serves_those_who_waited(string body, int attempts, long code, bool update)
    {
        // The refusal is repeated exactly as often as the client should ask. One attempt too many
        // would draw the Welcome and break the count of requests below.
        var server = Mount([.. Enumerable.Repeat(new Answer(422, body), attempts), Welcome]);
        Fresh.ExpectError(attempts == 3 ? "No more retries" : "failed. Code");
        Fresh.AllowError("failed. Code");
        Fresh.ExpectError("careless handler");
        List<long> failures = [];
        Client.InitCallFailed += failures.Add;
        Client.InitCallFailed += _ => throw new InvalidOperationException("careless handler");

        var tracker = Start();
        // This call starts while there is no token yet. It has to stay pending through the
        // failure, neither completing nor failing, until ForceReinit succeeds.
        var call = GameServer.LoggedCall<GameServerRequest, GameServerEmptyResponse>("/ping", new GameServerRequest());
        Frames.Wait(200);
        Assert.Equal([code], failures);
        Assert.Equal((attempts, update, false), (server.Requests.Count, Client.ShowForceUpdatePopup, call.IsCompleted));

        Client.ForceReinit();
        Assert.True(Frames.Run(call).IsSuccessful);
        // The request was built before a token existed and still goes out with "T1", so the token
        // is filled in when the call is sent.
        Assert.Equal("""{"token":"T1"}""", server.Requests.Single(it => it.Url.AbsolutePath == "/api/v4/ping").Body);
        Assert.Contains(tracker.Named("GS_Request_Completed"), e => e.ArgumentValue == "/ping");
        Assert.False(Client.ShowForceUpdatePopup);
    }

    [FreshTheory]
    [InlineData(100, 1)]
    [InlineData(121, 2)]
    public void Only_a_long_absence_repeats_the_init_call(int secondsAway, int calls)
    {
        var server = Mount(Welcome);
        Start();
        Frames.Run(Client.InitCallTask);
        var heard = 0;
        // Registered after the first init call has ended, the handler still hears of that one.
        // That is why heard is 1 after 100 seconds away, and 2 after 121, when the call is
        // repeated.
        Client.RegisterInitCallHandler(_ => heard++);

        App.SetPaused(true);
        Frames.Skip(TimeSpan.FromSeconds(secondsAway));
        App.SetPaused(false);
        Frames.Wait(2);

        Assert.Equal((calls, calls), (InitCalls(server).Count, heard));
        Assert.Equal(secondsAway, SDK.LifecycleHelper.TotalPauseTime);
    }

    [FreshFact]
    public void Neither_a_failing_plugin_nor_a_full_disk_nor_a_throwing_listener_ends_the_init_call()
    {
        var server = Mount(Welcome);
        // A read-only save stands for a full disk.
        var saved = Storage.Lifetime.FilePathForKey(RemoteConfig.SimpleStorageKey);
        // The file must exist before its attributes can be set.
        SafeFile.Write(saved, "null");
        File.SetAttributes(saved, FileAttributes.ReadOnly);
        Fresh.ExpectError("names no locale");
        Fresh.ExpectError("remote_config.json is read-only");
        Fresh.ExpectError("careless");
        List<string> order = [];
        SDK.RemoteConfig.Updated += () => order.Add("updated");
        SDK.RemoteConfig.Fetched += () => throw new InvalidOperationException("careless");
        // The throwing listener is added before the one that records, so "completed" in the list
        // shows that the exception did not cut off those after it.
        Client.InitCallCompleted += _ => throw new InvalidOperationException("careless");
        Client.InitCallCompleted += _ => order.Add($"completed with {SDK.RemoteConfig.GetInt("lives")}");

        // With a null locale the init call is held back and no request leaves. Swapping in a
        // working plugin below is enough to release it, without a second SDK.Init.
        Start(StandInProviders.Create() with { Language = new FakePlugins { Locale = null } });
        Frames.Wait(5);
        Assert.Empty(server.Requests);

        Providers.Current = Providers.Current with { Language = new FakePlugins() };
        Frames.Run(Client.InitCallTask);
        // The settings are in place before completion is announced: the listener already reads 3
        // lives.
        Assert.Equal(["updated", "completed with 3"], order);
    }

    [FreshTheory]
    [InlineData("", "https://a.test", "AppId is not set")]
    [InlineData("quadrine", "https://a.test", "AppId does not match uuid format")]
    [InlineData("0f8fad5b-d9cb-469f-a165-70867728950e", "/api", "Invalid server url \"/api\"")]
    public void Bad_settings_leave_the_client_idle_and_the_rest_of_the_SDK_started(string appId, string url, string error)
    {
        var server = Mount(Welcome);
        Providers.Current = StandInProviders.Create();
        Fresh.ExpectError(error);

        // The url goes into the staging settings, and the third case reports it as invalid, so
        // staging is in force here with no stored choice.
        SDK.Init(new GameServerConfig { appId = appId, stagingEnvironment = new() { ServerUrl = url } });
        Frames.Wait(2);

        Assert.Empty(server.Requests);
        Assert.Equal(Client.ExternalId, CrashReport.Metadata["external_id"]);
    }

    [FreshFact]
    public void The_stored_environment_picks_the_server_app_id_and_signature_key()
    {
        var config = JSON.Deserialize<GameServerConfig>(JSON.Serialize(new GameServerConfig { appId = "common" }))!;
        config.developmentEnvironment = new() { AppId = "own", SignatureKey = "key" };
        Assert.Equal(("common", "https://common.quadrine.test"), (config.AppId, config.ProductionUrl));

        // The value 2 selects the development settings: AppId changes from "common" to "own", and
        // ServerUrl is null because no url was given there.
        Prefs.SetInt(GameServerConfig.ServerEnvironmentPrefsKey, 2);
        // "own" is no uuid, so Init reports an error, yet the signature key has to be in use
        // afterwards for the last assertion to hold.
        Fresh.ExpectError("uuid format");
        Client.Init(config);

        Assert.Equal(("own", null), (config.AppId, config.ServerUrl));
        // This is the start of the well-known HMAC-SHA256 result for this sentence under the key
        // "key".
        Assert.StartsWith("f7bc83f430538424", Client.ComputeSignature("The quick brown fox jumps over the lazy dog"));
    }
}
