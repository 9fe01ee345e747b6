/*
 * Follows classic games and journey levels through their endings: results, revive offer, game
 * over, next level and award. Each test launches, enters a round through Rounds, forces or plays
 * out the end, and then checks both Rounds.Ending and the buttons on screen. Records are raised to
 * 99,999 where a loss must not count as a new record, since that changes which ending appears.
 * AssertEndScreenShows holds the checks common to a finished classic game.
 */
using Ironfern.AppModule.Commands;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.GamePersistenceModule.States;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.JourneyModule.States;
using Ironfern.Scenes.Lobby;
using Ironfern.ScoreModule.States;
using Ironfern.UiModule.States;

namespace Quadrine.Tests.Play;

public class RoundEndTests
{
    static int[] Board => Driver.Board!.GetGridDataAsBuffer();

    [FreshFact]
    public void Games_in_a_row_end_in_their_screens_and_only_the_first_after_the_tutorial_is_offered_no_revive()
    {
        Rounds.Launch();

        // A chest earned on the way would open before the next game.
        GetIQPuzzleGachaConfigQry.Execute()!.classicGachaConfig!.canObtainGacha = false;
        Rounds.OpenAfterTutorial();
        Driver.Autoplay(40);
        Rounds.Lose();
        Assert.Equal("results", Rounds.Ending);
        AssertEndScreenShows("New Record!");

        // Twice, because the second game over finds the state of the first still in its context.
        ScoreState.DailyScore = ScoreState.WeeklyScore = ScoreState.MonthlyScore = ScoreState.YearlyScore = ScoreState.BestEverScore = 99_999;
        for (var game = 0; game < 2; game++)
        {
            // StartWith waits for the old bank to go and a new one to be dealt, so the score below
            // belongs to the new game.
            Rounds.StartWith("PlayAgain");
            Assert.Equal(0, ScoreState.GetCurrentScore());
            Rounds.Lose();
            // Read straight after the loss, while the offer is up; the call below then outlasts
            // it.
            Assert.Equal("revive", Rounds.Ending);
            AssertEndScreenShows("Game Over");
        }

        Driver.Tap("Home");
        Driver.UntilButton("PlayClassic");
        // The finished games left no save, so the lobby has nothing to continue.
        Assert.False(Sight.CanTap("ContinueClassic"));
    }

    [FreshFact]
    public void Watching_the_advert_resumes_play_on_the_same_board_once()
    {
        Rounds.Launch();
        Rounds.StartWith("PlayClassic");
        Rounds.Lose();
        // Taken before the advert, as the values that the resumed game has to match.
        var (board, score) = (Board, ScoreState.GetCurrentScore());

        Driver.TapWhenReady("Revive");
        Driver.UntilBank();

        Assert.Equal(board, Board);
        // The score is kept but the bank is dealt afresh: the loss came because no remaining shape
        // fitted, so three new ones are needed to go on.
        Assert.Equal((score, 3), (ScoreState.GetCurrentScore(), Driver.Bank!.RemainingShapes.Count()));
        // Autoplay returns the number of shapes it placed, so 1 proves that a move is possible
        // again.
        Assert.Equal(1, Driver.Autoplay(1));
        Rounds.Lose();
        // The second loss goes straight to the results, which is the "once" of the test's name.
        Assert.Equal("results", Rounds.Ending);
        AssertEndScreenShows("New Record!");
    }

    [FreshFact]
    public void Closing_the_advert_early_ends_the_game_but_keeps_its_save()
    {
        Rounds.Launch();
        Rounds.StartWith("PlayClassic");
        Rounds.Lose();

        Driver.TapWhenReady("Revive");
        Driver.TapWhenReady("CloseAdvert");
        Driver.UntilButton("PlayAgain");

        // AssertEndScreenShows is no use here, because it demands that the save is gone, while an
        // advert closed early leaves it in place.
        Assert.Equal(("game-over", 0, true), (Rounds.Ending, ReviveState.ReviveCount, GamePersistenceState.HasClassicSessionData));
        // PlayAgain starts from nothing even though a save exists.
        Rounds.StartWith("PlayAgain");
        Assert.Equal((0, GameStartTypes.New), (ScoreState.GetCurrentScore(), GameStates.GameStartType));
    }

    [FreshFact]
    public void Letting_the_revive_offer_run_out_ends_the_game()
    {
        Rounds.Launch();
        ScoreState.DailyScore = ScoreState.WeeklyScore = ScoreState.MonthlyScore = ScoreState.YearlyScore = ScoreState.BestEverScore = 99_999;
        Rounds.StartWith("PlayClassic");
        Rounds.Lose();
        Driver.UntilButton("Revive");

        // The offer counts down by itself; nothing is pressed.
        Driver.UntilButton("PlayAgain");

        Assert.Equal(("game-over", 0), (Rounds.Ending, ReviveState.ReviveCount));
        Assert.False(Sight.CanTap("Revive"));
    }

    [FreshFact]
    public void No_revive_is_offered_without_a_connection()
    {
        Rounds.Launch();
        Rounds.StartWith("PlayClassic");

        // Cut only after the round has begun, so the launch and the deal run online and the loss
        // alone meets the missing network.
        Driver.SetNetwork(false);

        Rounds.Lose();

        Assert.NotEqual("revive", Rounds.Ending);
        AssertEndScreenShows("New Record!");
    }

    [FreshFact]
    public void A_lost_level_is_tried_again_and_a_won_one_moves_the_journey_on_once()
    {
        Rounds.Launch();
        Rounds.OpenLevel();
        // Puts the level into its failed state directly, without playing it to a loss.
        ChangeAppStateCmd.Execute("default", "game-failed");
        Rounds.StartWith("PlayAgain");
        Assert.Equal(0, JourneyState.CurrentLevelIndex);

        // One move is enough to write a save, which gives the check after the win something to see
        // removed.
        Driver.Autoplay(1);
        Assert.True(GamePersistenceState.HasJourneySessionData);
        Win();
        Assert.False(GamePersistenceState.HasJourneySessionData);
        Driver.UntilButton("NextLevel");
        Assert.Contains("First Light", Sight.Texts);
        Rounds.StartWith("NextLevel");

        Assert.Equal((1, GameStartTypes.New), (JourneyState.CurrentLevelIndex, GameStates.GameStartType));
        Assert.Equal("Garden Gate", JourneyState.GetCurrentLevelName());

        // A classic game from the lobby plays no journey level.
        Driver.Tap("Settings");
        // Home lies inside the settings, so that panel has to be open first.
        Driver.TapWhenReady("Home");
        Rounds.StartWith("PlayClassic");
        Assert.Null(JourneyState.GetCurrentLevelData());
    }

    [FreshFact]
    public void The_last_level_of_a_page_leads_to_its_award_and_not_to_the_next_level()
    {
        Rounds.Launch();
        // The index counts from zero: if the first page held 10 levels, its last would be index 9.
        // It is set before OpenLevel, which loads the level at the current index.
        JourneyState.CurrentLevelIndex = EndlessDataState.Pagination[0] - 1;
        Rounds.OpenLevel();

        Win();
        Driver.UntilButton("Continue");

        Assert.False(Sight.CanTap("NextLevel"));
        var ear = new Ear();
        Driver.Tap("Continue");
        // Taken before the wait for the lobby, so sounds played on the way there are not counted.
        Assert.Equal(["award-collect"], ear.Take());
        Driver.UntilScene(LobbyScene.Name);
    }

    /// <summary>
    /// Raises the game's own success event in place of reaching the goals. With no subscriber it
    /// does nothing, and the checks after it would fail.
    /// </summary>
    static void Win() => GameEvents.ForceGameSuccess?.Invoke();

    /// <summary>
    /// Expects a classic game that is over. If the revive offer is still up, nothing is tapped, and
    /// the wait for PlayAgain lasts until the offer has run out.
    /// </summary>
    static void AssertEndScreenShows(string title)
    {
        Driver.UntilButton("PlayAgain");
        Frames.Wait(1.5);

        Assert.Contains(title, Sight.Texts);
        var score = ScoreState.GetCurrentScore();
        Assert.Equal($"{score}", Stage.FindAll<Label>().Single(label => label.Name == "FinalScore").Text);
        // Only a record has a score table to compare. After a plain game over the tables still
        // hold 99,999, which the score would not equal.
        if (Rounds.Ending == "results") Assert.Equal(score, ScoreState.GetScoreForType(ScoreState.LastScoreType));
        Assert.False(GamePersistenceState.HasClassicSessionData);
    }
}
