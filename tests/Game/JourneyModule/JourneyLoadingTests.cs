using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Ironfern.AwardsModule.States;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.JourneyModule.Commands;
using Ironfern.JourneyModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.States;
using Ironfern.SagaModule.States;
using Ironfern.Scenes;
using Ironfern.UiModule.States;
using Mossgrove.Services;
using Quadrine.Composition;
using static Quadrine.Tests.Game.JourneyModule.Journeys;

namespace Quadrine.Tests.Game.JourneyModule;

public class JourneyLoadingTests
{
    const string Url = "https://levels.test/journey.json";
    const string StoredDocument = "journey-level-data.json";

    static GameServerJourneyDataModel InUse => JourneyState.GetGameServerJourneyDataModel()!;

    [FreshTheory]
    [InlineData(false, JourneyDocumentSources.Server)]
    [InlineData(true, JourneyDocumentSources.BuiltIn)]
    public void A_first_start_brings_the_first_journey_with_its_pictures_and_goals(bool offline, string source)
    {
        StartUp(offline);

        var journey = JourneyState.GetJourneyDataModel()!;
        Assert.Equal(("lantern-garden", $"1 ({source})"), (journey.Id, InUse.version));
        Assert.Equal(!offline, File.Exists(FileAt(StoredDocument)));
        Assert.Equal("firefly-jar", journey.GetAwards()![0].image!.Name);
        Assert.Equal("paper-lantern", journey.JourneyImageMilestones![0].image!.Name);
        Assert.Equal("Lantern Garden", AwardsState.CurrentAwardSet!.journeyTitle);

        // A goal that names no known item is an error line, which fails the test.
        for (JourneyState.SetCurrentLevelFromLevelIdx(); JourneyState.HasMoreLevels(); JourneyState.NextLevel())
            Assert.NotEmpty(GetEnabledLevelGoalsQry.Execute()!);
    }

    [Fact]
    public void The_next_journey_is_fetched_during_play_and_can_then_begin_offline()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            StartUp(offline: false);
            JourneyState.CurrentLevelIndex = 1;
            Frames.Wait(4);
            JourneyState.CurrentLevelIndex = 2;
            Frames.Wait(4);
            Assert.Single(GameRoot.LocalServer.Requests, path => path.EndsWith("coral-cove.json"));
        });

        installation.Launch(() =>
        {
            StartUp(offline: true);
            ActivationJourneyState.SetCompleted();
            ClearCurrentJourneyAndLoadNewJourneyCmd.Execute();
            Frames.Until(() => DownloadState.IsDone("journey-json-levels"), atMost: 5);

            Assert.Equal(("coral-cove", $"1 ({JourneyDocumentSources.Preloaded})"), (InUse.id, InUse.version));
            Assert.Equal((0, 3), (JourneyState.CurrentLevelIndex, SagaState.GetLevelIdx()));
            Assert.Equal("clownfish", JourneyState.GetJourneyDataModel()!.JourneyImageMilestones![0].image!.Name);
        });
    }

    [FreshTheory]
    [InlineData(200, "<html>Please log in</html>")]
    [InlineData(200, "")]
    [InlineData(500, "")]
    public void A_next_journey_that_came_back_spoiled_is_fetched_again_after_the_next_level(int status, string body)
    {
        Fresh.AllowError("not a journey document");
        Fresh.AllowError("[RestClient]");
        StartUp(offline: false);
        var url = JourneyGameServerState.GetNextSagaJourney()!.Config!.JourneyLevelsURL;
        var spoil = true;
        GameRoot.LocalServer.Spoil = (request, answer, _) => Task.FromResult(
            spoil && request.RequestUri!.AbsolutePath.EndsWith("coral-cove.json")
                ? new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent(body) }
                : answer);

        // A level index of 0 starts no pass; each later one starts one, two seconds on.
        JourneyState.CurrentLevelIndex = 0;
        Frames.Wait(4);
        Assert.DoesNotContain(GameRoot.LocalServer.Requests, path => path.EndsWith("coral-cove.json"));

        JourneyState.CurrentLevelIndex = 1;
        Frames.Wait(8);
        Assert.Equal("", JourneyPaginationState.GetCustomManifestForJourney(url));

        spoil = false;
        JourneyState.CurrentLevelIndex = 2;
        Frames.Wait(4);
        Assert.Contains("journeyId", JourneyPaginationState.GetCustomManifestForJourney(url));
        Assert.Equal(2, GameRoot.LocalServer.Requests.Count(path => path.EndsWith("coral-cove.json")));

        // With the document and both bundles cached, a pass fetches nothing.
        JourneyState.CurrentLevelIndex = 3;
        Frames.Wait(4);
        Assert.Equal(2, GameRoot.LocalServer.Requests.Count(path => path.EndsWith("coral-cove.json")));
    }

    [FreshTheory]
    [InlineData(200, "{\"error\":\"under maintenance\"}")]
    [InlineData(200, "{\"levels\":[]}")]
    [InlineData(200, "{\"levels\":[{")]
    [InlineData(200, "<html>Please log in</html>")]
    [InlineData(200, "")]
    [InlineData(500, "")]
    public void A_bad_answer_falls_back_on_the_stored_document_and_never_replaces_it(int status, string body)
    {
        Fresh.AllowError("not a journey document");
        Fresh.AllowError("[RestClient]");
        var stored = PlainJson.Write(Document(3));
        SafeFile.Write(FileAt(StoredDocument), stored);
        Choose(Offer(1));
        FakeServer.Mount(status, Encoding.UTF8.GetBytes(body));

        var callbacks = 0;
        Frames.Run(LoadJourneyLevelsCmd.LoadJsonLevels(1, Url, () => callbacks++));
        Frames.Run(LoadJourneyLevelsCmd.LoadJsonLevels(1, Url, () => callbacks++));

        Assert.Equal((2, 3, 3), (callbacks, JourneyState.GetLevelCount(), InUse.levels!.Length));
        Assert.Equal(stored, File.ReadAllText(FileAt(StoredDocument)));
    }

    /// <summary>
    /// The lobby counts levels across its pages and shares each page's cells out among them: a page of no levels or of billions cannot
    /// be laid out, and is left out with one warning while the journey plays on with the rest. Only a document left with no page is
    /// refused, and the stored one stays in use; whatever a page can show passes.
    /// </summary>
    [FreshTheory]
    [InlineData(5, int.MaxValue, "award-0")]
    [InlineData(5, 101, "award-0")]
    [InlineData(0, 5, "award-1")]
    [InlineData(5, -7, "award-0")]
    [InlineData(5, 100, "award-0 award-1")]
    [InlineData(5, 1, "award-0 award-1")]
    [InlineData(0, -7, null)]
    [InlineData(101, int.MaxValue, null)]
    public void A_lobby_page_that_cannot_be_laid_out_is_left_out_and_a_document_left_with_none_is_refused(int first, int second, string? kept)
    {
        SafeFile.Write(FileAt(StoredDocument), PlainJson.Write(Document(3)));
        Choose(Offer(1));
        var answer = Document(5, 5);
        answer.id = "hostile";
        (answer.lobbyPaginationGridData![0].levelCount, answer.lobbyPaginationGridData[1].levelCount) = (first, second);
        FakeServer.Mount(200, Encoding.UTF8.GetBytes(PlainJson.Write(answer)));

        Frames.Run(LoadJourneyLevelsCmd.LoadJsonLevels(1, Url, null));

        var pages = JourneyState.GetCurrentJourneyPaginationGrid()!;
        Assert.Equal(kept ?? "award-0", string.Join(" ", pages.Select(page => page.awardImageName)));
        Assert.Equal(kept is null ? [3] : pages.Select(page => page.levelCount), EndlessDataState.Pagination);
        var warnings = Fresh.Logged.Where(entry => entry.Message.Contains("The journey document \"hostile\"")).ToList();
        var whole = kept?.Contains(' ') == true;
        Assert.Equal(whole ? 0 : 1, warnings.Count);
        Assert.All(warnings, entry => Assert.Equal(LogSeverity.Warning, entry.Severity));
        Assert.All(warnings, entry => Assert.Contains(kept is null ? "and is refused" : "which are left out", entry.Message));
    }

    /// <summary>
    /// A document is read and checked whole on a worker, so that one of megabytes costs the main thread no frame, and one that fails is
    /// refused there, with its one warning, before the main thread reads it. What a journey may hold is bounded, so that taking in
    /// what passes stays cheap.
    /// </summary>
    [FreshTheory]
    [InlineData(8640, false)]
    [InlineData(GameServerJourneyDataModel.MostLevels + 1, false)]
    [InlineData(GameServerJourneyDataModel.MostLevels, true)]
    public void A_document_is_checked_whole_on_a_worker_and_bounded_in_its_levels(int levels, bool passes)
    {
        SafeFile.Write(FileAt(StoredDocument), PlainJson.Write(Document(3)));
        Choose(Offer(1));
        var answer = Document(PagesOf(levels));
        answer.id = "hostile";
        FakeServer.Mount(200, Encoding.UTF8.GetBytes(PlainJson.Write(answer)));
        var refusedOnMainThread = RefusalsOf("hostile");

        var callbacks = 0;
        Frames.Run(LoadJourneyLevelsCmd.LoadJsonLevels(1, Url, () => callbacks++));

        Assert.Equal((1, passes ? levels : 3), (callbacks, JourneyState.GetLevelCount()));
        Assert.Equal(passes ? [] : [false], refusedOnMainThread);
    }

    /// <summary>
    /// A number in a document that sizes what the game builds, keeps or stores is bounded where the document arrives: a history of
    /// millions of levels once took gigabytes and a stats file of hundreds of megabytes, and two goals of billions overflowed the sum of
    /// a level's targets. The document is refused whole, with one warning that names the field, and the stored one stays in use.
    /// </summary>
    [FreshTheory]
    [InlineData("invHandDdaConfig.numberOfPreviousGames", 30_000_000)]
    [InlineData("invHandDdaConfig.numberOfPreviousGames", InvHandDdaConfig.MostPreviousGames + 1)]
    [InlineData("goals.targets.targetValue", int.MaxValue)]
    [InlineData("goalDataModel.targetScore", GameServerJourneyDataModel.MostScoreTarget + 1)]
    [InlineData("goalDataModel.gems.gemCount", GameServerJourneyDataModel.MostItemTarget + 1)]
    [InlineData("expectedAttempts", GameServerJourneyDataModel.MostLevels + 1)]
    [InlineData("journeyImagesData.images", GameServerJourneyDataModel.MostLevels + 1)]
    [InlineData("lobbyPaginationGridData", GameServerJourneyDataModel.MostPages + 1)]
    public void A_document_with_a_number_beyond_what_the_game_can_honour_is_refused_whole_by_its_field(string field, int value)
    {
        SafeFile.Write(FileAt(StoredDocument), PlainJson.Write(Document(3)));
        Choose(Offer(1));
        var answer = WithNumbers(Document(5, 5), field, value);
        answer.id = "hostile";
        FakeServer.Mount(200, Encoding.UTF8.GetBytes(PlainJson.Write(answer)));
        var refusedOnMainThread = RefusalsOf("hostile");

        Frames.Run(LoadJourneyLevelsCmd.LoadJsonLevels(1, Url, null));

        Assert.Equal(3, JourneyState.GetLevelCount());
        Assert.Equal([false], refusedOnMainThread);
        Assert.Single(Fresh.Logged, entry => entry.Message.Contains("is refused") && entry.Message.Contains($"has {field}"));
    }

    /// <summary>
    /// A target is a score goal wherever its type holds "score", and is held to the bound of scores; a target of 1,400 points was once
    /// refused whole as if it counted boxes. Any other goal keeps the bound of items.
    /// </summary>
    [FreshTheory]
    [InlineData("scoreTarget", 1400, true)]
    [InlineData("levelScore", GameServerJourneyDataModel.MostScoreTarget, true)]
    [InlineData("LevelScore", GameServerJourneyDataModel.MostScoreTarget + 1, false)]
    [InlineData("boxes", 1400, false)]
    public void A_target_is_bounded_as_the_kind_of_goal_that_the_game_reads_it_as(string targetType, int value, bool passes)
    {
        SafeFile.Write(FileAt(StoredDocument), PlainJson.Write(Document(3)));
        Choose(Offer(1));
        var answer = Document(5, 5);
        answer.levels![0].goals = new JourneyGoalsDataModel { targets = [new() { enabled = true, targetType = targetType, targetValue = value }] };
        FakeServer.Mount(200, Encoding.UTF8.GetBytes(PlainJson.Write(answer)));

        Frames.Run(LoadJourneyLevelsCmd.LoadJsonLevels(1, Url, null));

        Assert.Equal(passes ? 10 : 3, JourneyState.GetLevelCount());
        Assert.Equal(passes ? 0 : 1, Fresh.Logged.Count(entry => Regex.IsMatch(entry.Message, $"has goals.targets.targetValue of level \"[^\"]*\" of {value}, ")));
    }

    /// <summary>Each bound is one that the game honours: a document with every number at its bound is taken into use.</summary>
    [FreshFact]
    public void A_document_with_every_number_at_its_bound_is_taken_into_use()
    {
        Choose(Offer(1));
        var answer = Document(5, 5);
        foreach (var (field, value) in new[]
        {
            ("invHandDdaConfig.numberOfPreviousGames", InvHandDdaConfig.MostPreviousGames),
            ("goals.targets.targetValue", GameServerJourneyDataModel.MostItemTarget),
            ("goalDataModel.targetScore", GameServerJourneyDataModel.MostScoreTarget),
            ("goalDataModel.gems.gemCount", GameServerJourneyDataModel.MostItemTarget),
            ("expectedAttempts", GameServerJourneyDataModel.MostLevels),
            ("journeyImagesData.images", GameServerJourneyDataModel.MostLevels),
        })
        {
            WithNumbers(answer, field, value);
        }

        FakeServer.Mount(200, Encoding.UTF8.GetBytes(PlainJson.Write(answer)));

        Frames.Run(LoadJourneyLevelsCmd.LoadJsonLevels(1, Url, null));

        Assert.Equal(10, JourneyState.GetLevelCount());
        Assert.Equal(InvHandDdaConfig.MostPreviousGames, InUse.invHandDdaConfig!.numberOfPreviousGames);
        Assert.DoesNotContain(Fresh.Logged, entry => entry.Severity == LogSeverity.Warning);
    }

    [FreshFact]
    public void The_next_journey_is_checked_whole_on_a_worker_and_not_kept_when_it_fails()
    {
        StartUp(offline: false);
        var url = JourneyGameServerState.GetNextSagaJourney()!.Config!.JourneyLevelsURL;
        var answer = Document(PagesOf(GameServerJourneyDataModel.MostLevels + 1));
        answer.id = "hostile";
        GameRoot.LocalServer.Spoil = (request, served, _) => Task.FromResult(request.RequestUri!.AbsolutePath.EndsWith("coral-cove.json")
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(PlainJson.Write(answer)) }
            : served);
        var refusedOnMainThread = RefusalsOf("hostile");

        // A refusal holds for the run: the document was once fetched and refused again after every level.
        for (var level = 1; level <= 3; level++)
        {
            JourneyState.CurrentLevelIndex = level;
            Frames.Wait(8);
        }

        Assert.Single(GameRoot.LocalServer.Requests, path => path.EndsWith("coral-cove.json"));
        Assert.Equal([false], refusedOnMainThread);
        Assert.Equal("", JourneyPaginationState.GetCustomManifestForJourney(url));

        JourneyGameServerState.GetNextSagaJourney()!.Config!.LevelsFileID++;
        JourneyState.CurrentLevelIndex = 4;
        Frames.Wait(8);

        Assert.Equal(2, GameRoot.LocalServer.Requests.Count(path => path.EndsWith("coral-cove.json")));
    }

    /// <summary>A refused current document is answered as it was, the journey going on from the copy at hand, until it is listed anew.</summary>
    [FreshFact]
    public void A_refused_document_is_not_asked_for_again_in_the_run_unless_its_address_or_version_changes()
    {
        SafeFile.Write(FileAt(StoredDocument), PlainJson.Write(Document(3)));
        var journey = Offer(1);
        journey.Config = new() { JourneyLevelsURL = Url, LevelsFileID = 1 };
        Choose(journey);
        var answer = PlainJson.Write(WithNumbers(Document(5, 5), "invHandDdaConfig.numberOfPreviousGames", InvHandDdaConfig.MostPreviousGames + 1));
        var asked = new ConcurrentQueue<string>();
        FakeServer.Mount((request, _) =>
        {
            asked.Enqueue(request.RequestUri!.AbsoluteUri);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(answer) });
        });
        var callbacks = 0;

        for (var load = 0; load < 3; load++) Frames.Run(LoadJourneyLevelsCmd.LoadJsonLevels(1, Url, () => callbacks++));
        journey.Config.LevelsFileID = 2;
        Frames.Run(LoadJourneyLevelsCmd.LoadJsonLevels(1, Url, () => callbacks++));
        Frames.Run(LoadJourneyLevelsCmd.LoadJsonLevels(1, Url + "?v=2", () => callbacks++));

        Assert.Equal([Url, Url, Url + "?v=2"], asked);
        Assert.Equal((5, 3), (callbacks, JourneyState.GetLevelCount()));
        Assert.Equal(3, Fresh.Logged.Count(entry => entry.Message.Contains("is refused")));
    }

    [Fact]
    public void Every_journey_document_that_ships_or_is_served_passes()
    {
        var documents = Directory.GetFiles(App.ContentFolder, "*.json", SearchOption.AllDirectories)
            .Where(file => file.Contains($"journeys{Path.DirectorySeparatorChar}") || file.EndsWith("offline-journey-levels.json")).ToList();

        Assert.True(documents.Count >= 5, $"Only {documents.Count} journey documents were found.");
        Assert.All(documents, file => Assert.Null(PlainJson.Read<GameServerJourneyDataModel>(File.ReadAllText(file))!.FaultOf()));
    }

    [FreshFact]
    public void An_answer_without_events_leaves_the_stored_list()
    {
        Choose(Offer(7));
        FakeServer.Mount(200, [.. "{\"error\":\"under maintenance\"}"u8]);

        Assert.False(Frames.Run(InitActivationJourneyCmd.Execute(Url)));
        Assert.Contains("\"id\":7", File.ReadAllText(FileAt("activation-journeys.json")));
    }

    /// <summary>
    /// The list of journeys is kept, sorted at each choice and stored for the next start: one of 12,500 events cost a loading frame of
    /// 421 ms and splash frames of over a second at every later start. A list beyond its bounds is refused whole on the worker, with
    /// one warning that names what is beyond, and the stored list stays.
    /// </summary>
    [FreshTheory]
    [InlineData(12_500, 3600, "12500 events")]
    [InlineData(GameServerActivationEventsDataModel.MostEvents + 1, 3600, "101 events")]
    [InlineData(2, GameServerActivationEventsDataModel.LongestDurationSeconds + 1, "the duration")]
    [InlineData(GameServerActivationEventsDataModel.MostEvents, GameServerActivationEventsDataModel.LongestDurationSeconds, null)]
    public void A_list_of_journeys_beyond_its_bounds_is_refused_whole_on_the_worker(int events, int duration, string? fault)
    {
        Choose(Offer(7));
        var answer = new GameServerActivationEventsDataModel
        {
            Events = [.. Enumerable.Range(100, events).Select(id => new GameServerActivationEventDataModel { ID = id, Duration = duration })],
        };
        FakeServer.Mount(200, Encoding.UTF8.GetBytes(PlainJson.Write(answer)));
        var refusedOnMainThread = new ConcurrentQueue<bool>();
        Log.Written += entry =>
        {
            if (entry.Message.Contains("The list of journeys on offer") && entry.Severity == LogSeverity.Warning)
                refusedOnMainThread.Enqueue(MainThread.IsCurrent);
        };

        Assert.Equal(fault is null, Frames.Run(InitActivationJourneyCmd.Execute(Url)));
        Frames.Wait(2);

        Assert.Equal(fault is null ? events : 1, JourneyGameServerState.GetActivationJourneys()!.Length);
        Assert.Equal(fault is null ? [] : [false], refusedOnMainThread);
        if (fault is not null) Assert.Single(Fresh.Logged, entry => entry.Message.Contains($"has {fault}"));
        var stored = PlainJson.Read<GameServerActivationEventsDataModel>(File.ReadAllText(FileAt("activation-journeys.json")))!;
        Assert.Equal(fault is null ? events : 1, stored.Events!.Length);
    }

    /// <summary>
    /// The stored list is read at every start, so one beyond the bounds, as an earlier release kept, is set aside as damaged on the
    /// worker that reads it, and the list that ships takes its place.
    /// </summary>
    [FreshFact]
    public void A_stored_list_of_journeys_beyond_its_bounds_is_set_aside_on_a_worker_and_the_shipped_one_used()
    {
        var hostile = new GameServerActivationEventsDataModel
        {
            Events = [.. Enumerable.Range(1, GameServerActivationEventsDataModel.MostEvents + 1).Select(id => Offer(id))],
        };
        SafeFile.Write(FileAt("activation-journeys.json"), PlainJson.Write(hostile));
        Fresh.ExpectError("is damaged");
        var setAsideOnMainThread = new ConcurrentQueue<bool>();
        Log.Written += entry =>
        {
            if (entry.Message.Contains("\"activation-journeys.json\" is damaged")) setAsideOnMainThread.Enqueue(MainThread.IsCurrent);
        };

        Frames.Run(JourneyGameServerState.WhenStoredListRead());
        JourneyGameServerState.CheckAndSetNextJourneyOffline();
        Frames.Wait(2);

        Assert.Equal([false], setAsideOnMainThread);
        Assert.True(File.Exists(FileAt("activation-journeys.json.damaged")));
        Assert.Equal(4, JourneyGameServerState.GetActivationJourneys()!.Length);
        Assert.Equal(1, JourneyGameServerState.GetCurrentJourney()!.ID);
        Assert.Contains("lantern-garden", File.ReadAllText(FileAt("activation-journeys.json")));
    }

    /// <summary>The list is turned into text and written on a worker: taking it in waits for no disk, however slow.</summary>
    [FreshFact]
    public void A_list_of_journeys_is_stored_without_the_main_thread_waiting_for_the_disk()
    {
        Frames.Run(JourneyGameServerState.WhenStoredListRead());
        var taking = new Stopwatch();
        using (FaultyDisk.SlowRenames(TimeSpan.FromSeconds(1)))
        {
            taking.Start();
            JourneyGameServerState.SetGameServerActivationEventsDataModel(new() { Events = [Offer(7)] });
            taking.Stop();
            Frames.Until(() => File.Exists(FileAt("activation-journeys.json")) && File.ReadAllText(FileAt("activation-journeys.json")).Contains("\"id\":7"), atMost: 10);
        }

        Assert.True(taking.Elapsed < TimeSpan.FromSeconds(0.5), $"Taking the list in took {taking.Elapsed.TotalMilliseconds:F0} ms.");
    }

    [FreshFact]
    public void A_late_answer_changes_neither_document_nor_journey_in_mid_level()
    {
        Begin(Document(3));
        Stage.Register("3-Game", () => new Node("Game"));
        Stage.Register("Elsewhere", () => new Node("Elsewhere"));
        GameStates.GameMode = GameModes.Journey;
        Stage.LoadNow("3-Game");
        FakeServer.Mount(200, [.. "{ events: [{ id: 2 }] }"u8]);

        JourneyState.SetGameServerJourneyDataModel(Document(9), notifyChange: true, JourneyDocumentSources.Server);
        var answer = InitActivationThenProgressionEventsCmd.Execute(Url);
        Frames.Wait(2);
        Assert.Equal((1, 3), (GetCurrentEventIdQry.Execute(), JourneyState.GetLevelCount()));

        Stage.LoadNow("Elsewhere");
        Frames.Run(answer);
        Assert.Equal(2, GetCurrentEventIdQry.Execute());
    }

    [FreshFact]
    public void A_hostile_address_gets_a_manifest_inside_the_cache()
    {
        const string fileId = @"..\..\prefs?v=2";

        Assert.True(Frames.Run(JourneyPaginationState.SaveDataAsyncForJourneyManifest(fileId, "{}")));

        Assert.Equal("{}", JourneyPaginationState.GetCustomManifestForJourney($"https://levels.test/{fileId}"));
        Assert.Single(Directory.GetFiles(FileAt("journey-file-caches")));
    }

    /// <summary>Sets one of the numbers that the door bounds, in the levels of the document's first page.</summary>
    static GameServerJourneyDataModel WithNumbers(GameServerJourneyDataModel document, string field, int value)
    {
        var level = document.levels![0];
        switch (field)
        {
            case "invHandDdaConfig.numberOfPreviousGames":
                document.invHandDdaConfig = new InvHandDdaConfig { numberOfPreviousGames = value };
                break;
            case "goals.targets.targetValue":
                level.goals = new JourneyGoalsDataModel { targets = [new() { enabled = true, targetType = "box", targetValue = value }] };
                break;
            case "goalDataModel.targetScore":
                document.levels[1].goalDataModelType = "levelScoreGoal";
                document.levels[1].goalDataModel = new GameServerScoreGoalDataModel { targetScore = value };
                break;
            case "goalDataModel.gems.gemCount":
                document.levels[2].goalDataModelType = "levelGemGoalDataModel";
                document.levels[2].goalDataModel = new GameServerGemGoalDataModel { gems = [new() { gemCount = value, gem = new() }] };
                break;
            case "expectedAttempts":
                document.expectedAttempts = [.. Enumerable.Repeat(1.5f, value)];
                break;
            case "journeyImagesData.images":
                document.journeyImagesData = new() { images = [.. Enumerable.Range(1, value).Select(number => new GameServerImageDataModel { levelNumber = number })] };
                break;
            case "lobbyPaginationGridData":
                document.lobbyPaginationGridData = [.. Enumerable.Range(0, value).Select(_ => new LobbyPaginationGridDataModel { levelCount = 1 })];
                break;
            default:
                throw new ArgumentException(field);
        }

        return document;
    }

    /// <summary>Pages of 100 levels, and one of what is left.</summary>
    static int[] PagesOf(int levels) => [.. Enumerable.Range(0, (levels + 99) / 100).Select(page => Math.Min(100, levels - page * 100))];

    /// <summary>For each refusal of the named document, whether it was made on the main thread.</summary>
    static ConcurrentQueue<bool> RefusalsOf(string id)
    {
        var refusals = new ConcurrentQueue<bool>();
        Log.Written += entry =>
        {
            if (entry.Message.Contains($"The journey document \"{id}\"") && entry.Severity == LogSeverity.Warning) refusals.Enqueue(MainThread.IsCurrent);
        };
        return refusals;
    }

    static void StartUp(bool offline)
    {
        GameRoot.Compose(new Options { Offline = offline });
        Fresh.Place(StartUpRoot.Build());
        Frames.Wait(3);
    }
}
