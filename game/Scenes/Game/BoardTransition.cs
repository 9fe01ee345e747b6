/*
 * Builds the block picture that plays over the board when a game starts. A runner holds five
 * configurations of pictures with their entry and exit animations, and BoardTransitionCtrl
 * receives that runner, the grid's controller and the blocker, and so directs the run. The sweep
 * sounds when the runner starts to enter. The whole is one node on the effects layer, with the
 * grid centred on the board.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.BoardClearModule.Controllers;
using Ironfern.BoardClearModule.DataModels;
using Ironfern.BoardClearModule.GridAnimations;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>
/// The picture of blocks that greets a new game on the board with a sweep of sound, and leaves again as the game begins. The
/// blocks already on the board show through it.
/// </summary>
static class BoardTransition
{
    /// <summary>
    /// Eight rows of eight characters, like the pictures below. Its dots are the gaps through which
    /// the board can be seen.
    /// </summary>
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

    /// <summary>
    /// Has no dots, so it covers the whole board, one hue to a row.
    /// </summary>
    const string Rainbow = """
        rrrrrrrr
        oooooooo
        yyyyyyyy
        gggggggg
        bbbbbbbb
        iiiiiiii
        vvvvvvvv
        ********
        """;

    /// <summary>
    /// Filled and empty cells alternate as on a chessboard, 32 of each. The hues move two columns
    /// to the left at every second row, which makes them run in diagonals.
    /// </summary>
    const string Lattice = """
        b.g.y.o.
        .v.r.i.*
        g.y.o.b.
        .r.i.*.v
        y.o.b.g.
        .i.*.v.r
        o.b.g.y.
        .*.v.r.i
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

    /// <summary>
    /// The first three configurations draw on the outlined pictures, the last two on the patterns
    /// that span the grid.
    /// </summary>
    public static Node Build()
    {
        // In a journey the picture stays until the level's goals have been announced.
        var runner = new StartTransitionConfigRunnerCtrl
        {
            boardClearConfigs =
            [
                Config([Clover, Heart, Star], new DiagonalRowGridAnimation(), 0.035f, new DiagonalRowGridAnimation(), 0.035f),
                Config([Clover, Heart, Star], new ExpandingSquareGridAnimation(), 0.08f, new RandomCellsGridAnimation(), 0.012f),
                Config([Clover, Heart, Star], new StaggeredRowsGridAnimation(), 0.012f, new ColumnGridAnimation(), 0.045f),
                Config([Rainbow, Lattice], new InstantGridAnimation(), 0.12f, new DiagonalRowGridAnimation(), 0.04f),
                Config([Rainbow, Lattice], new ColumnGridAnimation(), 0.04f, new StaggeredRowsGridAnimation { cellsPerChunk = 4 }, 0.015f),
            ],
        };

        // Has hit testing on from the start, unlike the celebration's blocker, so presses are kept
        // from the board as soon as this is in place.
        var blocker = new HitTarget("TransitionBlocker") { FillsWindow = true };
        var grid = BlockPicture.Grid(GameStates.Cols, BoardView.TileSize);
        // The grid must carry a BoardClearGridCtrl. The exclamation mark merely quiets the
        // compiler, so without one the controller would be given null.
        var ctrl = new BoardTransitionCtrl { configRunner = runner, boardClearGridCtrl = grid.Get<BoardClearGridCtrl>()!, canvas = blocker };
        var sounds = new PlaySoundEffectFromEvent();
        runner.onEnterStarted.Add(sounds.PlayLevelStartWipe);

        return new Node("BoardTransition") { runner, ctrl, sounds, grid.At(0, BoardView.CentreY), blocker }.OnLayer(Layers.Effects);
    }

    /// <summary>
    /// Fixes the timing shared by the five: the picture holds for 0.3 seconds, and 0.05 follow its
    /// exit.
    /// </summary>
    static BoardClearConfigDataModel Config(
        string[] pictures, BaseGridAnimation entry, float entryStep, BaseGridAnimation exit, float exitStep) =>
        BlockPicture.Config(pictures, (entry, entryStep), (exit, exitStep), hold: 0.3f, after: 0.05f);
}
