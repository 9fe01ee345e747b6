using Newtonsoft.Json.Linq;
using Zandrel;

namespace Quadrine.Tests.Sdk;

public class AnalyticsDeliveryTests
{
    static string[] Names(IEnumerable<JToken> events) => [.. events.Select(it => (string)it["name"]!)];

    static JToken[] Delivered(PathServer server)
    {
        // Long enough for events just logged to be sent. Clearing the requests afterwards means
        // that the next call returns what came after this one.
        Frames.Wait(16);
        JToken[] events = [.. server.Batches.SelectMany(batch => batch)];
        server.Requests.Clear();
        return events;
    }

    [FreshFact]
    public void A_first_start_reports_itself_after_the_init_call_with_the_token_escaped()
    {
        var server = PathServer.StartSdk();
        Frames.Wait(3);

        var (batch, names) = (server.To("/events/log").Single(), Names(server.Batches[0]));
        // The token holds a quotation mark, which would break the body if it were written
        // unescaped.
        Assert.Equal(("a\"b", true), ((string?)batch.Body["token"], (bool)batch.Body["wifi"]!));
        Assert.InRange(batch.At, 1.9, 2.2);
        Assert.Equal(["BinaryQueueLoaded", "Session_Start", "SessionStart_1", "App_Start_Time_First", "App_First_Open"], names[..5]);
        Assert.Single(names, name => name is "LAT" or "NOT_LAT");
        Assert.DoesNotContain("App_Update", names);
        Assert.Equal("firstopen", (string?)server.Batches[0].Single(it => (string?)it["name"] == "DeviceInfo")["payload"]!["trigger"]);
        // Compares names and order together, so a member that is added, renamed or moved fails
        // here.
        Assert.Equal(
            "id name game_type screen_name argument_type argument_value subgame payload created_at app_version offline session_id",
            string.Join(' ', server.Batches[0][1].Children<JProperty>().Select(member => member.Name)));
    }

    [FreshFact]
    public void A_refused_batch_is_sent_again_after_thirty_seconds_and_a_backlog_goes_fifty_at_a_time()
    {
        Fresh.AllowError("[Http]");
        var server = PathServer.StartSdk();
        // Drains the events of starting up, so that the batches below hold nothing but E0 to E119.
        Delivered(server);
        server.Failing.Add("/events/log");
        for (var i = 0; i < 120; i++) SDK.Analytics.LogEvent($"E{i}");

        // The first attempt falls within these 20 seconds and is refused. The server recovers
        // before the retry, which is due 30 seconds after that attempt and so falls within the
        // second wait.
        Frames.Wait(20);
        server.Failing.Clear();
        Frames.Wait(30);

        var times = server.To("/events/log").ConvertAll(request => request.At);
        Assert.Equal([50, 50, 50, 20], server.Batches.Select(batch => batch.Length));
        Assert.InRange(times[1] - times[0], 29.9, 30.2);
        // The first batch is the refused one, E0 to E49. Without it, the 120 events must appear
        // once each and in order.
        Assert.Equal(Enumerable.Range(0, 120).Select(i => $"E{i}"), server.Batches.Skip(1).SelectMany(Names));
    }

    [Fact]
    public void Events_of_a_killed_game_are_sent_at_the_next_start_without_waiting_for_the_init_call()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            // Empties the queue first, so that Left_Over is what the killed game leaves behind.
            Delivered(PathServer.StartSdk());
            SDK.Analytics.LogEvent("Left_Over");
            Installation.Kill();
        });

        installation.Launch(() =>
        {
            Fresh.AllowError("[QRBSDK]");
            var server = PathServer.StartSdk("/init", "/install_init");
            // Far less than the two seconds or so that a first batch takes when it waits for the
            // init call, which fails here.
            Frames.Wait(0.2);
            Assert.Equal(["Left_Over", "BinaryQueueLoaded"], Names(server.Batches[0])[..2]);
        });
    }

    [Fact]
    public void Event_numbers_outlive_a_kill_soon_after_the_start_and_none_is_given_twice()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            PathServer.StartSdk();
            // Killed before the first batch would go out, so the next start finds those events,
            // with their numbers, still in the queue.
            Frames.Wait(1);
            SDK.Analytics.LogEvent("Left_Over");
            Installation.Kill();
        });

        var ids = installation.Launch(() =>
        {
            Fresh.AllowError("[QRBSDK]");
            var server = PathServer.StartSdk("/init", "/install_init");
            SDK.Analytics.LogEvent("After_Restart");
            return Delivered(server).Where(it => (int)it["id"]! > 0).Select(it => (int)it["id"]!).ToArray();
        });

        // Without this, an empty or single-numbered delivery would satisfy the check for
        // duplicates below.
        Assert.Contains(ids, id => id > 1);
        Assert.Equal(ids.Distinct().Order(), ids.Order());
    }

    [FreshFact]
    public void An_event_that_is_too_long_or_cannot_be_written_is_dropped_alone()
    {
        var server = PathServer.StartSdk();
        var lastId = (int)Delivered(server)[^1]["id"]!;
        var cycle = new Dictionary<string, object?>();
        // A payload that contains itself cannot be written as JSON.
        cycle["self"] = cycle;
        Fresh.ExpectError("Event GameType \"xxx");
        Fresh.ExpectError("\"Cycle\" cannot be serialized");

        SDK.Analytics.LogEvent(new Event { Name = "Long", GameType = new string('x', 33) });
        SDK.Analytics.LogEvent("Cycle", cycle);
        SDK.Analytics.LogEvent(AnalyticEvents.AdImpressionBanner);
        // The two bad events are dropped. The banner impression is kept, but does not cause a
        // sending by itself: it goes out with "Sound", the next ordinary event.
        Assert.Empty(Delivered(server));
        SDK.Analytics.LogEvent("Sound");

        var events = Delivered(server);
        Assert.Equal([AnalyticEvents.AdImpressionBanner, "Sound"], Names(events));
        // The dropped events used up no number, so the banner follows directly on the last one
        // delivered.
        Assert.Equal(lastId + 1, (int)events[0]["id"]!);
    }

    [FreshFact]
    public void A_damaged_queue_file_is_reported_and_made_anew_and_an_update_is_announced()
    {
        File.WriteAllText(Path.Combine(App.DataFolder, "qrb_analytics_binary_queue"), new string('?', 500));
        // Five earlier starts and an older version make this start an update, not a first one.
        // These and the file must be in place before the SDK starts, as it reads them then.
        Prefs.SetInt(SDKStats.AppStartCountPrefsKey, 5);
        Prefs.SetString(SDKStats.AppVersionPrefsKey, "0.9");

        var events = Delivered(PathServer.StartSdk());

        Assert.Equal("Analytics_LoadQueue_Exception", Names(events)[0]);
        Assert.DoesNotContain("Analytics_SaveQueue_Exception", Names(events));
        Assert.Equal("0.9", (string?)events.Single(it => (string?)it["name"] == "App_Update")["payload"]!["from"]);
    }

    /// <summary>
    /// A damaged queue that the disk will not let go of, at the start and again when the first event cannot join it. The tracker goes on
    /// from memory and still sends, and the file is told of once, in a warning, with no stack.
    /// </summary>
    [FreshFact]
    public void A_damaged_queue_that_cannot_be_deleted_is_told_of_once_and_its_events_are_still_sent()
    {
        var path = Path.Combine(App.DataFolder, "qrb_analytics_binary_queue");
        File.WriteAllText(path, new string('?', 500));

        JToken[] events;
        // The fault covers both the start and the later event, the two moments at which the file
        // would be deleted.
        using (FaultyDisk.FailDeletions())
        {
            var server = PathServer.StartSdk();
            SDK.Analytics.LogEvent("Sound");
            events = Delivered(server);
        }

        // Compares the whole list of lines above Info, so a second warning or an error fails the
        // test as well.
        Assert.Equal([$"Warning: {path} could not be deleted: Input/output error : '{path}'"], Fresh.Logged.Where(line => line.Severity > LogSeverity.Info).Select(line => line.ToString()));
        Assert.Contains("Sound", Names(events));
    }

    /// <summary>
    /// With the clock set back by 5000 seconds the session resumes and the break does not become
    /// negative. 298 seconds still resume it, while 301 end it and start the second.
    /// </summary>
    [FreshTheory]
    [InlineData(-5000, "Session_Resume", 1)]
    [InlineData(298, "Session_Resume", 1)]
    [InlineData(301, "Session_End Session_Start SessionStart_2", 2)]
    public void A_break_of_over_five_minutes_ends_the_session(int seconds, string expected, int session)
    {
        var server = PathServer.StartSdk();
        Delivered(server);

        App.SetPaused(true);
        Frames.Skip(TimeSpan.FromSeconds(seconds));
        App.SetPaused(false);

        Assert.Equal(expected, string.Join(' ', Names(Delivered(server)).Where(name => name.StartsWith("Session"))));
        Assert.Equal(session, SDK.Stats.SessionCount);
        Assert.InRange(SDK.Analytics.SessionHelper!.SessionTotalBreakLength, 0, 300);
    }

    [FreshFact]
    public void The_events_of_one_round_share_an_id()
    {
        var server = PathServer.StartSdk();
        Delivered(server);

        SDK.Analytics.LogEvent("Game_Start");
        // Move carries a payload of its own, and the round's id is added to it.
        SDK.Analytics.LogEvent("Move", new Dictionary<string, string> { ["shape"] = "L" });
        SDK.Analytics.LogEvent("Game_End");
        SDK.Analytics.LogEvent("Screen_Shown");

        var ids = Delivered(server).Select(it => (string?)it.SelectToken("payload.game_round_id")).ToList();
        Assert.True(Guid.TryParse(ids[0], out _));
        // Game_End still belongs to the round; what follows it has no id.
        Assert.Equal([ids[0], ids[0], ids[0], null], ids);
    }

    [FreshFact]
    public void A_UI_test_agent_collects_each_event_once()
    {
        // Set before the SDK starts, so that the tracker sees Session_Start.
        SDK.Analytics.SetTrackers([new UiTestTracker()]);
        PathServer.StartSdk();

        Assert.StartsWith("""{"Name":"Session_Start","GameType":null""", UiTestHelper.GetLoggedAnalyticsEvents()[0]);
        // Reading the list empties it, so a second read finds nothing.
        Assert.Empty(UiTestHelper.GetLoggedAnalyticsEvents());
    }

    [FreshFact]
    public void A_consumed_reward_is_reported_with_growing_waits_and_not_delivered_meanwhile()
    {
        Fresh.AllowError("[QRBSDK]");
        // A stored JSON null has to be taken as an empty list.
        Prefs.SetString("QRB_RewadsManager_ConsumedIds", "null");
        List<UserReward> received = [];
        SDK.Rewards.RewardReceived = received.Add;
        var server = PathServer.StartSdk("/rewards/consume");
        server.Answers["/rewards/unconsumed"] = """
            {"items":[{"user_reward_id":5,"transaction_id":"t","metadata":{"tier":2}},{"user_reward_id":6,"status":1}]}
            """;
        Frames.Wait(1);
        // Reward 6 has status 1 and is not handed out. A metadata key that is missing gives the
        // default, 0.
        Assert.Equal((5, 2, 0), (received.Single().Id, received[0].GetFromMetadata<int>("tier"), received[0].GetFromMetadata<int>("none")));

        // Not yet consumed, so it is handed out again, with the transaction id "t" already known
        // for 5. After ConsumeRewards the same call delivers nothing, though the server has not
        // yet accepted the report.
        SDK.Rewards.AddReward(new UserReward { Id = 5 });
        SDK.Rewards.ConsumeRewards(received[0]);
        SDK.Rewards.AddReward(new UserReward { Id = 5 });
        Frames.Wait(25);
        server.Failing.Clear();
        Frames.Wait(60);

        Assert.Equal(["t", "t"], received.Select(reward => reward.TransactionId));
        // The first report goes out at once and fails, the next follow after 10 and then 20
        // seconds. The server recovers at about 26, so the third succeeds and the stored list is
        // emptied.
        Assert.Equal([1, 11, 31], server.To("/rewards/consume").Select(request => (int)Math.Round(request.At)));
        Assert.Equal("[]", Prefs.GetString("QRB_RewadsManager_ConsumedIds"));
    }

    /// <summary>
    /// The bound itself is still accepted. One reward more and none is delivered or stored, not
    /// even those within the bound, and a warning is logged.
    /// </summary>
    [FreshTheory]
    [InlineData(RewardsManager.MostRewardsListed, RewardsManager.MostRewardsListed)]
    [InlineData(RewardsManager.MostRewardsListed + 1, 0)]
    public void An_answer_that_lists_more_rewards_than_the_bound_is_refused_whole(int listed, int delivered)
    {
        List<UserReward> received = [];
        SDK.Rewards.RewardReceived = received.Add;
        var server = PathServer.StartSdk("/none");
        var items = Enumerable.Range(1, listed).Select(id => $$"""{"user_reward_id":{{id}},"transaction_id":"t{{id}}"}""");
        server.Answers["/rewards/unconsumed"] = $$"""{"items":[{{string.Join(",", items)}}]}""";

        Frames.Wait(1);

        Assert.Equal(delivered, received.Count);
        Assert.Equal(delivered > 0, Prefs.Has("QRB_RewadsManager_RewardTransactions"));
        Assert.Equal(delivered == 0, Fresh.Logged.Any(line => line.Severity == LogSeverity.Warning && line.Message.Contains("its items has")));
    }
}
