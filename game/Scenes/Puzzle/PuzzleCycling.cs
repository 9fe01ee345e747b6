using Ironfern.PuzzleGameModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Puzzle;

/// <summary>
/// The puzzle's place among the others between previous and next: over the board while it is played, and under the finished
/// picture, which leaves no room between itself and the name above it. The two rows show and hide together; each shows only with
/// its own part of the screen.
/// </summary>
static class PuzzleCycling
{
    const float ButtonSide = 60;

    public static (Node OverBoard, Node UnderPicture, PuzzleCyclingCtrl Ctrl) Build(float pictureBottom)
    {
        // Over the board the row sits on its rim, halfway between the name and the cells; a lozenge of the panel's colour keeps the
        // rim from running through the count.
        var (overBoard, overCount, overPrevious, overNext) = Row(row => row.At(Anchor.Top, 0, -189));
        var (underPicture, underCount, underPrevious, underNext) = Row(row => row.At(0, pictureBottom - 40 - (ButtonSide / 2)));

        return (overBoard, underPicture, new PuzzleCyclingCtrl
        {
            cyclingContainers = [overBoard, underPicture],
            puzzleAmountTexts = [overCount, underCount],
            cyclePreviousPuzzleButtons = [overPrevious, underPrevious],
            cycleNextPuzzleButtons = [overNext, underNext],
        });
    }

    static (Node Controls, Label Count, Button Previous, Button Next) Row(Func<Node, Node> place)
    {
        var previous = Kit.IconButton("PuzzlePrevious", "icons/arrow-left", Palette.Violet, ButtonSide);
        var next = Kit.IconButton("PuzzleNext", "icons/arrow-right", Palette.Violet, ButtonSide);
        var count = Kit.Label(TextStyle.Body).Named("PuzzleCount").Sized(150, ButtonSide - 8);
        var countPlace = new Node("CountPlace") { Kit.Plate(Palette.Panel, 26).Stretched(), count }.Sized(150, ButtonSide - 8);
        var controls = new Node("Cycling") { place(Kit.Row(16, previous, countPlace, next)) }.Inactive();
        return (controls, count, previous, next);
    }
}
