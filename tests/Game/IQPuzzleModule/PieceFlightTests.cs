/*
 * Checks how many puzzle pieces fly as indicators after they are won or after a puzzle is
 * completed. Each test calls Start, sets the static progress or configuration, and counts the
 * events that the controllers raise. Handlers are attached before the trigger, since events raised
 * earlier would be missed.
 */
using Ironfern.AppModule.Commands;
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.States;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.Scenes.Lobby;
using Quadrine.Composition;
using Zandrel;
using Progress = Ironfern.IQPuzzleModule.States.IQPuzzleProgressionState;

namespace Quadrine.Tests.Game.IQPuzzleModule;

public class PieceFlightTests
{
    static void Start()
    {
        Providers.Current = StandInProviders.Create();
        InitIQPuzzleConfigCmd.HandleOfflineMode();
        GameStates.GameMode = GameModes.None;
    }

    [FreshFact]
    public void Won_pieces_wait_for_the_chest_screen_to_close_and_then_at_most_ten_fly()
    {
        Start();
        Progress.IQPuzzleProgressionDataModel.piecesUnlockedSinceLastMainMenuIndicators = 25;
        var flights = 0;
        IQPuzzleEvents.AddPendingPieceIndicator += () => flights++;
        // While the chest screen is pending, the request below is held back. Moving its state to
        // "none" releases it.
        ChangeAppStateCmd.Execute("gacha", "pending");
        Fresh.Place(new Node("Queuer") { new IQPuzzlePieceUnlockedIndicatorQueuerCtrl() });

        IQPuzzleEvents.GachaAppStateSetOnMainMenuStart?.Invoke();
        Assert.Equal(0, flights);

        ChangeAppStateCmd.Execute("gacha", "none");
        // Of 25 pieces 10 fly, and the counter goes to 0, so the other 15 are dropped rather than
        // kept for the next visit.
        Assert.Equal((10, 0), (flights, Progress.IQPuzzleProgressionDataModel.piecesUnlockedSinceLastMainMenuIndicators));
    }

    [FreshTheory]
    [InlineData(0, 10)]
    [InlineData(3, 3)]
    [InlineData(-3, 0)]
    public void The_puzzle_config_limits_the_flying_pieces_and_a_limit_of_0_means_ten(int maxIndicators, int expected)
    {
        // The 25 waiting pieces exceed each limit tried, so the limit decides the count: 0 gives
        // 10, 3 gives 3 and -3 gives none. The counter is cleared even when nothing flies.
        Start();
        GetIQPuzzlePuzzleConfigQry.Execute()!.maxIndicators = maxIndicators;
        Progress.IQPuzzleProgressionDataModel.piecesUnlockedSinceLastMainMenuIndicators = 25;
        var flights = 0;
        IQPuzzleEvents.AddPendingPieceIndicator += () => flights++;

        new IQPuzzlePieceUnlockedIndicatorQueuerCtrl().TriggerAddingPiecesToQueue();

        Assert.Equal((expected, 0), (flights, Progress.IQPuzzleProgressionDataModel.piecesUnlockedSinceLastMainMenuIndicators));
    }

    [FreshTheory]
    [InlineData(1, 2, 2)]
    [InlineData(2, 2, 0)]
    [InlineData(0, int.MaxValue, 32)]
    public void A_completed_puzzle_sends_its_grand_prize_pieces_no_more_than_there_are_and_none_once_every_grand_prize_is_complete(
        int completedGrandPrizes, int reward, int landings)
    {
        Start();
        GetPuzzleQry.Execute("strawberry")!.CompletionRewardAmount = reward;
        // With one grand prize complete a reward of 2 still sends 2, and with two complete it
        // sends none. With none complete, a reward of int.MaxValue is cut to 32.
        foreach (var grandPrize in GetAllGrandPrizePuzzlesQry.Execute(sorted: true)!.Take(completedGrandPrizes)) Progress.SetPuzzleCompleted(grandPrize.Id);
        var (landed, last) = (0, 0);
        IQPuzzleEvents.GrandPrizePieceIndicatorLanded += () => landed++;
        // Copies the running count when the final landing is announced. It equals the total only
        // if that event comes after the last landing; with no flights both stay 0.
        IQPuzzleEvents.FinalGrandPrizePieceIndicatorLanded += () => last = landed;
        Fresh.Place(PieceFlights.Build());

        IQPuzzleEvents.TriggerGrandPrizePieceIndicators?.Invoke("strawberry");
        Frames.Wait(8);

        Assert.Equal((landings, landings), (landed, last));
    }
}
