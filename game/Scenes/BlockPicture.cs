using Ironfern.BoardClearModule.Controllers;
using Ironfern.BoardClearModule.DataModels;
using Ironfern.BoardClearModule.GridAnimations;
using Ironfern.LobbyModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>A square of blocks that pop in and out one by one, unseen at rest, and the pictures that it shows.</summary>
static class BlockPicture
{
    /// <summary>The initials of the block colours, in the order of their cell values from 1; "*" is gold.</summary>
    const string Colours = "bgvyoir*";

    /// <summary>Carries a <see cref="BoardClearGridCtrl"/>.</summary>
    public static Node Grid(int size, float cellSide)
    {
        var grid = new Node("BlockPicture").Sized(size * cellSide);
        for (var index = 0; index < size * size; index++)
            grid.Add(Cell().Sized(cellSide).At(Anchor.TopLeft, (index % size + 0.5f) * cellSide, -(index / size + 0.5f) * cellSide));

        return grid.With(new BoardClearGridCtrl { blocksContainer = grid, spriteLookup = ShapeImageLutDataModel.BuiltIn });
    }

    /// <summary>A line of colour initials for each row. Any other character is a gap.</summary>
    public static GridLayoutDataModel Layout(string picture)
    {
        var rows = picture.Split('\n', StringSplitOptions.TrimEntries);
        return new GridLayoutDataModel { gridSize = rows.Length, gridData = [.. rows.SelectMany(row => row).Select(ValueOf)] };

        static int ValueOf(char initial) => Colours.Contains(initial) ? Colours.IndexOf(initial) + 1 : GridLayoutDataModel.Transparent;
    }

    /// <summary>One way in and out for the pictures, each drawn as <see cref="Layout"/> reads them. Delays are in seconds.</summary>
    public static BoardClearConfigDataModel Config(
        string[] pictures, (BaseGridAnimation Pattern, float Step) entry, (BaseGridAnimation Pattern, float Step) exit, float hold, float after) => new()
        {
            gridLayouts = [.. pictures.Select(Layout)],
            entryPattern = entry.Pattern,
            entryStepDelay = entry.Step,
            preExitDelay = hold,
            exitPattern = exit.Pattern,
            exitStepDelay = exit.Step,
            postExitDelay = after,
        };

    static Node Cell()
    {
        var (block, flash) = (Kit.Picture("blocks/white").Stretched(), Kit.Picture("blocks/flash").Stretched());
        var cell = new Node("Block") { block, flash }.Faded(0);
        var item = new BoardClearItemAnimationCtrl { cellImage = block };
        var enter = new GridCellImageAnimationPageRevealInCtrl
        {
            cellCanvasGroup = cell,
            duration = 0.12f,
            flashImage = flash,
            flashDuration = 0.25f,
        };
        var exit = new GridCellImageAnimationPageRevealOutCtrl { cellCanvasGroup = cell, duration = 0.25f, ease = Ease.InBack };

        // The animations are given no picture, which they would make opaque, and a gap does not flash.
        item.onEnter.Add(() => flash.Active = block.Opacity > 0);
        item.onEnter.Add(() => enter.DoAnimateCellImage(null));
        item.onExit.Add(() => exit.DoAnimateCellImage(null));
        return cell.With(item, enter, exit);
    }
}
