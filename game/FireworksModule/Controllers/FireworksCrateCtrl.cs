using Ironfern.Game.Controllers;

namespace Ironfern.FireworksModule.Controllers;

/// <summary>A crate of rockets on one cell. It is never used up, and plays its launch whenever a rocket of its cell takes off.</summary>
public sealed class FireworksCrateCtrl : Behaviour
{
    /// <summary>The crate's launch animation.</summary>
    public readonly SceneEvent onFireworkReleased = new();

    int _columnIndex = -1;
    int _rowIndex = -1;

    public void Init(GridTileUiCtrl tileCtrl) => (_columnIndex, _rowIndex) = (tileCtrl.ColIdx, tileCtrl.RowIdx);

    public void OnFireworkSpawned(Cell cell)
    {
        if (cell.RowIdx == _rowIndex && cell.ColIdx == _columnIndex) onFireworkReleased.Invoke();
    }

    protected override void OnEnabled() => FireworksEvents.FireworkSpawned += OnFireworkSpawned;

    protected override void OnDisabled() => FireworksEvents.FireworkSpawned -= OnFireworkSpawned;
}
