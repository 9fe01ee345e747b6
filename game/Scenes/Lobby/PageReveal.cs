/*
 * Builds the block mosaic shown over a completed page, together with its confetti, its sound and a
 * window-wide hit target. BoardClearConfigRunnerCtrl holds three configurations that share the
 * same pictures and differ in how cells enter and leave. When the runner reports that the exit has
 * started, the confetti and the stinger are set off. The reveal controller is handed back through
 * the out parameter.
 */
using Ironfern.AudioModule.Controllers;
using Ironfern.BoardClearModule.Controllers;
using Ironfern.BoardClearModule.DataModels;
using Ironfern.BoardClearModule.GridAnimations;
using Ironfern.LobbyModule.Controllers;
using Ironfern.UiModule.States;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The mosaic that washes over a completed page, and the confetti as it leaves the whole picture behind.</summary>
static class PageReveal
{
    /// <summary>
    /// Each picture is ten rows of ten letters, one letter to a cell. The indentation of the
    /// closing quotes is stripped from every row, so keep the rows aligned with them.
    /// </summary>
    const string Star = """
        iiiiyyiiii
        iiiiyyiiii
        iiiyyyyiii
        yyyyyyyyyy
        iyyyooyyyi
        iiyyooyyii
        iiyyyyyyii
        iyyyyyyyyi
        iyyyiiyyyi
        iyyiiiiyyi
        """;

    const string Heart = """
        bbbbbbbbbb
        brrrbbrrrb
        rryrrrrrrr
        ryrrrrrrrr
        rrrrrrrrrr
        brrrrrrrrb
        bbrrrrrrbb
        bbbrrrrbbb
        bbbbrrbbbb
        bbbbbbbbbb
        """;

    const string Clover = """
        vvvggggvvv
        vvvggggvvv
        vvvvggvvvv
        ggvvggvvgg
        ggggyygggg
        ggggyygggg
        ggvvggvvgg
        vvvvggvvvv
        vvvggggvvv
        vvvggggvvv
        """;

    public static Node Build(out LobbyPageRevealCtrl reveal)
    {
        // Each delay belongs to the pattern before it: ExpandingSquareGridAnimation gets 0.1 s a
        // step on entry and exit alike, the others between 0.015 and 0.05 s.
        var runner = new BoardClearConfigRunnerCtrl
        {
            boardClearConfigs =
            [
                Config(new DiagonalRowGridAnimation(), 0.03f, new ExpandingSquareGridAnimation(), 0.1f),
                Config(new ExpandingSquareGridAnimation(), 0.1f, new RandomCellsGridAnimation(), 0.015f),
                Config(new StaggeredRowsGridAnimation(), 0.015f, new ColumnGridAnimation(), 0.05f),
            ],
        };

        var confetti = Confetti();
        var sounds = new PlaySoundEffectFromEvent();
        runner.onExitStarted.Add(() => confetti.Play());
        // The stinger has no delay while the confetti waits 0.15 s, so the sound leads.
        runner.onExitStarted.Add(() => sounds.PlayImageRevealStingerDelayed(0));
        reveal = new LobbyPageRevealCtrl { canvas = new HitTarget("PageRevealBlocker") { FillsWindow = true } };
        // The hit target is listed last so that it lies over the grid; reveal holds it as its
        // canvas.
        return BlockPicture.Grid(EndlessDataState.Cols, PageCell.Side).With(runner, reveal, confetti, sounds, reveal.canvas);
    }

    static BoardClearConfigDataModel Config(BaseGridAnimation entry, float entryStep, BaseGridAnimation exit, float exitStep) =>
        BlockPicture.Config([Star, Heart, Clover], (entry, entryStep), (exit, exitStep), hold: 0.45f, after: 0.5f);

    /// <summary>
    /// A rate of 170 over 0.4 s gives about 68 pieces. The last appear some 0.55 s after the exit
    /// starts and are gone by about 2.05 s.
    /// </summary>
    static Particles Confetti() => new(Sprites.Get("fx/confetti"), Sprites.Get("fx/star"), Sprites.Get("fx/petal"))
    {
        Delay = 0.15f,
        Duration = 0.4f,
        Rate = 170,
        Shape = EmitterShape.Disc(JourneyPages.PictureSide / 3),
        Speed = (500, 1200),
        Drag = 2.5f,
        Gravity = 700,
        Lifetime = (0.9f, 1.5f),
        StartSize = (26, 48),
        Spin = (-300, 300),
        Palette = [Palette.Yellow.Body, Palette.Red.Light, Palette.Blue.Light, Palette.Green.Light, Palette.Light],
    };
}
