using Ironfern.BoardClearModule.Controllers;
using Ironfern.BoardClearModule.DataModels;
using Ironfern.BoardClearModule.GridAnimations;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The picture of blocks that greets a new game on the board, and sweeps away to leave the board as it begins.</summary>
static class BoardTransition
{
    const string Clover = """
        .gg..gg.
        gggggggg
        gggyyggg
        .gyyyyg.
        .gyyyyg.
        gggyyggg
        gggggggg
        .gg..gg.
        """;

    const string Heart = """
        .rr..rr.
        rrrrrrrr
        rrorrrrr
        rorrrrrr
        .rrrrrr.
        ..rrrr..
        ...rr...
        ........
        """;

    const string Star = """
        ...yy...
        ...yy...
        yyyyyyyy
        .yyooyy.
        ..yooy..
        .yyyyyy.
        .yy..yy.
        y......y
        """;

    public static Node Build()
    {
        var runner = new BoardClearConfigRunnerCtrl
        {
            boardClearConfigs =
            [
                Config(new DiagonalRowGridAnimation(), 0.035f, new DiagonalRowGridAnimation(), 0.035f),
                Config(new ExpandingSquareGridAnimation(), 0.08f, new RandomCellsGridAnimation(), 0.012f),
                Config(new StaggeredRowsGridAnimation(), 0.012f, new ColumnGridAnimation(), 0.045f),
            ],
        };

        var blocker = new HitTarget("TransitionBlocker") { FillsWindow = true };
        var grid = BlockPicture.Grid(GameStates.Cols, BoardView.TileSize);
        var ctrl = new BoardTransitionCtrl { configRunner = runner, boardClearGridCtrl = grid.Get<BoardClearGridCtrl>()!, canvas = blocker };

        return new Node("BoardTransition") { runner, ctrl, grid.At(0, BoardView.CentreY), blocker }.OnLayer(Layers.Effects);
    }

    static BoardClearConfigDataModel Config(BaseGridAnimation entry, float entryStep, BaseGridAnimation exit, float exitStep) =>
        BlockPicture.Config([Clover, Heart, Star], (entry, entryStep), (exit, exitStep), hold: 0.3f, after: 0.05f);
}
