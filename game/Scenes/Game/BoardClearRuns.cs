/*
 * Builds the celebration for an emptied board out of text pictures, grid animations and a runner
 * that plays them. The board-clear controller raises onBoardCleared with a picture and a pointer,
 * and the runner plays that configuration on the block grid. The runner's own events then time the
 * rest: the voice as the picture starts to build, sparkles and the word once it stands, and the
 * wipe sound as it starts to leave.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.BoardClearModule.Controllers;
using Ironfern.BoardClearModule.DataModels;
using Ironfern.BoardClearModule.GridAnimations;
using Ironfern.Game.VFX;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>
/// The block pictures that sweep over the board: a celebration when a placement empties it, and the wipe with which a game opens,
/// which leaves the starting blocks in view. Both keep the pointer off the board while they play.
/// </summary>
static class BoardClearRuns
{
    /// <summary>
    /// Eight lines of eight characters, as are the other pictures here. A raw string drops the
    /// indentation that its closing quotes have, so those quotes must stay in line with the rows or
    /// spaces would become part of the picture.
    /// </summary>
    const string Star = """
        ...yy...
        ...yy...
        yyyooyyy
        .yo**oy.
        ..yooy..
        .yyyyyy.
        .yy..yy.
        yy....yy
        """;

    const string Heart = """
        .rr..rr.
        rrrrrrrr
        ryrrrrrr
        rrrrrrrr
        .rrrrrr.
        ..rrrr..
        ...rr...
        ........
        """;

    const string Crown = """
        ........
        *..*...*
        **.**.**
        ********
        *o**b*g*
        ********
        .******.
        ........
        """;

    const string Clover = """
        .gg..gg.
        gggggggg
        gggyyggg
        .gy**yg.
        .gy**yg.
        gggyyggg
        gggggggg
        .gg..gg.
        """;

    /// <summary>Builds up cell by cell as the last line clears, says so, and breaks up again.</summary>
    public static Node Celebration()
    {
        // The three configurations share the same four pictures and differ in how these come and
        // go. Each animation is followed by its own step delay in seconds.
        var runner = new BoardClearConfigRunnerCtrl
        {
            boardClearConfigs =
            [
                Config([Star, Heart, Crown, Clover], new DiagonalRowGridAnimation(), 0.025f, new ExpandingSquareGridAnimation(), 0.08f),
                Config([Star, Heart, Crown, Clover], new ExpandingSquareGridAnimation(), 0.07f, new RandomCellsGridAnimation { cellsPerChunk = 4 }, 0.02f),
                Config([Star, Heart, Crown, Clover], new StaggeredRowsGridAnimation { cellsPerChunk = 3 }, 0.02f, new ColumnGridAnimation(), 0.05f),
            ],
        };
        // Spans the window but starts with hit testing off, so the board can be played while no
        // celebration runs. The controller gets it as its click blocker.
        var blocker = new HitTarget("BoardClearBlocker") { FillsWindow = true, HitTest = false };
        var grid = BlockPicture.Grid(GameStates.Cols, BoardView.TileSize);
        var ctrl = new BoardClearCtrl { clickBlocker = blocker };
        var sounds = new PlaySoundEffectFromEvent();
        // The Game prefix is needed because Celebration alone would mean the method in this class.
        // The palette is emptied below since the colour comes from the random start colour
        // instead.
        var sparkles = Game.Celebration.Sparkles();
        (sparkles.Burst, sparkles.Shape, sparkles.Palette) = (60, EmitterShape.Box(BoardView.GridSize, BoardView.GridSize), []);

        // Each emptied board sparkles in a hue of its own.
        var hued = new PlayCanvasParticleWithRandomStartColor
        {
            canvasParticle = sparkles,
            particlesToColorize = [sparkles],
            colorsToPickFrom = [.. Game.Celebration.AllHues.Select(hue => hue.Light)],
        };
        // Inactive until the picture is complete; showing it is what starts its sequence.
        var word = Kit.Text("Game/BoardClear", TextStyle.Cheer with { Size = 150 }).Named("BoardClearWord").Inactive();

        ctrl.onBoardCleared.Add((picture, pointer) => runner.RunConfig(picture, pointer));
        runner.onEnterStarted.Add(sounds.PlayFullScreenClearVO);
        runner.onEnterCompleted.Add(hued.Play);
        runner.onEnterCompleted.Add(word.Show);
        runner.onExitStarted.Add(sounds.PlayLevelStartWipe);
        // The word grows for 0.35 seconds, waits 0.5 and fades for 0.3, so it is gone 1.15 seconds
        // after it is shown. It must hide itself at the end, because the sequence runs on being
        // enabled and the next Show would otherwise change nothing.
        word.Add(Sequence.OnEnable(
            Step.Scale(word, 0, 1, 0.35f, Ease.OutBack),
            Step.FadeOut(word, 0.3f).After(0.5f).OnDone(word.Hide)));

        return new Node("BoardClearCelebration")
        {
            grid.With(ctrl, runner, sounds, hued),
            sparkles,
            word,
            blocker,
        }.Sized(BoardView.GridSize).At(0, BoardView.CentreY).OnLayer(Layers.Effects);
    }

    /// <summary>
    /// Unless a caller passes another hold, the finished picture stands for 0.6 seconds before its
    /// exit.
    /// </summary>
    static BoardClearConfigDataModel Config(
        string[] pictures, BaseGridAnimation entry, float entryStep, BaseGridAnimation exit, float exitStep, float hold = 0.6f) => new()
        {
            gridLayouts = [.. pictures.Select(BlockPicture.Layout)],
            entryPattern = entry,
            entryStepDelay = entryStep,
            preExitDelay = hold,
            exitPattern = exit,
            exitStepDelay = exitStep,
            postExitDelay = 0.2f,
        };
}
