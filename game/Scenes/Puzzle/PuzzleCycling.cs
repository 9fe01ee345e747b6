using Ironfern.PuzzleGameModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Puzzle;

/// <summary>Under the puzzle's title, the puzzle's place among the others between previous and next.</summary>
static class PuzzleCycling
{
    public static (Node Controls, PuzzleCyclingCtrl Ctrl) Build()
    {
        var previous = Kit.IconButton("PuzzlePrevious", "icons/arrow-left", Palette.Violet, 72);
        var next = Kit.IconButton("PuzzleNext", "icons/arrow-right", Palette.Violet, 72);
        var count = Kit.Label(TextStyle.Body).Named("PuzzleCount").Sized(150, 60);

        // The row sits on the board's rim; a lozenge of the panel's colour keeps the rim from running through the count.
        var countPlace = new Node("CountPlace") { Kit.Plate(Palette.Panel, 30).Stretched(), count }.Sized(150, 60);
        var controls = new Node("Cycling") { Kit.Row(16, previous, countPlace, next).At(Anchor.Top, 0, -192) }.Inactive();

        return (controls, new PuzzleCyclingCtrl
        {
            cyclingContainers = [controls],
            puzzleAmountTexts = [count],
            cyclePreviousPuzzleButtons = [previous],
            cycleNextPuzzleButtons = [next],
        });
    }
}
