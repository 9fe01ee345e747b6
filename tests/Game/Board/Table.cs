/*
 * Sets up a playable board, shape bank and level for other tests and offers shorthand to fill and
 * inspect them. The constructor composes the game, sets the mode, builds the views and places them
 * on the stage. After that a test usually calls Lay for the board and Deal for the bank, then
 * reads cells and slots through the indexers. Both methods return the table, so calls can be
 * chained.
 */
using Ironfern.DataModels;
using Ironfern.Game.Commands;
using Ironfern.Game.Controllers;
using Ironfern.Game.States;
using Ironfern.GameServerModule.States;
using Ironfern.Scenes;
using Ironfern.Scenes.Game;
using Ironfern.ShapesModule.Controllers;
using Quadrine.Composition;

namespace Quadrine.Tests.Game.Board;

/// <summary>The game's own board and bank on an otherwise empty stage, played with the pointer.</summary>
sealed class Table
{
    public const string Single = "Shape_0_0", Pair = "Shape_1_0", UprightPair = "Shape_1_1", Square = "Shape_2_0";

    public Table(GameModes mode = GameModes.Classic)
    {
        // The game is composed and the mode set before the views are built, so whatever they read
        // on creation is already there.
        GameRoot.Compose(new Options());
        GameStates.GameMode = mode;

        var (board, bank) = (new BoardView(), new BankView());
        (Grid, Events, Bank) = (board.Grid, board.Events, bank.Ctrl);
        // With generation on start switched off, the bank is not filled until a test asks for it
        // through Deal.
        Level = new LevelCtrl { _gridCtrl = Grid, _shapeBankCtrl = Bank, GenerateShapesOnStart = false };
        Fresh.Place(new Node { Wire.StartState(Wire.Default, "game"), new SetCurrentShapeDatabaseCtrl(), board.Root, bank.Root, Level });
        // One frame lets the placed controllers start before a test touches them.
        Frames.Step();
    }

    public static GameConfigDataModel Config => GameServerState.GameServerConfig.GameConfig.GetValue();

    public GridCtrl Grid { get; }

    public GridEventsCtrl Events { get; }

    public ShapeBankCtrl Bank { get; }

    public LevelCtrl Level { get; }

    public int[] Filled => [.. Grid.Tiles.Index().Where(tile => !tile.Item.IsEmpty()).Select(tile => tile.Index)];

    public GridTileUiCtrl this[int row, int col] => Grid.GridCells[row, col];

    /// <summary>
    /// The slot must hold a shape: the null check is merely silenced, so an empty slot comes back
    /// as null.
    /// </summary>
    public DraggableShapeCtrl this[int slot] => Bank.GetCurrentShapes()[slot]!;

    public static ShapeData Shape(string id) => Resources.Load<ShapeData>($"Shapes/{id}")!;

    /// <summary>Rows of level-grid codes from the top, "." for an empty cell. What is left out is empty too.</summary>
    public Table Lay(params string[] rows)
    {
        // Cells are addressed row by row, so the third code of the second row lands at 1 * 8 + 2 =
        // 10. The array always has 64 entries, the size that the command accepts.
        var codes = new string[64];
        foreach (var (row, text) in rows.Index())
            foreach (var (col, code) in text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
                codes[row * 8 + col] = code == "." ? "" : code;

        HandleStringGridDataCmd.Execute(codes, Grid);
        return this;
    }

    public Table Deal(params string?[] ids)
    {
        // A null id is handed on as a null shape, which lets a test leave a slot without one.
        Bank.SetStartingShapes(Array.ConvertAll(ids, id => id is null ? null : Shape(id)));
        Bank.Generate();
        return Dealt();
    }

    public Table Dealt()
    {
        // Dealing takes several frames, and the slots are not ready to be used before it ends.
        Frames.Until(() => !Bank.IsDealing);
        return this;
    }

    /// <summary>Fills the top row with plain blocks but for its last cell, and completes it there.</summary>
    public void ClearTopRow()
    {
        // Cells that already hold something are left as they are, so a gem or balloon laid there
        // earlier takes part in the clear. The last cell has to be empty for the placement below.
        for (var col = 0; col < 7; col++)
            if (this[0, col].IsEmpty()) Grid.SetCellValueOnly(0, col, 1);

        Deal(Single, Single, Single);
        // Puts the shape of slot 0 on row 0, column 7. The method returns without waiting for
        // whatever follows the clear.
        Assert.True(Driver.Place(0, 0, 7));
    }
}
