using Ironfern.UiModule;

namespace Ironfern.Game.Utils;

/// <summary>Copies of the board on screen, for the generator to try shapes on.</summary>
public static class LiveBoard
{
    public static int OpenCells => Grid.GetOpenSlotsCount();

    static Controllers.GridCtrl Grid => UiManager.Instance?.GridCtrl ?? throw new InvalidOperationException("The scene has no board.");

    public static BoardAndLayersData CopyOfMainGrid() => new() { gridData = Grid.GetGridCellData() };

    public static BoardAndLayersData CopyWithLayers() =>
        new() { gridData = Grid.GetGridCellData(), gridLayers = Grid.GetGridDataLayersAsMulti() };
}
