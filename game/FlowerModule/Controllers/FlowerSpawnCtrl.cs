using Ironfern.FlowerModule.Queries;
using Ironfern.Game.Controllers;
using Ironfern.JourneyModule.Queries;
using Ironfern.UiModule;

namespace Ironfern.FlowerModule.Controllers;

/// <summary>
/// Grows the flower goal on the board. A collected flower or vine sprouts new vines of its type on free cells near it, each reached by
/// a seed from the collected cell, and a block placed on a vine turns it into a flower. The layers change whether or not views are
/// shown: <see cref="BaseSpecialMechanicSpawnCtrl.IsEnabled"/> gates only the views.
/// </summary>
public sealed class FlowerSpawnCtrl : BaseSpecialMechanicSpawnCtrl
{
    /// <summary>Parent of the vine and flower views. The board's spawner hands the base another container, which this one ignores.</summary>
    public required Node? parentContainer;

    public required Node? seedContainer;
    public required Template? flowerTemplate;
    public required Template? vineTemplate;
    public required Template? seedTemplate;

    GridCtrl? _gridCtrl;
    readonly Dictionary<int, FlowerSeedCell> _potentialSeedCells = [];
    readonly Dictionary<int, List<GridTileUiCtrl>> _cellSeedTargets = [];
    readonly Dictionary<string, int> _flowerTargetsCollectedThisFrame = [];
    bool _firstMoveMade;
    int _currentSpawnIdx;

    GridCtrl? Grid => _gridCtrl ??= UiManager.Instance?.GridCtrl;

    public static int GetHashCode(int rowIdx, int colIdx) => colIdx + rowIdx * GameStates.Cols;

    public override bool CheckEnabled() => GetJourneyFlowerConfigQry.Execute().enabled && GameStates.GameMode == GameModes.Journey;

    public override void Spawn(GridTileUiCtrl tileCtrl)
    {
        if (!IsEnabled) return;
        if (GetFlowerOrVineTemplate(tileCtrl) is not { } template || parentContainer is null) return;

        var view = template.Instantiate(parentContainer);
        (view.Position, view.Rotation) = (tileCtrl.Node.Position, 0);
        view.Get<FlowerMechanicBaseViewCtrl>()?.Init(tileCtrl, _firstMoveMade, _currentSpawnIdx);
    }

    public void OnShapePlaced(DraggableShapeCtrl? shape, int numShapesPlaced)
    {
        if (shape is null) return;

        _firstMoveMade = true;
        RebuildPotentialSeedCells();
        StartRoutine(HandlePlacedShapeNextFrame(shape.PlacedCells));
    }

    public void OnFlowerCollected(FlowerTargetRTO target, Cell cell)
    {
        var guid = target.flower.guid;
        _flowerTargetsCollectedThisFrame[guid] = _flowerTargetsCollectedThisFrame.GetValueOrDefault(guid) + 1;
        StartRoutine(HandleVinesNextFrame(target, cell));
    }

    public void OnFlowerIndicatorSpawned(FlowerTargetRTO flowerTarget, Cell cell) => SpawnSeeds(flowerTarget, cell);

    public void TransitionVineToFlower(Cell cell)
    {
        if (Grid is not { } grid) return;

        var vine = grid.GetValueOfCellForMechanicType(MechanicBlockTypes.Vine, cell.RowIdx, cell.ColIdx);
        grid.SetCellValueForMechanicType(MechanicBlockTypes.Vine, cell.RowIdx, cell.ColIdx, BlockTypes.EmptyIdx);
        grid.SetCellValueForMechanicType(MechanicBlockTypes.Flower, cell.RowIdx, cell.ColIdx, vine + BlockTypes.VineToFlowerOffset);
        if (grid.GetTile(cell.RowIdx, cell.ColIdx) is not { } tile) return;

        tile.MechanicCleared?.Invoke(MechanicBlockTypes.Vine);
        Spawn(tile);
    }

    public void WriteVineToCell(FlowerTargetRTO target, Cell cell, GridTileUiCtrl vineTile)
    {
        vineTile.SetMechanicCellValue(MechanicBlockTypes.Vine, target.flower.imageLutIdx - BlockTypes.VineToFlowerOffset);
        RegisterSeedTileWithFlower(cell, vineTile);
    }

    /// <summary>Seeds need the vine pass of their cell to have run, one frame after the collect; the flight leaves later than that.</summary>
    public void SpawnSeeds(FlowerTargetRTO flowerTarget, Cell cell)
    {
        if (seedTemplate is null || parentContainer is null) return;
        if (!_cellSeedTargets.Remove(cell.GetHashCode(), out var tiles)) return;

        var from = Grid?.GetTile(cell.RowIdx, cell.ColIdx)?.Node.Position ?? Vector2.Zero;
        var spawnIndex = 0;
        foreach (var tile in tiles.Where(tile => tile.IsAlive()))
        {
            if (seedTemplate.Instantiate(seedContainer).Get<SeedViewCtrl>() is not { } seed) break;

            (seed.Node.Position, seed.Node.Rotation) = (from, Rng.Cosmetic.NextSingle() * 360);
            seed.Init(flowerTarget, tile, spawnIndex++, () => SpawnVineWhereSeedLanded(tile));
        }
    }

    public static int GetMaxSpawnCountForTarget(FlowerTargetRTO target, int targetsOnGrid) =>
        Math.Max(target.count - targetsOnGrid - target.AmountCollected, 0);

    public static int GetRemainingGoalCountForTarget(FlowerTargetRTO target) => target.count - target.AmountCollected;

    public bool SufficientVinesOrFlowersForGoal(FlowerTargetRTO target) =>
        PendingCollects(target) + GetNumVinesAndFlowersOnGridForTargetQry.Execute(target) >= GetRemainingGoalCountForTarget(target);

    protected override void OnEnabled()
    {
        GameEvents.OnShapePlaced += OnShapePlaced;
        FlowerEvents.FlowerCollected += OnFlowerCollected;
        FlowerEvents.FlowerIndicatorSpawned += OnFlowerIndicatorSpawned;
    }

    protected override void OnDisabled()
    {
        GameEvents.OnShapePlaced -= OnShapePlaced;
        FlowerEvents.FlowerCollected -= OnFlowerCollected;
        FlowerEvents.FlowerIndicatorSpawned -= OnFlowerIndicatorSpawned;
    }

    Template? GetFlowerOrVineTemplate(GridTileUiCtrl tile)
    {
        if (tile.GetFlowerCellValue() > 0 && flowerTemplate is not null) return flowerTemplate;
        return tile.GetVineCellValue() > 0 ? vineTemplate : null;
    }

    void RebuildPotentialSeedCells()
    {
        _potentialSeedCells.Clear();
        foreach (var tile in Grid?.Tiles ?? [])
            if (Grid!.IsCellEmptyForAllLayers(tile.RowIdx, tile.ColIdx))
                _potentialSeedCells[GetHashCode(tile.RowIdx, tile.ColIdx)] = new FlowerSeedCell(tile);
    }

    /// <summary>Waits a frame so that the placement's lines are cleared: a vine whose line cleared was collected, not covered.</summary>
    IEnumerator<Wait> HandlePlacedShapeNextFrame(Cell[] placedCells)
    {
        yield return Wait.Frame;

        _currentSpawnIdx = 0;
        foreach (var cell in placedCells)
        {
            if (Grid?.GetTile(cell.RowIdx, cell.ColIdx) is not { CellValue: not BlockTypes.EmptyIdx } tile || tile.GetVineCellValue() < 1) continue;

            TransitionVineToFlower(cell);
            _currentSpawnIdx++;
        }
    }

    /// <summary>
    /// Sprouts no more than the goal still needs, counting what is on the board and the collects of this type whose own pass is still to
    /// come: those would otherwise each sprout for the same missing flowers.
    /// </summary>
    IEnumerator<Wait> HandleVinesNextFrame(FlowerTargetRTO target, Cell cell)
    {
        yield return Wait.Frame;

        var guid = target.flower.guid;
        if (_flowerTargetsCollectedThisFrame.GetValueOrDefault(guid) - 1 is > 0 and var left) _flowerTargetsCollectedThisFrame[guid] = left;
        else _flowerTargetsCollectedThisFrame.Remove(guid);

        if (SufficientVinesOrFlowersForGoal(target)) yield break;

        var pending = PendingCollects(target);
        var onGrid = GetNumVinesAndFlowersOnGridForTargetQry.Execute(target);
        var radius = GetJourneyFlowerConfigQry.Execute().vineSpawnRadius;
        var all = GetNumVinesAndFlowersOnGridQry.Execute() + _flowerTargetsCollectedThisFrame.Values.Sum();
        var count = Math.Min(GetVineSpawnCountFromProbabilitiesQry.Execute(all), GetMaxSpawnCountForTarget(target, onGrid + pending));

        if (_potentialSeedCells.Count == 0)
        {
            Log.Info("[MG][FlowerSpawnCtrl][OnFlowerCollected] -> No empty cells for vines");
            yield break;
        }

        FlowerSeedCell? self = null;
        List<FlowerSeedCell> candidates = [];
        foreach (var seedCell in _potentialSeedCells.Values)
        {
            var distance = seedCell.Distance(cell);
            if (distance == 0) self = seedCell;
            else if (distance <= radius) candidates.Add(seedCell);
        }

        ArrayUtils.ShuffleUsingFisherYates(candidates);
        var written = 0;
        foreach (var candidate in candidates.Take(Math.Max(count, 0)))
        {
            WriteVineToCell(target, cell, candidate.Tile);
            _potentialSeedCells.Remove(candidate.Hash);
            written++;
        }

        // The collected cell itself is free again after its clear, and takes a vine only when nothing near it could.
        if (self is not null && written < count) WriteVineToCell(target, cell, self.Tile);
        GameEvents.TriggerSaveGame?.Invoke();
    }

    /// <summary>A vine that a block covered, or a line cleared, while its seed was in the air already has the view it needs.</summary>
    void SpawnVineWhereSeedLanded(GridTileUiCtrl tile)
    {
        if (tile.IsVineCell()) Spawn(tile);
    }

    int PendingCollects(FlowerTargetRTO target) => _flowerTargetsCollectedThisFrame.GetValueOrDefault(target.flower.guid);

    void RegisterSeedTileWithFlower(Cell cell, GridTileUiCtrl vineTile)
    {
        var key = cell.GetHashCode();
        if (!_cellSeedTargets.TryGetValue(key, out var tiles)) _cellSeedTargets[key] = tiles = [];
        tiles.Add(vineTile);
    }

    /// <summary>A cell that is empty in every layer, where a vine may sprout.</summary>
    public sealed record FlowerSeedCell
    {
        readonly (int Row, int Col) _position;

        public FlowerSeedCell(GridTileUiCtrl tile)
        {
            Tile = tile;
            _position = (tile.RowIdx, tile.ColIdx);
            Hash = FlowerSpawnCtrl.GetHashCode(tile.RowIdx, tile.ColIdx);
        }

        public int Hash { get; }

        public GridTileUiCtrl Tile { get; }

        /// <summary>In moves of a chess king.</summary>
        public int Distance(Cell cell) => Math.Max(Math.Abs(cell.RowIdx - _position.Row), Math.Abs(cell.ColIdx - _position.Col));
    }
}
