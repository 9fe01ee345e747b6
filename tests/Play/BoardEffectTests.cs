/*
 * Plays a classic round and looks at what the effects leave in the scene: line glows, screen shake
 * and tap ripples. The constructor launches the game and starts the round, so each test begins on
 * a running board. The tests act, advance frames for a set time and then read positions and active
 * nodes, which makes the waits part of what is checked.
 */
using Ironfern.DataModels;
using Ironfern.EventsModule;
using Ironfern.Game.VFX;

namespace Quadrine.Tests.Play;

public class BoardEffectTests
{
    public BoardEffectTests()
    {
        Rounds.Launch();
        Rounds.StartWith("PlayClassic");
    }

    [FreshFact]
    public void Each_cleared_line_glows_in_the_shapes_colour_and_leaves_nothing_over_the_board()
    {
        var shape = Rounds.ClearRows();
        Frames.Step(2);

        var glows = Stage.ActiveScene.Root.FindAll<PooledLineClearEffectItemData>().ConvertAll(item => item.GlowImage);
        var rows = Enumerable.Range(0, shape.Rows).Select(row => Driver.Board!.GridCells[row, 0].Node.Position.Y);
        // Compares as ordered sequences, so there must be one glow per cleared row, from the first
        // row down.
        Assert.Equal(rows, glows.Select(glow => glow.Position.Y));
        Assert.All(glows, glow => Assert.Equal(ColorPaletteLut.BuiltIn.GetTintColor(shape.ShapeColor), glow.Color.WithAlpha(1)));

        Frames.Wait(1.2);
        Assert.Null(Stage.Find<PooledLineClearEffectItemData>());
        Assert.DoesNotContain(Stage.Find<ClearedBlocksCtrl>()!.blocks, block => block.Active);
    }

    [FreshFact]
    public void The_third_clear_in_a_row_is_the_first_to_shake_and_the_board_comes_back_to_rest()
    {
        var board = Driver.Board!.Node;
        var (home, furthest) = (board.Position, 0f);
        // The maximum is never reset between clears, so the two false entries prove that nothing
        // has shaken yet.
        VfxEvents.ScreenShaking += _ => furthest = MathF.Max(furthest, Vector2.Distance(home, board.Position));

        foreach (var shakes in new[] { false, false, true })
        {
            Rounds.ClearRows();
            Frames.Wait(0.5);
            Assert.Equal((shakes, home), (furthest > 1, board.Position));
        }
    }

    [FreshFact]
    public void A_tap_ripples_unless_it_comes_too_soon_or_a_button_or_a_popup_takes_it()
    {
        var pool = Stage.Find<ScreenTapFeedbackCtrl>()!.poolCtrl;
        var point = new Vector2(300, 1200);

        Assert.Equal([point], Ripples(() => Driver.Click(point), after: 0));
        // Only 0.1 seconds after the previous tap, at the same point, so the delay alone makes the
        // difference.
        Assert.Empty(Ripples(() => Driver.Click(point), after: 0.1));
        Assert.Empty(Ripples(() => Driver.Tap("Settings"), after: 1));
        Assert.Empty(Ripples(() => Driver.Click(new Vector2(20, 20)), after: 1));

        Vector2[] Ripples(Action tap, double after)
        {
            Frames.Wait(after);
            // Clears earlier ripples, so that those found active afterwards come from this tap.
            pool.ResetSpawned();
            tap();
            return [.. pool.poolContainer.Children.Where(ripple => ripple.Active).Select(ripple => ripple.Position)];
        }
    }
}
