/*
 * Subscribes to GameEvents.OnGridDataSet only while enabled. Each raise hands the parent node to
 * all the spawners first and then offers them the board's tiles one by one, in array order.
 */
using Ironfern.UiModule;

namespace Ironfern.Game.Controllers;

/// <summary>Shows every tile to the mechanics' spawners when the board gets its values.</summary>
public sealed class SpecialMechanicsSpawnerCtrl : Behaviour
{
    public required Node parentContainer;
    public BaseSpecialMechanicSpawnCtrl[] spawnCtrls = [];

    protected override void OnEnabled() => GameEvents.OnGridDataSet += SpawnSpecialMechanics;

    protected override void OnDisabled() => GameEvents.OnGridDataSet -= SpawnSpecialMechanics;

    void SpawnSpecialMechanics()
    {
        // Comes before the tiles so that a spawner has its parent by its first Spawn; it runs
        // again on every raise.
        InitSpawnCtrls();
        foreach (var tile in UiManager.Instance?.GridCtrl?.Tiles ?? []) SpawnFromSpawnCtrls(tile);
    }

    void InitSpawnCtrls()
    {
        foreach (var spawner in spawnCtrls) spawner.Init(parentContainer);
    }

    void SpawnFromSpawnCtrls(GridTileUiCtrl tile)
    {
        foreach (var spawner in spawnCtrls) spawner.Spawn(tile);
    }
}
