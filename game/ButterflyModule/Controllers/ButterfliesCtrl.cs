using Ironfern.AppModule.Queries;
using Ironfern.ButterflyModule.Constants;
using Ironfern.ButterflyModule.States;
using Ironfern.Game.Controllers;
using Ironfern.UiModule;

namespace Ironfern.ButterflyModule.Controllers;

/// <summary>
/// Puts butterflies on the board of a journey level: how many come at the start and after each placement, of which open types,
/// and onto which cells. It keeps the board values that mark them and the count of each type on the board; every butterfly then
/// goes its own way.
/// </summary>
public sealed class ButterfliesCtrl : BaseSpecialMechanicSpawnCtrl
{
    /// <summary>Where butterflies live; every butterfly position is in its space, which is the board's.</summary>
    public required Node butterflyContainer;

    /// <summary>A butterfly, carrying a <see cref="ButterflyCtrl"/>.</summary>
    public required Template butterflyTemplate;

    readonly Dictionary<int, int> _spawnedCounts = [];
    GridCtrl? _gridCtrl;
    Queue<GridTileUiCtrl> _freeTargetCells = [];

    /// <summary>Where the butterflies mark the cells that they fly to.</summary>
    public Node? TargetIndicatorContainer => ParentContainer;

    public Node ButterflyContainer => butterflyContainer;

    public int FreeTargetCellsCount => _freeTargetCells.Count;

    public bool TargetCellsAreAvailable => FreeTargetCellsCount > 0;

    public override bool CheckEnabled() => GameStates.GameMode == GameModes.Journey;

    /// <summary>At the start of a level or of a restored game, before the tiles are shown to <see cref="Spawn(GridTileUiCtrl)"/>.</summary>
    public override void Init(Node parentContainer)
    {
        base.Init(parentContainer);
        UnregisterEvents();
        RemoveButterflies();
        if (!IsEnabled || ButterflyState.GetButterflyTargets() is not [_, ..]) return;

        _gridCtrl = UiManager.Instance?.GridCtrl;
        SetFreeTargetCells();
        RegisterEvents();
        if (GameStates.GameStartType != GameStartTypes.Continue && !StartGridHasButterflies())
            SpawnInitialButterfliesFromProbabilityCurves();
    }

    /// <summary>Gives a butterfly that the board already holds its view.</summary>
    public override void Spawn(GridTileUiCtrl tileCtrl)
    {
        if (!IsEnabled || !tileCtrl.IsButterflyCell() || ParentContainer is null) return;

        // Without a layer the butterfly lives in the tile's own value.
        var type = ButterflyState.GetButterflyTypeFromValue(tileCtrl.GetCellOrButterflyCellValue());
        if (ButterflyState.GetButterflyTargetForLutIndex(type) is not { } target) return;

        var butterfly = butterflyTemplate.Instantiate<ButterflyCtrl>(butterflyContainer);
        butterfly.GetRectTransform.AnchoredPosition = tileCtrl.GetRectTransform.AnchoredPosition;
        butterfly.GetRectTransform.Rotation = 0;
        butterfly.Init(target, ButterflyInitialState.ResumedGame, this, tileCtrl);
        IncrementButterflySpawnCount(type);
    }

    /// <summary>A new butterfly of a type, sent to the given tile or to the next free cell.</summary>
    public void Spawn(int typeLutIndex, ButterflyInitialState initialState, GridTileUiCtrl? preassignedTarget)
    {
        if (!IsEnabled) return;
        if (ParentContainer is null)
        {
            Log.Warning($"{Node.Name}: a container or the butterfly template is missing");
            return;
        }

        if (preassignedTarget is null && !TargetCellsAreAvailable) return;
        if ((preassignedTarget ?? GetNewTarget()) is not { } tile) return;
        if (ButterflyState.GetButterflyTargetForLutIndex(typeLutIndex) is not { } target) return;

        butterflyTemplate.Instantiate<ButterflyCtrl>(butterflyContainer).Init(target, initialState, this, tile);
        IncrementButterflySpawnCount(typeLutIndex);
    }

    /// <summary>After the board has cleared the placement's lines and counted their butterflies.</summary>
    public void OnMoveMade(DraggableShapeCtrl shape, int index)
    {
        if (GetAppStateQry.Execute() != DraggableShapeCtrl.GameAppState) return;

        SetFreeTargetCells();
        var count = GetSpawnCountFromProbabilityCurves();
        for (var i = 0; i < count; i++)
        {
            if (GetAvailableButterflyTypes() is not [_, ..] types) continue;
            Spawn(types[Rng.Range(0, types.Count)], ButterflyInitialState.MoveToTarget, null);
        }
    }

    /// <summary>The next free cell. None is given out twice before the queue is built again.</summary>
    public GridTileUiCtrl? GetNewTarget() => _freeTargetCells.TryDequeue(out var tile) ? tile : null;

    /// <summary>Writes a butterfly of a type into a tile.</summary>
    public void SetCellValue(int cellValue, GridTileUiCtrl targetCell)
    {
        if (_gridCtrl is null) return;

        if (!_gridCtrl.HasLayerForMechanic(MechanicBlockTypes.Butterfly))
        {
            var value = ButterflyState.IsCellVariant ? cellValue : cellValue + targetCell.CellValue;
            _gridCtrl.SetCellValueOnly(targetCell.RowIdx, targetCell.ColIdx, value);
        }

        _gridCtrl.SetCellValueForMechanicType(MechanicBlockTypes.Butterfly, targetCell.RowIdx, targetCell.ColIdx, cellValue);
    }

    /// <summary>Takes the butterfly out of a tile that it leaves.</summary>
    public void ResetCellValue(int typeLutIdx, GridTileUiCtrl targetCell)
    {
        if (_gridCtrl is null) return;

        // Whatever lies under it, a cell that it left must not count, or be saved, as holding it.
        if (_gridCtrl.HasLayerForMechanic(MechanicBlockTypes.Butterfly))
        {
            _gridCtrl.SetCellValueForMechanicType(MechanicBlockTypes.Butterfly, targetCell.RowIdx, targetCell.ColIdx, BlockTypes.EmptyIdx);
            return;
        }

        var value = targetCell.CellValue;
        if (value < typeLutIdx) return;
        var left = ButterflyState.IsCellVariant ? BlockTypes.EmptyIdx : value - typeLutIdx;
        _gridCtrl.SetCellValueOnly(targetCell.RowIdx, targetCell.ColIdx, left);
    }

    public void IncrementButterflySpawnCount(int typeLutIndex) => _spawnedCounts[typeLutIndex] = GetSpawnedCountForType(typeLutIndex) + 1;

    public void DecrementButterflySpawnCount(int typeLutIndex)
    {
        if (_spawnedCounts.TryGetValue(typeLutIndex, out var count)) _spawnedCounts[typeLutIndex] = Math.Max(count - 1, 0);
    }

    public int GetTotalSpawnedCount() => _spawnedCounts.Values.Sum();

    public int GetSpawnedCountForType(int typeIndex) => _spawnedCounts.GetValueOrDefault(typeIndex);

    /// <summary>
    /// "cell": empty cells that hold no butterfly. "block": blocks of the seven shape colours, boxed or not; gold, empty cells, special
    /// blocks and butterflies never.
    /// </summary>
    public void SetFreeTargetCells()
    {
        var tiles = (_gridCtrl?.Tiles ?? []).OrderBy(tile => tile.RowIdx).ThenBy(tile => tile.ColIdx)
            .Where(tile => IsFreeTarget(tile.GetCellOrButterflyCellValue())).ToArray();
        ArrayUtils.ShuffleUsingFisherYates(tiles);
        _freeTargetCells = new Queue<GridTileUiCtrl>(tiles);
    }

    /// <summary>The nth curve is the chance of n butterflies, read at how crowded the board is; -1 spawns nothing.</summary>
    public int GetSpawnCountFromProbabilityCurves() =>
        SpawnCurves.Draw(ButterflyState.ButterflyConfig.probabilities, GetNormalizedButterflyCount());

    public float GetNormalizedButterflyCount()
    {
        var most = ButterflyState.MaxButterfliesOnScreen;
        return most <= 0 ? 0 : Maths.Clamp01((float)GetTotalSpawnedCount() / most);
    }

    /// <summary>In target order, with a type twice where two open targets ask for it.</summary>
    public List<int> GetAvailableButterflyTypes() =>
    [
        .. from target in (ButterflyState.GetButterflyTargets() ?? []).OfType<ButterflyTargetDataModel>()
           where IsOpen(target)
           select target.butterfly.imageLutIdx,
    ];

    public bool StartGridHasButterflies()
    {
        if (_gridCtrl is null || !_gridCtrl.HasLayerForMechanic(MechanicBlockTypes.Butterfly)) return false;

        return _gridCtrl.Tiles.Any(tile => tile.GetButterflyCellValue() > 0);
    }

    /// <summary>Only board values change here: the tiles' pass that follows gives these butterflies their views.</summary>
    public void SpawnInitialButterfliesFromProbabilityCurves()
    {
        var targets = ButterflyState.GetButterflyTargets() ?? [];
        if (targets.Length == 0) return;

        var count = GetSpawnCountFromProbabilityCurves();
        var next = Rng.Range(0, targets.Length);
        for (var i = 0; i < count; i++)
        {
            if (targets[next] is not { } target || GetNewTarget() is not { } tile) continue;

            SetCellValue(target.butterfly.imageLutIdx, tile);
            next = (next + 1) % targets.Length;
        }
    }

    public void RegisterEvents() => GameEvents.OnShapePlaced += OnMoveMade;

    protected override void OnDisabled() => UnregisterEvents();

    static bool IsFreeTarget(int value) => ButterflyState.IsCellVariant
        ? value == BlockTypes.EmptyIdx
        : value % BlockTypes.BoxIdxMin is >= BlockTypes.StandardIdxMin and < (int)ShapeColor.Gold;

    bool IsOpen(ButterflyTargetDataModel target) => ButterflyState.NoMoreButterfliesThanGoal
        ? GetSpawnedCountForType(target.butterfly.imageLutIdx) < target.butterflyCount - target.ButterfliesCollected
        : target.ButterfliesCollected < target.butterflyCount;

    void UnregisterEvents() => GameEvents.OnShapePlaced -= OnMoveMade;

    /// <summary>A board that gets its values again brings its butterflies back itself.</summary>
    void RemoveButterflies()
    {
        _spawnedCounts.Clear();
        foreach (var butterfly in butterflyContainer.FindAll<ButterflyCtrl>(includeInactive: true)) butterfly.Remove();
    }
}
