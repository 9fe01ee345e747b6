/*
 * Checks how a journey is chosen, how its levels and awards are won, and what of that is read back
 * from disk. The helpers of Journeys put offers and a document into the static states, and
 * WinLevels then plays on those. Where a restart matters, each run is an Installation.Launch over
 * one data folder. Begin comes before AwardsState.Init and WinLevels, which need a journey to work
 * on, and the tests let frames pass before they read the progress file.
 */
using Ironfern.AwardsModule.States;
using Ironfern.DataModels;
using Ironfern.JourneyModule.States;
using Ironfern.SagaModule.States;
using Mossgrove.Services;
using Newtonsoft.Json.Linq;
using static Quadrine.Tests.Game.JourneyModule.Journeys;

namespace Quadrine.Tests.Game.JourneyModule;

public class JourneyProgressTests
{
    /// <summary>
    /// With the saga on, sequence 0 gives journey 1; journeys 2 and 3 share sequence 1, where
    /// priority 7 beats 3, and once 3 is completed its rival 2 is not offered any more. Journeys 4
    /// and 5, with a missing or null number, are left out. With the saga off only priority counts,
    /// highest first: 9, 8, 7, 3, 1.
    /// </summary>
    [FreshTheory]
    [InlineData(true, new[] { 1, 3 })]
    [InlineData(false, new[] { 5, 4, 3, 2, 1 })]
    public void Journeys_come_in_saga_order_or_else_by_priority(bool saga, int[] expected)
    {
        Fresh.ExpectError("selectedNotCompletedEvent is null");
        if (!saga) TurnSagaOff();
        var offers = PlainJson.Read<GameServerActivationEventsDataModel>("""
            { events: [{ id: 2, priority: 3, sequence_number: 1 }, { id: 1, priority: 1, sequence_number: 0 },
                       { id: 3, priority: 7, sequence_number: 1 }, { id: 4, priority: 8 }, { id: 5, priority: 9, sequence_number: null }] }
            """)!.Events!;

        foreach (var id in expected)
        {
            Assert.Equal(id, Choose(offers));
            ActivationJourneyState.SetCompleted();
        }

        Assert.Null(JourneyGameServerState.GetActivationJourney(calledFromOffline: false));
    }

    /// <summary>
    /// Both modes start with journey 1, by sequence 0 or by priority 2 over 1. Its Duration is 3600
    /// seconds, so after 61 minutes journey 2 takes over outside the saga, while the saga keeps 1.
    /// </summary>
    [FreshTheory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_started_journey_runs_out_only_outside_the_saga(bool saga, int expected)
    {
        if (!saga) TurnSagaOff();
        GameServerActivationEventDataModel[] offers = [Offer(1, sequence: 0, priority: 2), Offer(2, sequence: 1)];
        Choose(offers);
        ActivationJourneyState.SetActivationStartTime();

        Frames.Skip(TimeSpan.FromMinutes(61));
        // A second start must not wind the clock back: with a new hour, journey 1 would be chosen
        // again outside the saga too.
        ActivationJourneyState.SetActivationStartTime();

        Assert.Equal(expected, Choose(offers));
    }

    [Fact]
    public void Progress_and_awards_outlive_the_program_and_the_saga_counts_on_into_the_next_journey()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            Begin(Document(2, 3));
            AwardsState.Init();
            ActivationJourneyState.SetActivationStartTime();
            // The pages hold 2 and 3 levels: the second win closes page 0 and collects award 0,
            // the third moves the level index to 3.
            WinLevels(3);
            JourneyState.LobbyLastSeenCellIdx = 104;
        });

        installation.Launch(() =>
        {
            Begin(Document(2, 3));
            AwardsState.Init();
            Assert.Equal((3, 104), (JourneyState.CurrentLevelIndex, JourneyState.LobbyLastSeenCellIdx));
            Assert.True(AwardsState.CurrentAwardSet is { lastCollectedIndex: 0, IsSet: true, bannerMainColor: "#BF3449" });

            WinLevels(2);
            // Two wins from index 3 would give 5, but the index stops at 4, the last of five
            // levels.
            Assert.Equal((4, "level-5"), (JourneyState.CurrentLevelIndex, JourneyState.GetCurrentLevelId()));
            SagaState.SetCurrentJourneyCompleted(true);

            Begin(Document(4), id: 2);
            AwardsState.Init();
            WinLevels(1);
            // The saga index adds up across journeys: 5 levels of the first and 1 of the second
            // make 6.
            Assert.Equal((1, 6), (JourneyState.CurrentLevelIndex, SagaState.GetLevelIdx()));
            Assert.Equal((1, 2), (SagaState.GetPreviousCompletedJourney()!.journeyId, SagaState.GetCompletedPagesCount()));
            Assert.Equal(1, SagaState.GetSagaJourneyFromCurrentJourney()!.pageCount);
            // One win on a page of four levels collects nothing, so the second set stays at -1.
            Assert.Equal([1, -1], AwardsState.GetAwardSets()!.Select(set => set.lastCollectedIndex));
        });
    }

    [Fact]
    public void Progress_outlives_lost_preferences_since_its_file_names_its_journey()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            Begin(Document(2, 3));
            WinLevels(2);
        });
        File.Delete(Path.Combine(installation.DataFolder, "prefs.json"));

        installation.Launch(() =>
        {
            Begin(Document(2, 3));
            Assert.Equal(2, JourneyState.CurrentLevelIndex);
        });
    }

    [Fact]
    public void A_journey_that_lost_levels_since_the_last_run_goes_on_from_its_last_one()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            Begin(Document(2, 3));
            WinLevels(4);
        });

        installation.Launch(() =>
        {
            Begin(Document(3));
            // Four wins stored index 4, but three levels only reach index 2, so the index is
            // pulled back; the frame stepped below lets the corrected value reach the file.
            JourneyState.SetCurrentLevelFromLevelIdx();

            Assert.Equal((2, "level-3"), (JourneyState.CurrentLevelIndex, JourneyState.GetCurrentLevelId()));
            Frames.Step(1);
            Assert.Equal(2, SimpleJson.Read<JourneyDto>(File.ReadAllText(FileAt("user-journey-data.json")))!.currentLevelIndex);
        });
    }

    [FreshFact]
    public void Nothing_of_a_replaced_journey_leaks_into_its_successor_or_stays_in_the_lobby()
    {
        List<int> lobbies = [];
        Stage.Register("2-MainMenu-1", () =>
        {
            lobbies.Add(JourneyState.GetLevelCount());
            return new Node("Lobby");
        });
        Begin(Document(10));
        ActivationJourneyState.SetActivationStartTime();
        (JourneyState.CurrentLevelIndex, JourneyState.JourneyCompleted, JourneyState.LobbyLastSeenPageIdx) = (9, true, 0);
        Stage.LoadNow("2-MainMenu-1");

        // Offers journey 2 before its document is there: the lobby is built again with
        // JourneyState.None as its count, and once more when Begin brings the six levels.
        Choose(Offer(2, sequence: 1));
        Frames.Wait(0.5);
        Begin(Document(6), id: 2);
        Frames.Wait(0.5);

        var saved = SimpleJson.Read<JourneyDto>(File.ReadAllText(FileAt("user-journey-data.json")));
        Assert.True(saved is { gameServerJourneyVariantId: 2, currentLevelIndex: 0, journeyCompleted: false, lobbyLastSeenPageIdx: -1 });
        Assert.Null(ActivationJourneyState.GetEndTime());
        Assert.Equal([10, JourneyState.None, 6], lobbies);
    }

    [FreshFact]
    public void Progress_saved_between_two_journeys_keeps_the_shape_of_its_file()
    {
        Begin(Document(2, 3));
        ActivationJourneyState.Clear();
        JourneyState.ClearCurrentJourneyDataModel();
        JourneyState.LobbyLastSeenCellIdx = 4;
        Frames.Step(1);

        var saved = JObject.Parse(File.ReadAllText(FileAt("user-journey-data.json")));
        string[] keys =
        [
            "journeyId", "levelCount", "currentLevelIndex", "lastSeenLevelIndex", "timeLastPlayed", "journeyCompleted",
            "gameServerJourneyVariantId", "lobbyLastSeenPageIdx", "lobbyLastSeenCellIdx", "lobbyLastRevealedCellIdx", "wonLevelIndex",
        ];
        Assert.Equal(keys, saved.Properties().Select(member => member.Name));
        Assert.Equal(("", -1, -1, 4), ((string?)saved["journeyId"], (int)saved["levelCount"]!,
            (int)saved["gameServerJourneyVariantId"]!, (int)saved["lobbyLastSeenCellIdx"]!));
        Assert.Equal(JourneyState.None, (int)saved["wonLevelIndex"]!);
    }

    [FreshTheory]
    [InlineData("user-journey-data.json")]
    [InlineData("user-awards.json")]
    [InlineData("player-saga/player-saga-progress.json")]
    [InlineData("activation-journeys.json")]
    public void A_damaged_file_is_set_aside_and_play_goes_on(string file)
    {
        Fresh.ExpectError("is damaged");
        Prefs.SetString(JourneyState.GetLastJourneyGuidKey(), "Activation-1");
        SafeFile.Write(FileAt(file), "{\"journeys\":[{");

        Begin(Document(2, 3));
        AwardsState.Init();
        WinLevels(2);

        // Two wins fill the first page, so counting and collecting work from the start although
        // the file could not be read.
        Assert.Equal((2, 0), (SagaState.GetLevelIdx(), AwardsState.CurrentAwardSet!.lastCollectedIndex));
        Assert.True(File.Exists(FileAt(file + ".damaged")));
    }

    /// <summary>
    /// The award is unlocked while the index still stands on the award level; after NextLevel the
    /// check would look at the level that follows.
    /// </summary>
    static void WinLevels(int count)
    {
        for (var won = 0; won < count; won++)
        {
            if (JourneyState.IsAwardLevel()) AwardsState.UnlockCurrentAward();
            JourneyState.NextLevel();
        }
    }
}
