/*
 * Serves prepared replies through FakeServer, runs the game's loaders on them and checks when, on
 * which thread and with what result each text is taken or refused. A test mounts the reply first,
 * then starts a loader and moves the frames on until it has finished. Classic and collection
 * configs are judged by the state they leave behind, generator texts by whether the callback
 * receives them. LinesByThread listens to the log meanwhile, and has to exist before the load
 * starts or it would miss the refusal.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;
using Ironfern.ClassicModule.Commands;
using Ironfern.ClassicModule.Services;
using Ironfern.ClassicModule.States;
using Ironfern.GameServerModule;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.Services;
using Ironfern.JourneyModule.Commands;
using Ironfern.JourneyModule.States;
using Ironfern.NetworkingModule.States;

namespace Quadrine.Tests.Game;

/// <summary>
/// The documents that the game fetches by address are read and checked whole on a worker, so that a large one costs the frames
/// nothing, and what fails is refused there, before any state takes it.
/// </summary>
public class ServerDocumentTests
{
    /// <summary>
    /// The last segment matters: the generator messages expected below name the text as
    /// "document.json".
    /// </summary>
    const string Url = "https://host.test/document.json";

    /// <summary>
    /// Chooses the loader that a row exercises. Several tests branch only on Classic and treat any
    /// other value as their second kind, so a new row with another value needs a branch of its own
    /// there.
    /// </summary>
    public enum Document
    {
        Classic,
        Generator,
        Journeys,
        Collection,
    }

    [FreshTheory]
    [InlineData(Document.Classic, "classic_config", """{ "id": "served" }""")]
    [InlineData(Document.Journeys, "activation-journey", """{ "events": [{ "id": 2 }] }""")]
    public void A_document_is_taken_from_a_worker_in_a_later_frame_than_its_arrival(Document document, string progressKey, string text)
    {
        FakeServer.Mount(200, Encoding.UTF8.GetBytes(text));
        // A delegate rather than a value, because the state is looked at twice: at arrival and
        // after the command has ended. Before the document is taken, the null-conditional chain
        // compares null with the expected id and gives false.
        Func<bool> taken = document == Document.Classic
            ? () => ClassicState.GetClassicData()?.Id == "served"
            : () => JourneyGameServerState.GetGameServerActivationEventsDataModel()?.Events?.SingleOrDefault()?.ID == 2;
        var download = document == Document.Classic ? InitClassicConfigCmd.Execute(Url) : InitActivationJourneyCmd.Execute(Url);

        // Stops in the frame in which the download is marked as done. No frame may pass between
        // this line and the next check, or the worker's result could already have been taken.
        Frames.Until(() => DownloadState.IsDone(progressKey));
        Assert.False(taken(), "The document was read in the frame in which it arrived, on the main thread.");
        Frames.Run(download);
        Assert.True(taken());
    }

    [FreshFact]
    public void A_generator_text_is_handed_on_from_a_worker_in_a_later_frame_than_its_arrival()
    {
        FakeServer.Mount(200, """{"version":"1","maxBrc":7}"""u8.ToArray());
        // Frame -1 stands for "not yet". The final check needs both halves: had the arrival never
        // been reported, arrivedIn would still be -1 and any takenIn would be greater.
        var (arrivedIn, takenIn) = (-1, -1);

        InvHandConfigUtils.LoadInvHandConfig(Url, _ => takenIn = Clock.Frame, arrived: () => arrivedIn = Clock.Frame);
        Frames.Until(() => takenIn >= 0);

        Assert.True(takenIn > arrivedIn && arrivedIn >= 0, $"Arrived in frame {arrivedIn}, handed on in frame {takenIn}.");
    }

    [FreshTheory]
    [InlineData(Document.Classic, "The classic config does not read at \"maxBrc\"")]
    [InlineData(Document.Generator, "A generator configuration \"document.json\" does not read at \"maxBrc\"")]
    public void A_document_that_fails_is_refused_once_on_the_worker_before_any_state_takes_it(Document document, string line)
    {
        Fresh.ExpectError(line);
        // The text breaks off where the value of maxBrc should follow, so reading has to fail at
        // that field, which is the one both expected messages name.
        FakeServer.Mount(200, """{ "id": "served", "maxBrc": """u8.ToArray());
        using var lines = new LinesByThread();
        var handedOn = false;
        // Captures the variable, not its present value, so a hand-over that happens later is still
        // seen. The classic branch replaces this test with one of its own.
        Func<bool> taken = () => handedOn;

        if (document == Document.Classic)
        {
            // Taken when the state holds anything but the built-in copy, or when the text was kept for a start without network.
            var cached = Path.Combine(App.DataFolder, "classic-config", "classic-config.json");
            taken = () => ClassicState.GetClassicData()?.Id != "classic" || File.Exists(cached);
            Frames.Run(InitClassicConfigCmd.Execute(Url));
        }
        else
        {
            // This loader reports through callbacks, and a refused text never reaches the first of
            // them, so there is no hand-over to wait for. The test waits for the arrival and then
            // gives a mistaken hand-over three frames in which to show itself.
            var arrived = false;
            InvHandConfigUtils.LoadInvHandConfig(Url, _ => handedOn = true, arrived: () => arrived = true);
            Frames.Until(() => arrived);
            Frames.Step(3);
        }

        // Compares the whole list: a single false means one matching line, written off the main
        // thread. A second line would give two entries and fail, even if it came from the worker.
        Assert.Equal([false], lines.OnMainThread(line));
        Assert.False(taken(), "A state took the document that failed.");
    }

    /// <summary>A classic config that did not read was once logged whole, as one line of 7,778 characters that named no field.</summary>
    [FreshTheory]
    [InlineData(Document.Classic, """{ "id": "served", "notes": "NOTE", "specialShapesConfig": { "popupDisplayLength": "NOTE" } }""", "The classic config does not read at \"specialShapesConfig.popupDisplayLength\" (line 1, position ")]
    [InlineData(Document.Generator, """{ "version": "NOTE", "maxBrc": "NOTE" }""", "A generator configuration \"document.json\" does not read at \"maxBrc\" (line 1, position ")]
    public void A_document_that_does_not_read_is_named_with_the_field_where_it_stops_and_none_of_its_text(Document document, string text, string line)
    {
        Fresh.ExpectError(line);
        // Each NOTE becomes 8000 letters, so the body is over 16,000 characters long. The message
        // has to name the field that holds the second NOTE, where a number belongs; the first one
        // does not stop the reading.
        FakeServer.Mount(200, Encoding.UTF8.GetBytes(text.Replace("NOTE", new string('x', 8000))));

        if (document == Document.Classic) Frames.Run(InitClassicConfigCmd.Execute(Url));
        else Frames.Run(InvHandConfigUtils.DownloadConfigsAsync([Url]));

        // Expected errors are in the log too, so this finds the one announced above and fails if a
        // second was written.
        var error = Assert.Single(Fresh.Logged, entry => entry.Severity == LogSeverity.Error);
        Assert.DoesNotContain("xxx", error.Message);
        Assert.True(error.Message.Length < 200, error.Message);
    }

    /// <summary>
    /// The form [x]*n is shorthand that the test expands before serving. Among the schedules, the
    /// journey ones count from 1 and the classic one from 0; without a maxScheduleIndex the upper
    /// bound is 10000. A maximum of -5 is itself what gets refused, not the index 50 beside it.
    /// </summary>
    [FreshTheory]
    [InlineData(Document.Classic, """{ "id": "served", "specialShapesConfig": { "popupDisplayLength": 2147483647 } }""", "popupDisplayLength")]
    [InlineData(Document.Classic, """{ "id": "served", "specialShapesConfig": { "popupScaleModifier": 2147483647 } }""", "popupScaleModifier")]
    [InlineData(Document.Classic, """{ "id": "served", "specialShapesConfig": { "specialShapesPairs": [{}]*101 } }""", "specialShapesPairs")]
    [InlineData(Document.Classic, """{ "id": "served", "preSeedConfig": { "gridDataModels": [{ "shapeBankSequences": [{}]*101 }] } }""", "shapeBankSequences")]
    [InlineData(Document.Generator, """{ "version": "served", "cherryPickRange": 2147483647 }""", "cherryPickRange")]
    [InlineData(Document.Generator, """{ "version": "served", "shapes": [{}]*301 }""", "shapes")]
    [InlineData(Document.Generator, """{ "version": "served", "shapes": [{ "shapeGuid": "s", "rows": 10, "cols": 10, "shapeData": [1]*100 }] }""", "rows of the shape \"s\"")]
    [InlineData(Document.Generator, """{ "version": "served", "shapes": [{ "shapeGuid": "s", "shapeData": [1]*65 }] }""", "shapeData of the shape \"s\" has 65 entries")]
    [InlineData(Document.Generator, """{ "version": "served", "shapes": [{ "shapeGuid": "s", "rows": 1, "cols": 9, "shapeData": [1]*9 }] }""", "cols of the shape \"s\"")]
    [InlineData(Document.Generator, """{ "version": "served", "shapes": [{ "shapeGuid": "s", "rows": 1, "cols": 2, "shapeData": [0, 0] }] }""", "holds no block")]
    [InlineData(Document.Collection, """{ "puzzleGameConfig": { "minOverlapNormalizedPercentage": 1.01 } }""", "minOverlapNormalizedPercentage")]
    [InlineData(Document.Collection, """{ "puzzleGameConfig": { "dragOffset": { "x": 2147483647, "y": 0 } } }""", "dragOffset.x")]
    [InlineData(Document.Collection, """{ "puzzleGameConfig": { "puzzlePiecesBankConfig": { "cellSpacing": { "x": 16, "y": 2147483647 } } } }""", "cellSpacing.y")]
    [InlineData(Document.Collection, """{ "puzzleGameConfig": { "puzzlePiecesBankConfig": { "gridConfigRanges": [{ "rows": 2147483647 }] } } }""", "rows")]
    [InlineData(Document.Collection, """{ "gachaConfigDataModel": { "gachaDataModels": [{ "rarity": "gold", "rewardAmount": 2147483647 }] } }""", "rewardAmount of the chest \"gold\"")]
    [InlineData(Document.Collection, """{ "puzzleConfigDataModel": { "maxIndicators": 2147483647 } }""", "maxIndicators")]
    [InlineData(Document.Collection, """{ "ftueConfigDataModel": { "puzzleFtueHandMovement": { "delayBetweenFtueRepeats": 2147483647 } } }""", "delayBetweenFtueRepeats")]
    [InlineData(Document.Collection, """{ "ftueConfigDataModel": { "ftueFirstGachaForcedResults": { "piecesAwarded": ["a"]*101 } } }""", "piecesAwarded")]
    [InlineData(Document.Collection, """{ "gachaConfigDataModel": { "journeyGachaConfig": { "repeatingGachaRewardSchedule": { "rewardSchedule": [{}]*101 } } } }""", "repeatingGachaRewardSchedule.rewardSchedule")]
    [InlineData(Document.Collection, """{ "gachaConfigDataModel": { "journeyGachaConfig": { "startingGachaRewardSchedule": { "maxScheduleIndex": 40, "rewardSchedule": [{ "scheduleIndex": 0 }] } } } }""", "startingGachaRewardSchedule.rewardSchedule.scheduleIndex of 0 is outside 1 to 40")]
    [InlineData(Document.Collection, """{ "gachaConfigDataModel": { "journeyGachaConfig": { "repeatingGachaRewardSchedule": { "maxScheduleIndex": 40, "rewardSchedule": [{ "scheduleIndex": 41 }] } } } }""", "repeatingGachaRewardSchedule.rewardSchedule.scheduleIndex of 41")]
    [InlineData(Document.Collection, """{ "gachaConfigDataModel": { "journeyGachaConfig": { "repeatingGachaRewardSchedule": { "rewardSchedule": [{ "scheduleIndex": 2147483647 }] } } } }""", "scheduleIndex of 2147483647 is outside 1 to 10000")]
    [InlineData(Document.Collection, """{ "gachaConfigDataModel": { "classicGachaConfig": { "repeatingGachaSchedule": { "maxScheduleIndex": 10, "rewardSchedule": [{ "scheduleIndex": -1 }] } } } }""", "repeatingGachaSchedule.rewardSchedule.scheduleIndex of -1 is outside 0 to 10")]
    [InlineData(Document.Collection, """{ "gachaConfigDataModel": { "journeyGachaConfig": { "repeatingGachaRewardSchedule": { "maxScheduleIndex": -5, "rewardSchedule": [{ "scheduleIndex": 50 }] } } } }""", "repeatingGachaRewardSchedule.maxScheduleIndex of -5 is outside 0 to 10000")]
    public void A_document_whose_number_would_stop_play_is_refused_on_the_worker_with_one_warning_naming_it(Document document, string text, string field)
    {
        // Expands the shorthand: [{}]*3 becomes [{},{},{}]. The pattern admits no bracket inside
        // the repeated part, so in nested lists only the innermost one is matched and the lists
        // around it stay as they are.
        var served = Regex.Replace(text, @"\[([^\[\]]+)\]\*(\d+)", list => $"[{string.Join(",", Enumerable.Repeat(list.Groups[1].Value, int.Parse(list.Groups[2].Value)))}]");
        FakeServer.Mount(200, Encoding.UTF8.GetBytes(served));
        using var lines = new LinesByThread();
        var handedOn = false;

        switch (document)
        {
            case Document.Classic:
                Frames.Run(InitClassicConfigCmd.Execute(Url));
                break;
            case Document.Collection:
                Frames.Run(InitIQPuzzleConfigCmd.Execute(Url));
                break;
            default:
                // As above, a refusal is not reported to the caller, so the arrival and three
                // further frames bound the wait.
                var arrived = false;
                InvHandConfigUtils.LoadInvHandConfig(Url, _ => handedOn = true, arrived: () => arrived = true);
                Frames.Until(() => arrived);
                Frames.Step(3);
                break;
        }

        var warning = Assert.Single(Fresh.Logged, line => line.Severity == LogSeverity.Warning);
        Assert.Contains("is refused: its ", warning.Message);
        Assert.Contains(field, warning.Message);
        // The game holds several generator texts at once, and the line says which.
        if (document == Document.Generator) Assert.Contains("configuration \"document.json\" is refused", warning.Message);
        Assert.Equal([false], lines.OnMainThread("is refused"));
        // Only the generator branch can set this flag; the other two kinds are judged by their
        // state in the next lines.
        Assert.False(handedOn);
        // The served text has the id "served" and the built-in copy "classic", so the id tells
        // which one the state holds.
        if (document == Document.Classic) Assert.Equal("classic", ClassicState.GetClassicData()?.Id);
        // None of the served collection texts lists a puzzle, so a list with entries shows that
        // the built-in config is still in place.
        if (document == Document.Collection) Assert.NotEmpty(GetIQPuzzleConfigQry.Execute()!.PuzzleConfigDataModel!.Puzzles);
    }

    /// <summary>Difficulty ranges, levels and the defaults share addresses, and a refused text would be fetched and refused for each.</summary>
    [FreshFact]
    public void A_generator_text_refused_once_is_not_asked_for_again_in_the_run()
    {
        // The handler may be called off the main thread, hence a concurrent queue. It keeps the
        // order of the requests, which the last check compares.
        var asked = new ConcurrentQueue<string>();
        FakeServer.Mount((request, _) =>
        {
            asked.Enqueue(request.RequestUri!.AbsoluteUri);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("""{ "cherryPickRange": 101 }""") });
        });

        // The second round repeats the address and must cause no request, yet its arrival has to
        // be reported or the wait below would not end. The third differs only in its query and
        // counts as another address, so it is fetched and refused once more.
        foreach (var url in new[] { Url, Url, Url + "?v=2" })
        {
            var arrived = false;
            InvHandConfigUtils.LoadInvHandConfig(url, _ => Assert.Fail("A refused text was handed on."), arrived: () => arrived = true);
            Frames.Until(() => arrived);
            Frames.Step(3);
        }

        // The other way of loading has to respect the earlier refusal as well: this call adds
        // neither a request nor a warning.
        Frames.Run(InvHandConfigUtils.DownloadConfigsAsync([Url]));

        Assert.Equal([Url, Url + "?v=2"], asked);
        Assert.Equal(2, Fresh.Logged.Count(line => line.Message.Contains("is refused")));
    }

    [FreshTheory]
    [InlineData(Document.Classic)]
    [InlineData(Document.Collection)]
    public void A_stored_copy_beyond_a_bound_gives_way_to_the_built_in_one(Document document)
    {
        if (document == Document.Classic)
        {
            // Written straight to the store, without a server, so that offline mode finds it. Its
            // id "stored" would show in the state if the copy were accepted.
            ClassicConfigService.CacheConfig("""{ "id": "stored", "specialShapesConfig": { "popupDisplayLength": 2147483647 } }""");
            InitClassicConfigCmd.HandleOfflineMode();
            Assert.Equal("classic", ClassicState.GetClassicData()?.Id);
        }
        else
        {
            // The store sets a copy that it cannot use aside, as it does a damaged one.
            Fresh.ExpectError("\"iq-puzzle-config.json\" is damaged");
            // The puzzle list is deliberately empty: puzzles found afterwards can only have come
            // from the built-in config.
            IQPuzzleConfigService.CacheConfig("""{ "puzzleConfigDataModel": { "maxIndicators": 2147483647, "puzzles": [] } }""");
            InitIQPuzzleConfigCmd.HandleOfflineMode();
            Assert.NotEmpty(GetIQPuzzleConfigQry.Execute()!.PuzzleConfigDataModel!.Puzzles);
        }

        Assert.Contains(Fresh.Logged, line => line.Severity == LogSeverity.Warning && line.Message.Contains("is refused"));
    }

    /// <summary>Which of the lines logged while it listens were written on the main thread.</summary>
    sealed class LinesByThread : IDisposable
    {
        /// <summary>
        /// Lines arrive from the worker as well as from the main thread, so the queue has to bear
        /// concurrent writers.
        /// </summary>
        readonly ConcurrentQueue<(string Message, bool OnMainThread)> lines = new();

        public LinesByThread() => Log.Written += Take;

        /// <summary>
        /// Gives one flag for each matching line, in the order of writing, so a caller checks the
        /// number of lines and their thread in one comparison.
        /// </summary>
        public bool[] OnMainThread(string part) => [.. lines.Where(it => it.Message.Contains(part)).Select(it => it.OnMainThread)];

        /// <summary>
        /// The event would otherwise keep this listener alive and go on filling it after its test.
        /// </summary>
        public void Dispose() => Log.Written -= Take;

        /// <summary>
        /// The thread is asked for here because a handler runs on the thread that raises the event;
        /// asked later, in OnMainThread, it would tell only about the test's own thread.
        /// </summary>
        void Take(LogEntry entry) => lines.Enqueue((entry.Message, MainThread.IsCurrent));
    }
}
