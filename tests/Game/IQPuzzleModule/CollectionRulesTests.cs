/*
 * Checks the rules behind the collection: how chests are earned and filled, how finished puzzles
 * pay out, and which configs are accepted. Most tests call Start, which loads the shipped config
 * offline and returns it, and then adjust that config in place before running a command. Chest
 * tests go through FinishClassic or the chest commands and read the result from the static
 * Progress. Tests that span a kill use two launches of one Installation, so that only stored data
 * connects them. Config tests feed JSON straight to Parse, or through Download when the cached
 * copy and the player's pieces matter too.
 */
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.Services;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.States;
using Ironfern.QueueModule.States;
using Ironfern.ScoreModule.States;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Quadrine.Composition;
using Zandrel;
using Progress = Ironfern.IQPuzzleModule.States.IQPuzzleProgressionState;

namespace Quadrine.Tests.Game.IQPuzzleModule;

public class CollectionRulesTests
{
    const string Url = "https://content.test/collection.json";

    static string ShippedText => Resources.Text("OfflineData/IQPuzzle")!;

    /// <summary>
    /// Progress and config are static, so this is the common starting point. Tests change the
    /// returned object in place and rely on the commands and queries seeing that change.
    /// </summary>
    static IQPuzzleConfigDataModel Start(GameModes mode = GameModes.Classic)
    {
        Providers.Current = StandInProviders.Create();
        InitIQPuzzleConfigCmd.HandleOfflineMode();
        Progress.SetInitialAssetsDownloaded();
        GameStates.GameMode = mode;
        return GetIQPuzzleConfigQry.Execute()!;
    }

    /// <summary>
    /// The reply has status 200 even for broken text, so a failure comes from the content and not
    /// from the transfer. Frames.Run carries the command through before the test goes on.
    /// </summary>
    static void Download(string text)
    {
        FakeServer.Mount(200, System.Text.Encoding.UTF8.GetBytes(text));
        Frames.Run(InitIQPuzzleConfigCmd.Execute(Url));
    }

    /// <summary>
    /// The score is the game's total so far, not an increment. A revived game is therefore played
    /// by calling this again with a higher total in the same session.
    /// </summary>
    static void FinishClassic(int score, GameEndReason reason = GameEndReason.Lose)
    {
        ScoreState.SetCurrentScore(score, notifyChange: false);
        TriggerGameFinishedGachaActionsCmd.Execute(reason);
    }

    [Fact]
    public void The_first_chest_is_fixed_outlives_a_kill_and_gives_only_the_extras_that_were_earned()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            Start();
            FinishClassic(5000);
            // A few frames pass before the kill; the next launch has to manage with what was
            // stored by then.
            Frames.Step(2);
            Installation.Kill();
        });

        installation.Launch(() =>
        {
            Start();
            Assert.True(GetPuzzleFeatureRevealedQry.Execute());
            Assert.Single(QueueState.GetActionQueue());

            // Only the extra at index 1 is marked as earned. The unlocked pieces therefore jump
            // from 04 to 06, as the extra that was not earned stays locked.
            Progress.PendingGachaResults!.rewardedVideoPieces![1].rewarded = true;
            RewardPendingGachaResultsCmd.Execute();

            Assert.Equal("01 02 03 04 06", string.Join(' ', GetUnlockedPiecesForPuzzleQry.Execute("strawberry")!.Select(it => it.Id[^2..])));
            // Collecting the chest counts it once towards unlocking puzzles, sets the 5000 points
            // back to 0 and clears the pending results.
            Assert.Equal((1, 0, false), (Progress.PuzzleUnlockValue, Progress.CumulativeScoreSinceLastClassicGachaReceived, Progress.HasPendingGachaResults));
            Assert.Empty(QueueState.GetActionQueue());
        });
    }

    [FreshFact]
    public void Chests_give_every_piece_exactly_once_and_open_locked_puzzles_when_nothing_else_is_left()
    {
        var config = Start();
        // Puts the locked puzzles far out of reach of the chest count, so they can only open
        // because nothing else is left. A value of 0 stays 0, so a puzzle that needs no chests
        // remains open.
        foreach (var puzzle in config.PuzzleConfigDataModel!.Puzzles) puzzle.unlockValue *= 1000;
        List<string> given = [];

        // The loop ends when creating a chest leaves nothing pending, which means that no piece is
        // left to give. Each pass has to collect its chest before the next one is created.
        for (CreatePendingClassicGachaCmd.Execute("gold"); Progress.PendingGachaResults is { } chest; CreatePendingClassicGachaCmd.Execute("gold"))
        {
            // A piece offered as an extra must not also be among those the chest gives outright.
            Assert.Empty(chest.piecesAwarded!.Intersect(chest.rewardedVideoPieces!.Select(extra => extra.piece)));
            // The extras are not marked as earned, so they are not counted here and have to turn
            // up in a later chest.
            given.AddRange(chest.piecesAwarded!);
            RewardPendingGachaResultsCmd.Execute();
        }

        // Both lists are sorted but keep their duplicates, so a piece given twice fails the
        // comparison just as a missing one does.
        Assert.Equal(config.PuzzleConfigDataModel.Puzzles.SelectMany(puzzle => puzzle.Pieces).Select(it => it.Id).Order(), given.Order());
        Assert.Equal(2, Progress.Gacha.classicProbabilityIndex);
    }

    [FreshFact]
    public void Each_point_of_a_revived_game_counts_once_and_a_poor_or_discontinued_game_not_at_all()
    {
        // With this limit at 0 the points do not bring a chest, which would reset the running
        // total that the test reads.
        Start().GachaConfigDataModel!.classicGachaConfig!.probabilities[0].maxCumulativeScore = 0;
        GameStats.IncPlayerTotalPlaySessions();

        // 49 points are too few and the discontinued 900 do not count. The next game end adds 300,
        // and 500 in the same session adds only the 200 above that. A new session then starts from
        // nothing and its 50 are just enough: 300 + 200 + 50 = 550.
        FinishClassic(49);
        FinishClassic(900, GameEndReason.Discontinue);
        FinishClassic(300);
        FinishClassic(500);
        GameStats.IncPlayerTotalPlaySessions();
        FinishClassic(50);

        Assert.Equal((550, false), (Progress.CumulativeScoreSinceLastClassicGachaReceived, Progress.HasPendingGachaResults));
    }

    [FreshFact]
    public void Points_that_an_older_version_recorded_in_the_preferences_are_not_credited_again()
    {
        Start().GachaConfigDataModel!.classicGachaConfig!.probabilities[0].maxCumulativeScore = 0;
        GameStats.IncPlayerTotalPlaySessions();
        // The two entries say which session was credited and up to what score. The session is the
        // current one, so a final score of 350 adds only 350 - 300 = 50.
        Prefs.SetInt(App.Identifier + "-chest-credited-game", GameStats.PlayerTotalPlaySessions);
        Prefs.SetInt(App.Identifier + "-chest-credited-score", 300);

        FinishClassic(350);

        Assert.Equal(50, Progress.CumulativeScoreSinceLastClassicGachaReceived);
    }

    [Fact]
    public void Points_credited_just_before_a_kill_are_not_credited_again_when_the_revived_game_ends()
    {
        // Start is called inside, because each launch has to load its own state from what was
        // stored.
        static void Finish(int score)
        {
            Start().GachaConfigDataModel!.classicGachaConfig!.probabilities[0].maxCumulativeScore = 0;
            FinishClassic(score);
        }

        using var installation = new Installation();
        installation.Launch(() =>
        {
            // The session count goes up in the first launch only, so the game that ends after the
            // kill is still the same one.
            GameStats.IncPlayerTotalPlaySessions();
            Finish(300);
            Frames.Step(2);
            Installation.Kill();
        });

        var credited = installation.Launch(() =>
        {
            Finish(350);
            return Progress.CumulativeScoreSinceLastClassicGachaReceived;
        });

        // The 300 survive the kill and the second end adds 50. Forgetting what had been credited
        // would give 650, and losing the total would give 50.
        Assert.Equal(350, credited);
    }

    [Theory]
    [InlineData(0, "bronze")]
    [InlineData(1, "bronze")]
    [InlineData(3, "gold")]
    [InlineData(4, "gold")]
    [InlineData(5, "bronze")]
    public void A_classic_chest_takes_the_latest_step_of_its_cycle(uint opened, string rarity)
    {
        // The cycle has the five steps 0 to 4. Bronze gives no index and holds from step 0, and
        // gold takes over at step 2. So 3 opened chests give gold, while 5 wrap round to step 0
        // and give bronze again.
        var schedule = new GachaRewardScheduleDataModel
        {
            maxScheduleIndex = 4,
            rewardSchedule = [new() { gachaRarity = "bronze" }, new() { gachaRarity = "gold", scheduleIndex = 2 }],
        };

        Assert.Equal(rarity, GetGachaRewardScheduleContainerForClassicGachaReceivedQry.Execute(opened, schedule).gachaRarity);
    }

    [FreshTheory]
    [InlineData(1, GameEndReason.Win, 1)]
    [InlineData(1, GameEndReason.Lose, null)]
    [InlineData(0, GameEndReason.Win, null)]
    public void A_journey_chest_comes_with_the_win_of_a_scheduled_level(int cycle, GameEndReason reason, int? rewardedAt)
    {
        var schedule = Start(GameModes.Journey).GachaConfigDataModel!.journeyGachaConfig!.startingGachaRewardSchedule!;
        // A cycle of 1 puts a chest on the first level. A cycle of 0 leaves the shipped schedule
        // alone, where winning that level brings none.
        if (cycle > 0) (schedule.maxScheduleIndex, schedule.rewardSchedule) = (cycle, [new() { gachaRarity = "gold", scheduleIndex = cycle }]);

        TriggerGameFinishedGachaActionsCmd.Execute(reason);

        // Without a pending chest the expression is null, which is how the cases without a reward
        // are expected.
        Assert.Equal(rewardedAt, Progress.PendingGachaResults?.journeyLevelRewardedAt);
    }

    [FreshFact]
    public void A_completed_puzzle_pays_once_and_its_pieces_spill_into_the_next_grand_prize()
    {
        Start();
        // Brings the castle to one piece short of complete.
        UnlockGrandPrizePiecesCmd.Execute(15);
        PuzzleGameState.SetConfig(GetPuzzleQry.Execute("strawberry"));

        SetPuzzleCompletedCmd.Execute("strawberry");
        SetPuzzleCompletedCmd.Execute("strawberry");

        // Finishing the strawberry pays two pieces: 15 + 2 = 17, of which the castle takes its
        // sixteenth and the dragon gets the one left over. Paying for the second call as well
        // would leave the dragon with three.
        Assert.Equal((16, 1), (GetUnlockedPiecesForPuzzleQry.Execute("castle")!.Length, GetUnlockedPiecesForPuzzleQry.Execute("dragon")!.Length));
        Assert.Equal(["castle"], GetAvailableGrandPrizePuzzlesQry.Execute()!.Select(prize => prize.Id));
        Assert.True(GetReturnToLobbyBreadcrumbActive.Execute());

        // The castle has all its pieces but stays the current prize until it is marked as
        // completed; only then does the dragon follow and the breadcrumb go out.
        IQPuzzleOpenedCmd.Execute("castle");
        Progress.SetPuzzleCompleted("castle");
        Assert.Equal(("dragon", false), (GetCurrentGrandPrizeQry.Execute()!.Id, GetReturnToLobbyBreadcrumbActive.Execute()));
    }

    [FreshFact]
    public void A_download_that_renames_a_won_piece_leaves_the_player_as_many_and_a_broken_one_changes_nothing()
    {
        Start();
        Download(ShippedText);
        UnlockPuzzlePieceCmd.Execute("duck-02");
        // Each occurrence of the id is replaced, so the piece that the player owns no longer
        // exists in the second download.
        var renamed = ShippedText.Replace("duck-02", "duck-two");

        Download(renamed);
        // The error has to be announced before the download that logs it.
        Fresh.ExpectError("[InitIQPuzzleConfigCmd][Execute]");
        Download("{\"enabled\":");

        // One piece under another id: the lost one was replaced, neither dropped nor kept under
        // its old name.
        Assert.NotEqual("duck-02", Assert.Single(Progress.GetUnlockedPuzzlePieceIDs("duck")!));
        // The broken text must not reach the cache, which still holds the last download that could
        // be read.
        Assert.Equal((true, renamed), (IQPuzzleConfigState.IsEnabled, IQPuzzleConfigService.LoadCachedConfig()));
    }

    [FreshTheory]
    [InlineData("iq-puzzle-config.json", "{\"enabled\":[", true)]
    [InlineData("iq-puzzle-progression.json", "[1,2", true)]
    [InlineData("iq-puzzle-progression.json", """{"$type":"System.IO.FileInfo","puzzleProgressions":[null],"gachaProgression":null}""", false)]
    public void A_damaged_file_still_lets_a_chest_be_earned(string file, string text, bool isReported)
    {
        // Written before Start, because that is where the files are read. The third text is
        // well-formed JSON with unusable content, so no damage is reported, yet a chest must still
        // be earned.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(App.DataFolder, "iq-puzzle")).FullName, file), text);
        if (isReported) Fresh.ExpectError($"\"{file}\" is damaged");
        Start();

        FinishClassic(5000);

        Assert.True(Progress.HasPendingGachaResults);
    }

    [FreshTheory]
    [InlineData("", "a b c d", 1f)]
    [InlineData("a", "b c d", 0.25f)]
    [InlineData("a b c", "d", 0.25f)]
    public void A_puzzle_near_completion_weighs_each_of_its_last_pieces_by_its_multiplier(string excluded, string candidates, float weight)
    {
        var puzzle = Newtonsoft.Json.JsonConvert.DeserializeObject<IQPuzzleDataModel>("""
            {"id":"kite","loweredProbabilityPieces":3,"loweredProbabilityMultiplier":0.25,"pieces":[{"id":"a"},{"id":"b"},{"id":"c"},{"id":"d"}]}
            """)!;

        // The excluded pieces count as already gone. Four left is above the limit of 3, so the
        // weight stays 1; with three left it is 0.25, and with one left it is still 0.25, so the
        // multiplier is applied once and not per missing piece.
        var drawn = GetLockedPiecesWithProbabilitiesFromPuzzlesQry.Execute([puzzle], excluded.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(candidates, string.Join(' ', drawn.Select(it => it.Piece.Id)));
        Assert.All(drawn, it => Assert.Equal(weight, it.Probability));
    }

    [Fact]
    public void Nulls_in_a_config_count_as_left_out()
    {
        var config = IQPuzzleConfigDataModel.Parse("""{"puzzleConfigDataModel":{"puzzles":[null,{"pieces":null,"gridSize":{"rows":1,"cols":2},"grid":[null,"aa"]}]}}""");

        var puzzle = Assert.Single(config!.PuzzleConfigDataModel!.Puzzles);
        Assert.Empty(puzzle.Pieces);
        // The null cell becomes an empty code and keeps its place. Dropping it would leave one
        // code for the two cells of the grid.
        Assert.Equal(["", "aa"], puzzle.grid);
    }

    /// <summary>A picture of a thousand pieces would stall the frame of every reset; a downloaded one has only so many.</summary>
    [FreshTheory]
    [InlineData("puzzles", IQPuzzleConfigDataModel.MostPieces, true)]
    [InlineData("puzzles", IQPuzzleConfigDataModel.MostPieces + 1, false)]
    [InlineData("grandPrizePuzzles", 1000, false)]
    public void A_downloaded_puzzle_of_too_many_pieces_is_left_out(string list, int pieces, bool kept)
    {
        // Piece i lies on cell i. Even a thousand pieces end at cell 999, inside the 1024 cells of
        // the grid, so only their number can get the puzzle left out.
        var many = string.Join(',', Enumerable.Range(0, pieces).Select(i => $$"""{"id":"p{{i}}","cells":[{{i}}]}"""));
        // Three dollar signs make triple braces the placeholders, so the JSON's own single and
        // double braces remain plain text.
        var config = IQPuzzleConfigDataModel.Parse($$$"""{"puzzleConfigDataModel":{"{{{list}}}":[{"id":"few","gridSize":{{{Grid}}},"pieces":[{"id":"a"}]},{"id":"many","gridSize":{{{Grid}}},"pieces":[{{{many}}}]}]}}""")!;

        var puzzles = list == "puzzles" ? config.PuzzleConfigDataModel!.Puzzles : config.PuzzleConfigDataModel!.GrandPrizePuzzles;
        Assert.Equal(kept ? ["few", "many"] : ["few"], puzzles.Select(puzzle => puzzle.Id));
        Assert.Equal(!kept, Fresh.Logged.Any(entry => entry.Message.Contains("\"many\" has")));
    }

    /// <summary>
    /// A valid grid for tests that are about something else, so that it is no reason for leaving a
    /// puzzle out.
    /// </summary>
    const string Grid = """{"rows":32,"cols":32}""";

    /// <summary>A grid that no board can draw, or pieces off it, would take the memory, the frame or the board's own cells with them.</summary>
    [FreshTheory]
    [InlineData("""{"rows":10,"cols":10}""", "[0,99]", 0, "")]
    [InlineData("""{"rows":10,"cols":10}""", "[0,99]", 100, "")]
    [InlineData("""{"rows":30000,"cols":30000}""", "[0]", 0, "a grid of 30000 by 30000 cells")]
    [InlineData("""{"rows":46341,"cols":46341}""", "[0]", 0, "a grid of 46341 by 46341 cells")]
    [InlineData("""{"rows":-3,"cols":10}""", "[0]", 0, "a grid of -3 by 10 cells")]
    [InlineData("""{"rows":0,"cols":0}""", "[]", 0, "a grid of 0 by 0 cells")]
    [InlineData("""{"rows":10,"cols":10}""", "[0,100]", 0, "the piece \"odd-1\" on a cell outside its grid")]
    [InlineData("""{"rows":10,"cols":10}""", "[-1]", 0, "the piece \"odd-1\" on a cell outside its grid")]
    [InlineData("""{"rows":10,"cols":10}""", "[0]", 99, "99 cell codes for the 100 cells of its grid")]
    public void A_downloaded_puzzle_whose_grid_cannot_be_drawn_is_left_out(string gridSize, string cells, int codes, string fault)
    {
        // Zero codes are accepted, but otherwise there must be one for each cell: 100 for 10 by
        // 10, not 99. The cells of that grid run from 0 to 99. 46341 squared is 2,147,488,281,
        // just past the largest int, so a product taken in 32 bits would turn negative and slip
        // under an upper limit.
        var grid = string.Join(',', Enumerable.Repeat("\"a\"", codes));
        // The first piece is sound, so the message has to name the second. The same puzzle goes
        // into both lists below, because both have to be filtered.
        var odd = $$$"""{"id":"odd","gridSize":{{{gridSize}}},"grid":[{{{grid}}}],"pieces":[{"id":"odd-0","cells":[1]},{"id":"odd-1","cells":{{{cells}}}}]}""";
        var config = IQPuzzleConfigDataModel.Parse($$$"""{"puzzleConfigDataModel":{"grandPrizePuzzles":[{{{odd}}}],"puzzles":[{{{odd}}},{"id":"fine","gridSize":{{{Grid}}}}]}}""")!;

        var kept = fault == "" ? new[] { "odd", "fine" } : ["fine"];
        Assert.Equal(kept, config.PuzzleConfigDataModel!.Puzzles.Select(puzzle => puzzle.Id));
        Assert.Equal(kept.Length - 1, config.PuzzleConfigDataModel.GrandPrizePuzzles.Length);
        var warnings = Fresh.Logged.Where(entry => entry.Message.Contains("\"odd\"")).Select(entry => entry.Message).ToList();
        if (fault == "") Assert.Empty(warnings);
        else Assert.All(warnings, warning => Assert.Matches($"The puzzle \"odd\" has {Regex.Escape(fault)}.*, and is left out.$", warning));
        // Assert.All passes on an empty list, so this count is what proves that there was one
        // warning for each of the two lists.
        Assert.Equal(fault == "" ? 0 : 2, warnings.Count);
    }

    /// <summary>A locked tile shows the chests opened against its unlock value, which at 2,147,483,647 ran over the tiles beside it.</summary>
    [FreshTheory]
    [InlineData(0, true)]
    [InlineData(IQPuzzleConfigDataModel.MostUnlockValue, true)]
    [InlineData(IQPuzzleConfigDataModel.MostUnlockValue + 1, false)]
    [InlineData(int.MaxValue, false)]
    [InlineData(-1, false)]
    public void A_downloaded_puzzle_whose_unlock_value_its_tile_cannot_show_is_left_out(int unlockValue, bool kept)
    {
        var config = IQPuzzleConfigDataModel.Parse($$$"""{"puzzleConfigDataModel":{"puzzles":[{"id":"odd","UnlockValue":{{{unlockValue}}},"gridSize":{{{Grid}}}},{"id":"fine","gridSize":{{{Grid}}}}]}}""")!;

        Assert.Equal(kept ? ["odd", "fine"] : ["fine"], config.PuzzleConfigDataModel!.Puzzles.Select(puzzle => puzzle.Id));
        var warnings = Fresh.Logged.Where(entry => entry.Message.Contains("\"odd\"")).Select(entry => entry.Message);
        // Whatever the log puts before the sentence is cut off, so only the wording of the warning
        // itself is compared.
        Assert.Equal(kept ? [] : [$"The puzzle \"odd\" has the UnlockValue {unlockValue}, outside 0 to 999, and is left out."], warnings.Select(line => line[(line.IndexOf("The puzzle", StringComparison.Ordinal))..]));
    }

    [FreshFact]
    public void The_shipped_puzzles_pass_as_they_are()
    {
        // The ids are taken from the raw JSON, from each list under the puzzle config, so a
        // shipped puzzle that Parse leaves out shows up as a difference.
        var listed = JToken.Parse(ShippedText).SelectTokens("puzzleConfigDataModel.*[*].id").Select(id => (string)id!).Order().ToList();

        var puzzles = IQPuzzleConfigDataModel.Parse(ShippedText)!.PuzzleConfigDataModel!;

        // Guards the comparison below, which would also hold if both sides were empty.
        Assert.NotEmpty(listed);
        Assert.Equal(listed, puzzles.Puzzles.Concat(puzzles.GrandPrizePuzzles).Select(puzzle => puzzle.Id).Order());
    }
}
