/*
 * Drives PuzzleRevealAnimationCtrl through a reveal and checks its timing and its corner colours.
 * Place wires a controller to plain nodes and a row-by-row pattern, puts them in one tree and
 * hides the picture, so both tests begin from the hidden state. The timing test then starts a
 * reveal and advances the frames, reading the static input blocker and the alphas on the way. The
 * colour test asks for cell colours with no reveal running.
 */
using Ironfern.BoardClearModule.GridAnimations;
using Ironfern.PuzzleGameModule.Controllers;
using Ironfern.UiModule.States;

namespace Quadrine.Tests.Game.PuzzleGameModule;

public class RevealTests
{
    static readonly Color TopLeft = Color.Hex(0xFF0000), TopRight = Color.Hex(0x00FF00), BottomLeft = Color.Hex(0x0000FF), BottomRight = Color.Hex(0xFFFFFF);

    /// <summary>Ten steps of the rows from the bottom, at the default 0.1 s each.</summary>
    sealed class Rows : BaseGridAnimation
    {
        /// <summary>
        /// Each list is one step: with a grid size of 10, row 0 gives cells 0 to 9 and row 9 gives
        /// cells 90 to 99.
        /// </summary>
        public override IEnumerable<List<int>> ApplyPattern(int gridSize) =>
            UpTo(gridSize).Select(row => UpTo(gridSize).Select(col => row * gridSize + col).ToList());
    }

    static PuzzleRevealAnimationCtrl Place()
    {
        Node Box(string name) => new Node(name).Sized(500);
        var (backdrop, image, glow, prompt, grid, gradientRoot, sparkles) =
            (Box("Backdrop"), Box("Image"), Box("Glow"), Box("Prompt"), Box("Grid"), Box("GradientRoot"), Box("Sparkles"));
        var gradient = new Image();
        gradientRoot.Add(gradient);
        var reveal = new PuzzleRevealAnimationCtrl
        {
            backgroundCanvasGroup = backdrop,
            imageCanvasGroup = image,
            glowCanvasGroup = glow,
            tapToContinue = prompt,
            puzzleGameGrid = grid,
            puzzleGridGradientRoot = gradientRoot,
            puzzleGridGradientImage = gradient,
            imageRoot = image,
            glowRoot = glow,
            puzzleGameGridCellContainer = grid,
            imageRevealVfxPoolContainer = sparkles,
            animationPattern = new Rows(),
            revealGradientMaterial = Materials.CornerGradient(TopLeft, TopRight, BottomLeft, BottomRight),
        };
        Fresh.Place(new Node("Reveal") { reveal, backdrop, image, gradientRoot, glow, sparkles, prompt, grid });
        reveal.HideRevealedImage();
        return reveal;
    }

    [FreshFact]
    public void The_reveal_holds_the_keys_while_the_grid_fills_and_then_shows_the_picture_with_its_prompt()
    {
        var reveal = Place();

        reveal.RevealPuzzleImage("unknown");

        Assert.Equal(10, reveal.GridSize);
        Assert.True(InputBlockerState.HardwareInputBlocked);
        // Ten steps of 0.1 s end at 1.0 s, so the glow is read at 0.95 s, while the last row is
        // still due, and again at 1.05 s, when it must have begun.
        Frames.Wait(0.95);
        Assert.Equal(0, reveal.glowCanvasGroup.Alpha);
        Frames.Wait(0.1);
        Assert.True(reveal.glowCanvasGroup.Alpha > 0);

        Frames.Wait(3);
        Assert.False(InputBlockerState.HardwareInputBlocked);
        Assert.Equal((1, 1, true), (reveal.imageCanvasGroup.Alpha, reveal.backgroundCanvasGroup.Alpha, reveal.tapToContinue.Active));
    }

    [FreshFact]
    public void Each_corner_of_the_grid_takes_its_own_colour_with_row_0_at_the_bottom()
    {
        var reveal = Place();
        // Called directly because no reveal is started here. Rows count upwards, so in the 10 by
        // 10 grid (9, 0) is the top left cell.
        reveal.InitGradientColors();

        Assert.Equal(BottomLeft, reveal.GetGradientColorAtRowCol(0, 0));
        Assert.Equal(TopRight, reveal.GetGradientColorAtRowCol(9, 9));
        Assert.Equal(TopLeft, reveal.GetGradientColorAtRowCol(9, 0));
    }
}
