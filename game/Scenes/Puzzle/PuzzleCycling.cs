using Ironfern.PuzzleGameModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Puzzle;

/// <summary>Previous and next beside the puzzle's title, and under it the puzzle's place among the others.</summary>
static class PuzzleCycling
{
    public static (Node Controls, PuzzleCyclingCtrl Ctrl) Build()
    {
        var previous = Kit.IconButton("PuzzlePrevious", "icons/arrow-left", Palette.Violet, 88).At(Anchor.TopLeft, 210, -100);
        var next = Kit.IconButton("PuzzleNext", "icons/arrow-right", Palette.Violet, 88).At(Anchor.TopRight, -210, -100);
        var count = Kit.Label(TextStyle.Caption).Named("PuzzleCount").At(Anchor.Top, 0, -192);
        var controls = new Node("Cycling") { previous, next, count }.Inactive();

        return (controls, new PuzzleCyclingCtrl
        {
            cyclingContainers = [controls],
            puzzleAmountTexts = [count],
            cyclePreviousPuzzleButtons = [previous],
            cycleNextPuzzleButtons = [next],
        });
    }
}
