/*
 * Checks what survives when the program is closed and started again. Tests with several starts
 * share one Installation, whose launches run in order and see the data that earlier ones left, so
 * their order matters. Position turns the state of play into one string that can be carried from
 * one launch to the next and compared. The remaining tests write a broken save by hand, or read
 * the save model after the first deal.
 */
using Ironfern.DataModels;
using Ironfern.Game.States;
using Ironfern.GamePersistenceModule.States;
using Ironfern.JourneyModule.States;
using Ironfern.QueueModule.States;
using Ironfern.ScoreModule.States;
using Ironfern.StreakComboVisualFeedbackModule.States;
using Newtonsoft.Json;
using Quadrine.Playtest.Bot;

namespace Quadrine.Tests.Play;

public class SavedGameTests
{
    /// <summary>
    /// Shared by the damaged saves whose fault lies in another field, so that missing counters are
    /// not what spoils them.
    /// </summary>
    const string Counters = "\"gameState\":{\"brc\":2}";

    /// <summary>
    /// Covers what a continued game must restore, apart from the score, which is compared
    /// separately. Goals without an item are left out. A new kind of state that is saved belongs
    /// here too, or its loss would go unnoticed.
    /// </summary>
    static string Position => JsonConvert.SerializeObject(new
    {
        board = Driver.Board!.GetGridDataAsBuffer(),
        bank = Driver.Bank!.RemainingShapes.Select(shape => new { shape.ShapeIdx, shape.ShapeData.Guid, shape.ShapeColor }),
        goals = Goal.OfLevel().Where(goal => goal.Item is not null).Select(goal => goal.Collected),
        streak = StreakState.StreakCount.GetValue(),
        GameStates.BankRefreshCount,
    });

    /// <summary>
    /// The quotes keep out names that only begin with Game_End. The query runs anew at each use, so
    /// a wait on it sees events that arrive later.
    /// </summary>
    static IEnumerable<string> GameEnds =>
        Backend.Server.Api.Events.Select(it => it.ToString()).Where(text => text.Contains("\"Game_End\"") && text.Contains("discontinue"));

    [Fact]
    public void Closing_in_mid_game_and_continuing_brings_back_board_bank_score_and_streak()
    {
        using var installation = new Installation();
        // Plays one move at a time until a streak is running and a single shape is left. A streak
        // of zero or a full bank would look the same in a new game and prove nothing.
        var (position, score) = installation.Launch(() =>
        {
            Rounds.Launch();
            Rounds.StartWith("PlayClassic");
            while (StreakState.StreakCount.GetValue() == 0 || Driver.Bank!.RemainingShapes.Count() != 1) Assert.Equal(1, Driver.Autoplay(1));
            return (Position, ScoreState.GetCurrentScore());
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            Rounds.StartWith("ContinueClassic");
            Frames.Wait(1);

            Assert.Equal((position, score), (Position, ScoreState.GetCurrentScore()));
            Assert.Equal($"{score}", Stage.FindAll<Label>().Single(label => label.Name == "Score").Text);
            // Three moves use the one restored shape and two from the next bank, so dealing has to
            // work after a restore as well.
            Assert.Equal(3, Driver.Autoplay(3));
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            // PlayClassic, unlike ContinueClassic, begins at zero whatever was played before.
            Rounds.StartWith("PlayClassic");
            Assert.Equal((0, GameStartTypes.New), (ScoreState.GetCurrentScore(), GameStates.GameStartType));
        });
    }

    [Fact]
    public void A_level_is_continued_with_its_progress_but_its_save_is_no_use_to_another_level()
    {
        using var installation = new Installation();
        // Stops once some goal has progress, since a level with all goals at zero could not show
        // that progress is restored.
        var position = installation.Launch(() =>
        {
            Rounds.Launch();
            Rounds.OpenLevel();
            while (Goal.OfLevel().All(goal => goal.Collected == 0)) Assert.Equal(1, Driver.Autoplay(1));
            Frames.Wait(1);
            return Position;
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            Rounds.OpenLevel();
            Assert.Equal(position, Position);
            Assert.Equal(GameStartTypes.Continue, GameStates.GameStartType);
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            // Moved before OpenLevel, so the save of the former level is met by a different one,
            // which starts new and leaves no save behind.
            JourneyState.CurrentLevelIndex++;
            Rounds.OpenLevel();
            Assert.Equal((false, GameStartTypes.New), (GamePersistenceState.HasJourneySessionData, GameStates.GameStartType));
        });
    }

    /// <summary>
    /// Four kinds of damage in turn: text cut off in the middle, a board of two cells, a full board
    /// without counters, and a sound board beside a Box grid of one cell.
    /// </summary>
    [FreshTheory]
    [InlineData("{\"gridData\":[1,2")]
    [InlineData("{" + Counters + ",\"gridData\":[1,2]}")]
    [InlineData("{\"gridData\":BOARD}")]
    [InlineData("{" + Counters + ",\"gridData\":BOARD,\"mechanicGrids\":{\"Box\":[1]}}")]
    public void A_damaged_save_still_lets_a_new_game_start(string save)
    {
        var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, GamePersistenceState.DataServiceDirName)).FullName;
        // Attribute arguments must be constants, so BOARD stands in them for 64 empty cells and is
        // filled in here.
        var text = save.Replace("BOARD", JsonConvert.SerializeObject(new int[64]));
        File.WriteAllText(Path.Combine(folder, GamePersistenceState.ClassicDataServiceFilename), text);
        Fresh.ExpectError("is damaged");

        Rounds.Launch();
        Rounds.StartWith("PlayClassic");

        // Placing one shape shows that the new game is playable and not merely open.
        Assert.Equal((GameStartTypes.New, 1), (GameStates.GameStartType, Driver.Autoplay(1)));
    }

    [FreshFact]
    public void The_tutorials_score_is_carried_into_the_first_game_and_saved_with_its_first_bank()
    {
        Rounds.Launch();
        // Stands for the points earned in the tutorial, and must be set before the game scene
        // loads.
        ScoreState.SetCurrentScore(120, true);

        Rounds.OpenAfterTutorial();

        var save = GamePersistenceState.GetClassicGamePersistenceDataModel()!;
        Assert.Equal((120, 3), (save.scoreState!.score, save.shapesBank!.shapes!.Count(shape => shape is not null)));
    }

    [Fact]
    public void A_game_that_was_closed_is_reported_once_at_the_next_start_and_other_actions_keep_waiting()
    {
        using var installation = new Installation();
        installation.Launch(() =>
        {
            Rounds.Launch();
            Rounds.StartWith("PlayClassic");
            Driver.Autoplay(2);
            // An action that the lobby leaves alone, to show that handling the closed game does
            // not empty the whole queue.
            QueueState.AddToQueue(new QueueItem { action = "ForAnotherScene" });
        });

        installation.Launch(() =>
        {
            Rounds.Launch();
            Frames.Until(() => GameEnds.Any());
            // Leaves time for a second report, which Assert.Single would then catch.
            Frames.Wait(40);

            Assert.Single(GameEnds);
            Assert.Equal(["ForAnotherScene"], QueueState.GetActionQueue().Select(item => item.action));
        });
    }
}
