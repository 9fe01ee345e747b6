/*
 * Collects the cell controllers under a container once, then paints a layout onto them by
 * position, gridData[i] on cells[i]. InitialiseGrid has to run first: until then there are no
 * cells, so a filled layout is only logged as an error and not painted.
 */
using Ironfern.BoardClearModule.DataModels;

namespace Ironfern.BoardClearModule.Controllers;

/// <summary>The grid of cells on which a block picture is shown.</summary>
public sealed class BoardClearGridCtrl : Behaviour
{
    const int GemBlockStartIndex = 20;
    const int EditorBlockStartIndex = 50;
    const int GemBlockIndex = 0;
    const int SpecialMechanicBlockIndex = 10;

    public required Node blocksContainer;
    public required ShapeImageLutDataModel spriteLookup;

    BoardClearItemAnimationCtrl[] cells = [];

    public void InitialiseGrid() => DoInitialiseGrid(blocksContainer);

    public void DoInitialiseGrid(Node container)
    {
        // Inactive cells count too, and the order they are found in has to match the layout's, row
        // by row.
        if (cells.Length == 0) cells = [.. container.FindAll<BoardClearItemAnimationCtrl>(includeInactive: true)];
    }

    public BoardClearItemAnimationCtrl GetGridDataForIndex(int index) => cells[index];

    public void SetGridImages(GridLayoutDataModel layout)
    {
        if (layout.gridData.Length != cells.Length)
        {
            Log.Error("Grid layout data size does not match grid size");
            return;
        }

        foreach (var (cell, value) in cells.Zip(layout.gridData))
        {
            if (value == GridLayoutDataModel.Transparent) cell.ClearSpriteOpacity();
            else cell.SetSpriteImage(spriteLookup.GetSpriteByIndex(SpriteIndexOf(value)));
        }
    }

    /// <summary>
    /// Values from 50 up share sprite 10, 20 to 49 share sprite 0, and lower ones are their own
    /// index, so 7 stays 7.
    /// </summary>
    static int SpriteIndexOf(int value) => value switch
    {
        >= EditorBlockStartIndex => SpecialMechanicBlockIndex,
        >= GemBlockStartIndex => GemBlockIndex,
        _ => value,
    };
}
