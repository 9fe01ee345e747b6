using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.LobbyModule.States;
using Ironfern.Scenes.Chests;
using Ironfern.ScoreModule.States;
using static Quadrine.Tests.Play.Chests;

namespace Quadrine.Tests.Play;

/// <summary>The chest road from an empty data folder: earned in a game, opened in its screen, kept across a kill.</summary>
public class ChestTests
{
    [FreshFact]
    public void A_chest_from_a_classic_game_opens_with_its_extras_and_a_chest_from_a_level_opens_after_it()
    {
        LaunchWithCollection();
        EarnClassicChest();
        var chest = Pending!;
        BackToTheChest();

        WatchForExtraPiece();
        WatchForExtraPiece();
        Assert.False(Sight.CanTap("ExtraPieces"));
        Frames.Wait(1);
        Assert.Contains($"x{chest.piecesAwarded!.Length + 2}", Sight.Texts);
        OpenAndCollect();

        Driver.UntilState("gacha", "none");
        Assert.Equal((1, chest.piecesAwarded.Length + 2), (IQPuzzleProgressionState.TotalGachaReceived, Unlocked));

        // The journey's schedule gives a chest for its second level, which the next level's button opens in the game itself.
        Rounds.OpenLevel();
        WinLevelsUntilAChest();

        Assert.Equal(GameModes.Journey, Pending!.gachaSource);
        var won = Driver.Bank;
        var next = JourneyState.CurrentLevelIndex;
        Driver.UntilButton("OpenChest");
        Assert.Equal(GameModes.Journey, GameStates.GameMode);
        OpenAndCollect();

        // The shipped settings lead on to the level whose button opened the chest; only the first chest of all returns to the lobby.
        Frames.Until(() => !won.IsAlive(), what: "the next level");
        Driver.UntilBank();
        Assert.Equal((2, "game", next), (IQPuzzleProgressionState.TotalGachaReceived, GetAppStateQry.Execute(), JourneyState.CurrentLevelIndex));
    }

    [FreshFact]
    public void A_chest_sounds_as_it_drops_in_rocks_unlatches_bursts_and_deals_its_cards()
    {
        LaunchWithCollection();
        EarnClassicChest();
        var chest = Pending!;
        var ear = new Ear();
        BackToTheChest();
        Frames.Wait(3.5);
        Assert.Superset(new HashSet<string> { "intro", "land", "wobble" }, ear.Take().ToHashSet());

        WatchForExtraPiece();
        Frames.Wait(1.5);
        Assert.Contains("extra-piece", ear.Take());

        Driver.TapWhenReady("OpenChest");
        Driver.UntilButton("CollectPieces");
        var burst = chest.gachaRarity == "platinum" ? "open-diamond" : $"open-{chest.gachaRarity}";
        var landings = chest.piecesAwarded!.Select(piece => $"piece-land-{GetPuzzleFromPieceQry.Execute(piece)!.Rarity}");
        var heard = ear.Take().ToList();
        HashSet<string> opening = ["latch", "score-tick", "unlock", burst, "piece-reveal", "gem-spawn", "gem-fly", .. landings];
        Assert.Superset(opening, heard.ToHashSet());
        Assert.True(heard.IndexOf("latch") < heard.IndexOf("unlock"));
    }

    /// <summary>
    /// The first chest holds four pieces, two rows of cards; a platinum chest with its extras nine or ten in three rows; and a chest
    /// as full as the collection's settings may make it two hundred, for which the cards shrink with the gaps between them. They tilt
    /// by where they stand and bob for ever once landed.
    /// </summary>
    [FreshTheory]
    [InlineData(0, 0, 0, 24)]
    [InlineData(5, 4, 2, 24)]
    [InlineData(6, 4, 2, 24)]
    [InlineData(100, 100, 0, 4)]
    public void The_cards_of_an_open_chest_keep_apart_and_clear_of_its_title_and_its_chest(int pieces, int extras, int adverts, float apartBy)
    {
        const float room = 24;
        LaunchWithCollection();
        EarnClassicChest();
        if (pieces > 0) FillTheChest(pieces, extras, earned: adverts == 0);
        var count = Pending!.piecesAwarded!.Length + extras;
        BackToTheChest();
        for (var advert = 0; advert < adverts; advert++) WatchForExtraPiece();
        Driver.TapWhenReady("OpenChest");
        Driver.UntilButton("CollectPieces");
        var screen = Stage.Find("ChestPanel")!;
        var (title, chest) = (screen.Find("Chest/Title")!.WorldRect, screen.Find("Frame")!.WorldRect);
        var layout = Stage.Find<GachaPuzzleRewardAnimationCtrl>()!;
        var cards = layout.Cards.Select(card => card.Node).ToList();
        Assert.Equal(count, cards.Count);

        // The last card leaves the chest a launch's delay after the one before, and then flies and pops for well under 1.5 s.
        Frames.Wait((layout.delayInSeconds * count) + 1.5);

        var (apart, underTitle, aboveChest) = (float.MaxValue, float.MaxValue, float.MaxValue);
        for (var frame = 0; frame < 200; frame += 5)
        {
            var rects = cards.Select(card => card.WorldRect).ToList();
            apart = Math.Min(apart, rects.SelectMany((rect, i) => rects.Skip(i + 1).Select(other => Gap(rect, other))).Min());
            underTitle = Math.Min(underTitle, title.Bottom - rects.Max(rect => rect.Top));
            aboveChest = Math.Min(aboveChest, rects.Min(rect => rect.Bottom) - chest.Top);
            Frames.Step(5);
        }

        Assert.True(apart >= apartBy && Math.Min(underTitle, aboveChest) >= room, $"apart {apart}, under the title {underTitle}, above the chest {aboveChest}");
    }

    /// <summary>
    /// Makes the chest on its way a platinum one with these many pieces and extras, of the pieces that a chest may give now and round
    /// again when they run out; its extras are earned already, or wait for their adverts.
    /// </summary>
    static void FillTheChest(int pieces, int extras, bool earned)
    {
        var ids = GetAllLockedPuzzlePiecesQry.Execute(availableOnly: true)!;
        var chest = Pending!;
        chest.gachaRarity = "platinum";
        chest.piecesAwarded = [.. Enumerable.Range(0, pieces).Select(i => ids[i % ids.Length])];
        chest.rewardedVideoPieces = [.. Enumerable.Range(pieces, extras).Select(i => new RewardedVideoPieceContainer { piece = ids[i % ids.Length], rewarded = earned })];
    }

    /// <summary>How far apart two rectangles stand, across or up; below 0 when they overlap.</summary>
    static float Gap(Rect a, Rect b) => Math.Max(Math.Max(a.Left - b.Right, b.Left - a.Right), Math.Max(a.Bottom - b.Top, b.Bottom - a.Top));

    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_earned_in_a_classic_game_opens_before_the_next_one(bool returnsToLobby)
    {
        LaunchWithCollection();
        // The first chest of all always leads to the collection; this one stands for any later chest.
        GetFtueConfigQry.Execute()!.returnToLobbyAfterFtueGacha = false;
        GetIQPuzzleConfigQry.Execute()!.GachaConfigDataModel!.classicGachaConfig!.returnToLobbyAfterGacha = returnsToLobby;
        EarnClassicChest();
        var ended = Driver.Bank;

        Driver.TapWhenReady("PlayAgain");
        Driver.UntilButton("OpenChest");
        Assert.True(ended.IsAlive());
        OpenAndCollect();

        if (returnsToLobby)
        {
            Driver.UntilScene(LobbyState.GetMainMenuSceneName());
            return;
        }

        Frames.Until(() => !ended.IsAlive(), what: "the next game");
        Driver.UntilBank();
        Assert.Equal((GameModes.Classic, "game", 0), (GameStates.GameMode, GetAppStateQry.Execute(), ScoreState.GetCurrentScore()));
        Assert.Equal(1, IQPuzzleProgressionState.TotalGachaReceived);
    }

    [FreshTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_earned_by_a_level_opens_on_next_level_and_then_leads_to_that_level_unless_the_settings_say_the_lobby(bool returnsToLobby)
    {
        LaunchWithCollection();
        GetFtueConfigQry.Execute()!.returnToLobbyAfterFtueGacha = false;
        var chests = GetIQPuzzleConfigQry.Execute()!.GachaConfigDataModel!;
        (chests.journeyGachaConfig!.returnToLobbyAfterGacha, chests.classicGachaConfig!.returnToLobbyAfterGacha) = (returnsToLobby, !returnsToLobby);
        Rounds.OpenLevel();
        WinLevelsUntilAChest();

        var won = Driver.Bank;
        var next = JourneyState.CurrentLevelIndex;
        Driver.UntilButton("OpenChest");
        OpenAndCollect();

        if (returnsToLobby)
        {
            Driver.UntilScene(LobbyState.GetMainMenuSceneName());
            Assert.Null(IQPuzzleGachaState.GachaResultsFinishedAction);
            return;
        }

        Frames.Until(() => !won.IsAlive(), what: "the next level");
        Driver.UntilBank();
        Assert.Equal((GameModes.Journey, "game", next), (GameStates.GameMode, GetAppStateQry.Execute(), JourneyState.CurrentLevelIndex));
    }

    /// <summary>On a slow connection the chests' pictures come in only once the first game has begun, and that game earns a chest.</summary>
    [FreshTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chest_whose_pictures_came_during_the_game_shows_on_the_end_screen_and_cheers_when_its_bar_fills(bool record)
    {
        var pictures = new TaskCompletionSource();
        Backend.Server.Spoil = async (request, answer, cancellation) =>
        {
            if (BundleCache.NameOf(request.RequestUri!.AbsolutePath).StartsWith("chest-", StringComparison.Ordinal)) await pictures.Task.WaitAsync(cancellation);
            return answer;
        };
        Rounds.Launch();
        if (!record) ScoreState.DailyScore = ScoreState.WeeklyScore = ScoreState.MonthlyScore = ScoreState.YearlyScore = ScoreState.BestEverScore = 99_999;
        Rounds.StartWith("PlayClassic");
        Assert.False(IQPuzzleProgressionState.InitialAssetsDownloaded);
        pictures.SetResult();
        Frames.Until(() => IQPuzzleProgressionState.InitialAssetsDownloaded, what: "the chests' pictures");

        var ear = new Ear();
        while (GetAppStateQry.Execute() == "game") Driver.Autoplay(400);
        Driver.UntilButton("Home");
        Assert.NotNull(Pending);
        Assert.Equal(record ? "results" : "game-over", Rounds.Ending);
        var screen = Stage.FindAll<ClassicGachaProgressBarCtrl>().Single(bar => bar.Node.Name == (record ? "Results" : "GameOver"));
        var row = screen.gachaProgressBarContainer.Single();
        Frames.Until(() => screen.progressBar.Single().CurrentAmount == screen.targetScore, what: "the bar's fill");
        Frames.Wait(1.5);

        Assert.True(row.ActiveInHierarchy);
        Assert.Equal(ChestPicture.IdleKey, row.Find<Animator>()!.State);
        Assert.Contains("wobble", ear.Take());
        Assert.DoesNotContain(Fresh.Logged, line => line.Message.StartsWith("A routine cannot start", StringComparison.Ordinal));
    }

    [Fact]
    public void A_chest_left_shut_when_the_game_is_killed_comes_back_with_the_extra_piece_already_earned()
    {
        using var installation = new Installation();
        var (rarity, pieces, extra) = installation.Launch(() =>
        {
            LaunchWithCollection();
            EarnClassicChest();
            BackToTheChest();
            WatchForExtraPiece();
            return Installation.Kill((Pending!.gachaRarity, string.Join(" ", Pending.piecesAwarded!), Pending.EarnedExtras().Single()));
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            Driver.UntilButton("OpenChest");
            Assert.Equal((rarity, pieces, extra), (Pending!.gachaRarity, string.Join(" ", Pending.piecesAwarded!), Pending.EarnedExtras().Single()));
            var count = pieces.Split(' ').Length + 1;
            Assert.Contains($"x{count}", Sight.Texts);
            Assert.Contains(Stage.Find<GachaPuzzleRewardAnimationCtrl>()!.Cards, card => card.PieceId == extra);

            OpenAndCollect();
            Assert.Contains(IQPuzzleProgressionState.IQPuzzleProgressionDataModel.puzzleProgressions, puzzle => puzzle.PiecesUnlocked.Contains(extra));
            Assert.Equal(count, Unlocked);
        });
    }
}
