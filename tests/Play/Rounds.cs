using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.Game.Controllers;
using Ironfern.Game.States;
using Ironfern.Game.Utils;
using Ironfern.JourneyModule.States;
using Ironfern.Scenes.Game;
using Ironfern.TutorialModule.States;
using Quadrine.Composition;

namespace Quadrine.Tests.Play;

/// <summary>The ways into a round and out of it that whole-game tests share.</summary>
static class Rounds
{
    public static string Ending => GetAppStateQry.Execute("game-failed");

    /// <summary>Starts the program for a player who is past the tutorial, and waits in the lobby.</summary>
    public static void Launch(Options? options = null)
    {
        TutorialState.DidCompleteTutorial = true;
        Driver.Start(options);
        Driver.UntilButton("PlayClassic");
    }

    /// <summary>The journey's current level, wherever a test has moved it.</summary>
    public static void OpenLevel()
    {
        JourneyState.SetCurrentLevelFromLevelIdx();
        Open(GameModes.Journey);
    }

    /// <summary>A classic game as the tutorial's end starts it.</summary>
    public static void OpenAfterTutorial()
    {
        GameStates.GameMode = GameModes.Tutorial;
        Open(GameModes.Classic);
    }

    /// <summary>Taps a button that loads the game screen, and waits for that game's first bank.</summary>
    public static void StartWith(string button)
    {
        var previous = Driver.Bank;
        Driver.TapWhenReady(button);
        Frames.Until(() => !previous.IsAlive());
        Driver.UntilBank();
    }

    /// <summary>
    /// Lays out a board whose top rows the next shape completes, and places it. One block at the bottom stays, unless told not to. The
    /// blocks of those rows may be of another kind.
    /// </summary>
    public static DraggableShapeCtrl ClearRows(bool leaveABlock = true, int block = BlockTypes.StandardIdxMin) =>
        ClearRows(Driver.Bank!.RemainingShapes.First(), leaveABlock, block);

    public static DraggableShapeCtrl ClearRows(DraggableShapeCtrl shape, bool leaveABlock = true, int block = BlockTypes.StandardIdxMin)
    {
        var cells = new int[GameStates.ConstantTotalSlots];
        for (var row = 0; row < shape.Rows; row++)
            for (var col = 0; col < GameStates.Cols; col++)
                cells[row * GameStates.Cols + col] = col < shape.Cols && shape.Data[row * shape.Cols + col] > 0 ? 0 : block;

        cells[^1] = leaveABlock ? 1 : 0;
        Driver.Board!.SetGridData(cells);
        Assert.True(Driver.Place(shape.ShapeIdx, 0, 0));
        return shape;
    }

    /// <summary>Scatters shapes, avoiding lines where it can, until none fits.</summary>
    public static void Lose()
    {
        var chance = new Random(1);
        while (true)
        {
            List<(int Slot, int Cell, bool Clears)> moves = [];
            Frames.Until(() => GetAppStateQry.Execute() != "game" || (moves = PossibleMoves()).Count > 0);
            if (moves.Count == 0) return;

            var (slot, cell, _) = moves.OrderBy(move => move.Clears).ThenBy(_ => chance.Next()).First();
            Driver.Place(slot, cell / GameStates.Cols, cell % GameStates.Cols);
        }
    }

    static void Open(GameModes mode)
    {
        GameStates.GameMode = mode;
        Stage.LoadNow(GameScene.Name);
        Driver.UntilBank();
    }

    static List<(int Slot, int Cell, bool Clears)> PossibleMoves()
    {
        if (Driver.Bank!.IsDealing) return [];

        var occupied = BoardMask.Of(Driver.Board!.GetGridCellData());
        return
        [
            .. from shape in Driver.Bank.RemainingShapes
               where shape.ShapeData.CanBePlacedForced != false
               let footprint = shape.ShapeData.Footprint
               from cell in Enumerable.Range(0, GameStates.ConstantTotalSlots)
               where (footprint.Anchors(occupied) >> cell & 1) == 1
               select (shape.ShapeIdx, cell, BoardMask.FullLines(occupied | footprint.Blocks << cell) != 0),
        ];
    }
}
