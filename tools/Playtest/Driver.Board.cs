using Ironfern.AppModule.Queries;
using Ironfern.DataModels;
using Ironfern.Game.Controllers;
using Ironfern.Game.States;
using Ironfern.UiModule;
using Quadrine.Playtest.Bot;

namespace Quadrine.Playtest;

// Playing a round.
public static partial class Driver
{
    const float AimTolerance = 16;
    const int MostCorrections = 5;

    /// <summary>Null in a scene without one.</summary>
    public static GridCtrl? Board => UiManager.Instance?.GridCtrl;

    public static ShapeBankCtrl? Bank => Stage.Find<ShapeBankCtrl>();

    /// <summary>Waits until a whole bank has been dealt and nothing covers it.</summary>
    public static void UntilBank() => Frames.Until(() => Bank is { } bank && IsWithinReach(bank), what: "a bank within reach");

    /// <summary>Drags a shape so that its top-left corner lies on that cell, lets go, and answers whether the board took it.</summary>
    public static bool Place(int slot, int row, int col)
    {
        var shape = Carry(slot, row, col);
        Release();
        return shape.isPlacedOnBoard;
    }

    /// <summary>Like <see cref="Place"/>, but keeps holding the shape.</summary>
    public static DraggableShapeCtrl Carry(int slot, int row, int col)
    {
        if (Bank is not { } bank || Board is not { } board) throw new PlaytestException("There is no board on the screen.");
        if (!GridCtrl.IsValidCell(row, col)) throw new PlaytestException($"The board has no cell in row {row}, column {col}.");

        UntilBank();
        var shape = bank.RemainingShapes.FirstOrDefault(it => it.ShapeIdx == slot) ?? throw new PlaytestException($"Slot {slot} is empty.");
        var tile = board.GridCells[row, col].Node;
        Vector2 Miss() => tile.ToWorld(tile.Size * new Vector2(shape.Cols - 1, 1 - shape.Rows) / 2) - shape.Node.Position;

        // Aimed by eye, since the settings decide how far the shape floats from the pointer and can make it outrun the pointer.
        Hold(shape.Node.Position);
        var gain = Vector2.One;
        for (var tries = 0; tries < MostCorrections && Miss().Length() > AimTolerance; tries++)
        {
            var (step, before) = (Miss() / gain, shape.Node.Position);
            MoveTo(Input.PointerPosition + step);
            if (bank.CurrentDraggableShapeCtrl != shape) break;
            if (Math.Abs(step.Y) > 1) gain.Y = (shape.Node.Position - before).Y / step.Y;
        }

        return shape;
    }

    /// <summary>Lets the bot make up to that many placements, and answers how many it made. It stops when the round ends.</summary>
    public static int Autoplay(int count)
    {
        if (Bank is not { } bank) throw new PlaytestException("There is no board on the screen.");

        bool IsOver() => !bank.IsAlive() || GetAppStateQry.Execute() != DraggableShapeCtrl.GameAppState;
        for (var placed = 0; placed < count; placed++)
        {
            Move? next = null;
            Frames.Until(() => IsOver() || (IsWithinReach(bank) && (next = ChooseMove(bank)) is not null), what: "a move or the end");
            if (next is not var (slot, row, col)) return placed;
            if (Place(slot, row, col)) continue;

            return IsOver() ? placed : throw new PlaytestException($"The board refused slot {slot} at row {row}, column {col}.");
        }

        return count;
    }

    static bool IsWithinReach(ShapeBankCtrl bank) =>
        !bank.IsDealing && bank.RemainingShapes.Any(shape => Input.HitTest(shape.Node.Position)?.IsWithin(shape.Node) == true);

    static Move? ChooseMove(ShapeBankCtrl bank)
    {
        var eyes = new Eyes();
        var pieces = bank.RemainingShapes.Where(shape => shape.ShapeData.CanBePlacedForced != false).Select(eyes.Read).ToList();
        return Planner.Choose(eyes.Read(Board!), pieces, mustClear: GameStates.GameMode == GameModes.Tutorial);
    }
}
