/*
 * Turns a change of puzzle into a playable board, in stages spread over several frames.
 * ProcessData, reached through the base class's event handler, clears the old board and requests
 * the new puzzle's assets; their arrival in OnRuntimeAssetsLoaded sets the mask picture and starts
 * Build, which makes cells, then pieces, then sends the pieces to the bank, whose callback
 * restores the saved places. The cell and piece arrays, the puzzle and its assets are shared with
 * the code that handles drops and saves. ClearPrevious stops the stages and empties the arrays, so
 * it has to run before another build.
 */
using Ironfern.Game.Queries;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.Commands;
using Ironfern.PuzzleGameModule.Queries;
using Ironfern.PuzzleGameModule.States;
using Ironfern.VisualDataModule.States;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>
/// The board of the picture puzzle. For each opened puzzle it lays out the cells over the picture, makes a piece for each piece of
/// the puzzle on the cells where it belongs, which is how the piece learns its spot, hands the pieces to the bank and then puts back
/// those that were left on the board. What happens to a piece that is let go is in the other half of this class.
/// </summary>
public sealed partial class PuzzleGameGridCtrl : PuzzleConfigChangedBaseCtrl
{
    public const float DEFUALT_OVERLAP_PERCENTAGE = 0.9f;
    public const float MIN_DISTANCE_DIFF = 64;

    /// <summary>The grid is scaled to fit the piece layer with this much to spare.</summary>
    const float GridMargin = 16;

    public required Node _canvasContainer;
    public required GridLayout _gridContainer;
    public required Template _cellTemplate;
    public required Template _pieceTemplate;
    public Sprite? _gridCellSprite;
    public ShapeImageLutDataModel? _shapeImageLutDataModel;
    public Node? _debugObj;
    public required PuzzlePieceBankGridCtrl _puzzlePieceBankGridCtrl;
    public required Node _puzzleGridContainer;
    public required ImageWithAspectRatioFilterCtrl _puzzleImgMaskCtrl;
    public required Node _puzzlePiecesContainer;
    public required PuzzlePieceBankDropZoneCtrl _dropZoneCtrl;
    public required Node _puzzleMaskRectTransform;
    /// <summary>
    /// The share of a piece's blocks that must lie over free cells for a drop to count. At 0.9, a
    /// piece of 5 blocks needs all 5, as 4/5 is 0.8, while a piece of 10 may miss one.
    /// </summary>
    public float _minOverlapNormalizedPercentage = DEFUALT_OVERLAP_PERCENTAGE;
    public bool _useGridDataForGridCellColors;
    public bool _updateGridCellSizes;
    public bool _createGridCells = true;
    public bool _createPuzzlePieces = true;
    public bool _createPuzzlePiecesBlocks = true;
    public bool _movePiecesToBank = true;

    /// <summary>
    /// A cell's position in this array is its grid index, which CellAt, the pieces' data and the
    /// saved records rely on.
    /// </summary>
    PuzzleGridCellCtrl[] _puzzleGridCellCtrls = [];
    /// <summary>
    /// Picked once per build by RefreshVisibleGridCells and not updated as cells fill; drops are
    /// tested against these cells.
    /// </summary>
    PuzzleGridCellCtrl[] _puzzleGridCellCtrlsVisible = [];
    /// <summary>
    /// Parallel to the puzzle's Pieces. A slot is null where the puzzle has no data for it, so
    /// loops filter with OfType or check for null.
    /// </summary>
    PuzzlePieceDraggableCtrl?[] _puzzlePieceDraggableCtrls = [];
    PuzzleVisualDataRuntimeAssets? _puzzleRuntimeAssets;
    Action<VisualDataRuntimeAssets?>? _onAssetsLoaded;
    /// <summary>
    /// The build and the routines that it starts, kept so that ClearPrevious can stop them before
    /// they touch destroyed cells or pieces.
    /// </summary>
    readonly List<Routine> _buildRoutines = [];
    bool _readConfig;

    /// <summary>
    /// One cached delegate, so that the request and the later deregistration pass the same
    /// callback.
    /// </summary>
    Action<VisualDataRuntimeAssets?> AssetsCallback => _onAssetsLoaded ??= OnRuntimeAssetsLoaded;

    public IReadOnlyList<PuzzleGridCellCtrl> Cells => _puzzleGridCellCtrls;

    public IReadOnlyList<PuzzlePieceDraggableCtrl?> Pieces => _puzzlePieceDraggableCtrls;

    protected override void OnCreated() => _debugObj?.Hide();

    protected override void OnEnabled()
    {
        ReadOverlapFromConfig();
        base.OnEnabled();
        PuzzleEvents.ClearPuzzle += ClearPuzzle;
        PuzzleEvents.UnlockAllPieces += UnlockAllPieces;
        PuzzleEvents.MovePiecesBackToBank += MovePiecesBackToBank;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        PuzzleEvents.ClearPuzzle -= ClearPuzzle;
        PuzzleEvents.UnlockAllPieces -= UnlockAllPieces;
        PuzzleEvents.MovePiecesBackToBank -= MovePiecesBackToBank;
    }

    /// <summary>
    /// Tried at every enabling until the config is there, then never again. A configured share of
    /// zero or less falls back to the default, since it would let a drop pass with hardly any
    /// overlap.
    /// </summary>
    void ReadOverlapFromConfig()
    {
        if (_readConfig || IQPuzzleConfigState.GetIQPuzzleData()?.puzzleGameConfig is not { } config) return;

        _readConfig = true;
        _minOverlapNormalizedPercentage = config.minOverlapNormalizedPercentage > 0 ? config.minOverlapNormalizedPercentage : DEFUALT_OVERLAP_PERCENTAGE;
    }

    /// <summary>
    /// A completed puzzle shows its finished picture instead, and gets no board. The drop of the frame in which another puzzle
    /// opens is saved first: its save would otherwise find the next puzzle, without pieces, and blank that puzzle's picture.
    /// </summary>
    protected override void ProcessData(IQPuzzleDataModel puzzleGridConfig)
    {
        FlushPendingSave();
        if (PuzzleGameState.IsPuzzleCompleted()) return;

        // The release needs the old puzzle's bundle id, which ClearPrevious forgets. The new
        // puzzle is stored before its assets are requested, because OnRuntimeAssetsLoaded ignores
        // assets that arrive while no puzzle is set.
        ReleaseAssets();
        ClearPrevious();
        RebuildUi();
        _puzzleGridConfig = puzzleGridConfig;
        VisualDataAssetBundleState.GetRuntimeAssets<PuzzleVisualDataRuntimeAssets>(this, puzzleGridConfig.assetBundleId, AssetsCallback);
    }

    public void OnRuntimeAssetsLoaded(VisualDataRuntimeAssets? runtimeAssets)
    {
        // Assets of another type become null here, and then nothing is built.
        _puzzleRuntimeAssets = runtimeAssets as PuzzleVisualDataRuntimeAssets;
        if (_puzzleRuntimeAssets is not null && _puzzleGridConfig is not null) BuildVisuals();
    }

    /// <summary>
    /// The save comes first because it needs the puzzle and the pieces, and the release needs the
    /// puzzle; ClearPrevious drops both.
    /// </summary>
    public void ClearPuzzle()
    {
        FlushPendingSave();
        ReleaseAssets();
        ClearPrevious();
    }

    /// <summary>Stops a build under way, and destroys the cells and the pieces.</summary>
    public void ClearPrevious()
    {
        foreach (var routine in _buildRoutines) routine.Stop();
        _buildRoutines.Clear();
        _puzzleGridConfig = null;
        foreach (var cell in _puzzleGridCellCtrls) cell.Node.Destroy();
        foreach (var piece in _puzzlePieceDraggableCtrls.OfType<PuzzlePieceDraggableCtrl>())
        {
            piece.SetLockedObjParent(piece.Node);
            piece.Node.Destroy();
        }

        (_puzzleGridCellCtrls, _puzzleGridCellCtrlsVisible, _puzzlePieceDraggableCtrls) = ([], [], []);
        // Empties the shared list too, or it would go on offering the records of pieces that no
        // longer exist.
        PuzzleGameState.SetBoardPieces([]);
    }

    public void RebuildUi()
    {
        _gridContainer.RebuildLayout();
        _canvasContainer.RebuildLayout();
    }

    /// <summary>A debug aid: every piece is won at once.</summary>
    public void UnlockAllPieces()
    {
        // Three places have to agree: the pieces on screen, the bank's view of them, and the
        // stored unlocks, which the next build reads to decide what is locked.
        foreach (var piece in _puzzlePieceDraggableCtrls.OfType<PuzzlePieceDraggableCtrl>()) piece.SetIsUnlocked(true);
        _puzzlePieceBankGridCtrl.RefreshLockedAndSilhouettes(_puzzlePieceDraggableCtrls);
        foreach (var piece in _puzzleGridConfig?.Pieces ?? []) UnlockPuzzlePieceCmd.Execute(_puzzleGridConfig!.Id, piece.Id);
    }

    /// <summary>
    /// Finds a piece by the id in its progress record, which CreatePuzzlePieces fills in. The match
    /// is case-sensitive, and the result is null for an unknown id or before the pieces are made.
    /// </summary>
    public PuzzlePieceDraggableCtrl? GetPuzzlePieceDraggableCtrl(string pieceID) =>
        Array.Find(_puzzlePieceDraggableCtrls, piece => piece?.PieceProgressDTO?.pieceId == pieceID);

    /// <summary>
    /// Clears first, so that a puzzle without an id ends up with no saved data rather than with the
    /// previous puzzle's.
    /// </summary>
    public void LoadSavedData()
    {
        PuzzlePiecesPersistentDataState.ClearCurrent();
        if (_puzzleGridConfig is { Id.Length: > 0 } puzzle) PuzzlePiecesPersistentDataState.Load(puzzle.Id);
    }

    public void LoadPositionsOrMoveToBank() => MoveToBank();

    void ReleaseAssets()
    {
        if (_puzzleGridConfig is { } puzzle) VisualDataAssetBundleState.DeregisterRuntimeAssetUsage(this, puzzle.assetBundleId, AssetsCallback);
    }

    void BuildVisuals()
    {
        SetPuzzleGridContainerActive();
        UpdateMaskImage();
        _buildRoutines.Add(StartRoutine(Build()));
    }

    void SetPuzzleGridContainerActive() => _puzzleGridContainer.Show();

    void UpdateMaskImage()
    {
        if (_puzzleRuntimeAssets is null)
        {
            Log.Error("[MG][PuzzleGameGridCtrl][UpdateMaskImage] -> _puzzleRuntimeAssets");
            return;
        }

        if (_puzzleRuntimeAssets.MaskImage is not { } mask)
        {
            Log.Error("[MG][PuzzleGameGridCtrl][UpdateMaskImage] -> _puzzleRuntimeAssets.MaskImage");
            return;
        }

        // The sprite goes first, as the ratio is worked out from the texture of the sprite then
        // shown.
        _puzzleImgMaskCtrl.SetImageSprite(mask);
        _puzzleImgMaskCtrl.UpdateAspectRatioFitterBasedOnCurrentImage();
    }

    /// <summary>
    /// The order matters: pieces take their size and place from the cells, and making them is what
    /// turns cells visible. The puzzle is held in a local, so the stages after each wait work on
    /// the same one.
    /// </summary>
    IEnumerator<Wait> Build()
    {
        if (_puzzleGridConfig is not { } puzzle) yield break;

        if (_createGridCells) yield return Track(StartRoutine(CreateGridCells(puzzle)));

        if (_createPuzzlePieces)
        {
            if (!HasCreatedAllPiecesForPuzzleQry.Execute(puzzle))
            {
                var done = false;
                // The command runs on its own and reports through the callback; the loop below
                // checks the flag once a frame.
                CreatePuzzlePiecesCmd.Execute(puzzle, _puzzleRuntimeAssets, false, () => done = true).Forget();
                while (!done) yield return Wait.Frame;
            }

            CreatePuzzlePieces(puzzle);
        }

        // Has to come after the pieces, which make their cells Visible, and before the bank's
        // callback, which marks cells as filled. The filter takes only Visible cells, so one
        // already filled would be missing from every later drop test.
        RefreshVisibleGridCells();
        if (_movePiecesToBank) MoveToBank();
        RebuildUi();
        // The bank's routine is tracked but not waited for, so listeners may hear this before the
        // saved places are back.
        PuzzleEvents.PuzzleGenerated?.Invoke(puzzle.Id);
        PuzzleEvents.PuzzleFinishedDisplaying?.Invoke(puzzle.Id);
        yield return Wait.Frame;
    }

    Routine Track(Routine routine)
    {
        _buildRoutines.Add(routine);
        return routine;
    }

    IEnumerator<Wait> CreateGridCells(IQPuzzleDataModel puzzle)
    {
        // Undoes the shrinking done for the previous puzzle, so that the new grid is measured at
        // full scale.
        _gridContainer.Scale = Vector2.One;
        _gridContainer.RebuildLayout();
        yield return Wait.Frame;

        var layer = _puzzlePiecesContainer.Size;
        _gridContainer.Columns = Math.Max(1, puzzle.gridSize.cols);
        // The longer side of the grid decides, measured against the layer's height. A height of
        // 600 with 5 rows and 6 columns gives cells of 100; with 4 by 4 it would be 150, which is
        // capped at 128.
        if (_updateGridCellSizes)
            _gridContainer.CellSize = new Vector2(Math.Clamp(layer.Y / Math.Max(1, Math.Max(puzzle.gridSize.rows, puzzle.gridSize.cols)), 1, 128));

        var count = puzzle.grid is { Length: > 0 } codes ? codes.Length : puzzle.gridSize.GetSize();
        PuzzleGameState.GridSaveData = new int[count];
        _puzzleGridCellCtrls = [.. Enumerable.Range(0, count).Select(i => CreateCell(puzzle, i))];

        _gridContainer.RebuildLayout();
        yield return Wait.Frame;

        var width = _gridContainer.Size.X;
        // Only ever shrinks. A layer 400 wide with a grid of 484 gives 400 / (484 + 16) = 0.8, so
        // the grid shows about 387 wide; a grid that already fits keeps scale 1.
        if (layer.X < width) _gridContainer.Scale = new Vector2(layer.X / (width + GridMargin));
    }

    PuzzleGridCellCtrl CreateCell(IQPuzzleDataModel puzzle, int i)
    {
        var cell = _cellTemplate.Instantiate<PuzzleGridCellCtrl>(_gridContainer);
        cell.SetGridCellIdx(i);
        // Cells start hidden, and only those that a piece claims are shown later, so the board
        // takes the outline of its pieces.
        cell.SetCellState(PuzzleGridCellStates.NotVisible);
        if (!_useGridDataForGridCellColors) cell.SetSprite(_gridCellSprite);
        else if (i < puzzle.grid.Length && _shapeImageLutDataModel?.GetSpriteByIndex(GetCellIntValueFromStringCodeQry.Execute(puzzle.grid[i])) is { } block)
            cell.SetSprite(block);
        return cell;
    }

    void CreatePuzzlePieces(IQPuzzleDataModel puzzle)
    {
        PuzzlePiecesPersistentDataState.ClearCurrent();
        if (puzzle.Id.Length > 0) PuzzlePiecesPersistentDataState.Load(puzzle.Id);

        var saved = PuzzlePiecesPersistentDataState.GetCurrentPuzzlePlacementProgressDto()?.pieces ?? [];
        var unlocked = GetUnlockedPiecesForPuzzleQry.Execute(puzzle.Id) ?? [];
        _puzzlePieceDraggableCtrls = new PuzzlePieceDraggableCtrl?[puzzle.Pieces.Length];
        foreach (var (i, data) in puzzle.Pieces.Index())
        {
            if (data is null) continue;

            var piece = _pieceTemplate.Instantiate<PuzzlePieceDraggableCtrl>(_puzzlePiecesContainer);
            // The same scale as the grid, so that the piece's blocks match the cells in size.
            piece.GetRectTransform().Scale = _gridContainer.Scale;
            if (_puzzleRuntimeAssets?.GetSpriteForPieceId(puzzle.Id, data.Id) is { } sprite)
            {
                piece.SetSprite(sprite);
                piece.SetGoldSheen(puzzle.Id);
            }

            PositionAndSizePuzzlePiece(puzzle, piece, data);
            // A saved record is used as it is and a piece without one gets a new record; drops
            // then write the placement into that object, and saving reads it from the piece.
            piece.PieceProgressDTO = Array.Find(saved, record => record?.pieceId == data.Id) ?? new PuzzlePieceProgressDTO();
            FixIncorrectData(piece.PieceProgressDTO);
            piece.PieceProgressDTO.pieceId = data.Id;
            piece.SetDataIdx(i);
            piece.SetCanvasTransform(_canvasContainer);
            // Ids are compared without regard to case here, unlike in the search for the saved
            // record.
            piece.SetIsUnlocked(unlocked.Any(it => string.Equals(it.Id, data.Id, StringComparison.InvariantCultureIgnoreCase)));
            // Has to run while the piece still lies on its own cells: after
            // PositionAndSizePuzzlePiece and before the move to the bank.
            piece.CacheTargetValues();
            piece.ShiftLockDown();
            piece.SetPuzzleGameGridCtrl(this);
            _puzzlePieceDraggableCtrls[i] = piece;
        }

        PuzzleGameState.SetBoardPieces(_puzzlePieceDraggableCtrls.Select(piece => piece?.PieceProgressDTO));
    }

    /// <summary>A piece in the bank covers nothing, whatever its record still lists.</summary>
    void FixIncorrectData(PuzzlePieceProgressDTO record)
    {
        if (record.puzzlePiecePlacementState != PuzzlePiecePlacementStates.InBank || record.overlappingGridCellIdxes is not { } stale) return;

        foreach (var index in stale) CellAt(index)?.SetCellState(PuzzleGridCellStates.Visible);
    }

    /// <summary>Gives the piece the size of its cells, and puts it on them.</summary>
    void PositionAndSizePuzzlePiece(IQPuzzleDataModel puzzle, PuzzlePieceDraggableCtrl piece, IQPuzzlePieceDataModel data)
    {
        piece.PuzzlePieceGridData = GetPieceDataArrFromCellsQry.Execute(puzzle.gridSize.rows, puzzle.gridSize.cols, data.cells);
        // Two measures of the same cells: the world one gives the centre, the layout one the size.
        // The piece carries the grid's scale itself, so two cells of 100 side by side must give
        // 200; at scale 0.8 their world width is 160, and scaling that again would leave 128.
        Rect? world = null, layout = null;
        foreach (var index in data.cells)
        {
            if (CellAt(index) is not { } cell) continue;

            cell.SetCellState(PuzzleGridCellStates.Visible);
            var node = cell.Node;
            // The first corner starts the rectangle as a single point, so that the origin isn't
            // drawn into the span.
            foreach (var corner in node.WorldCorners()) world = world?.Enclosing(corner) ?? new Rect(corner, Vector2.Zero);
            var box = Rect.Around(node.AnchoredPosition, node.Size);
            layout = layout is { } known ? known.Enclosing(box.Min).Enclosing(box.Max) : box;
        }

        // With no cell inside the grid, the piece keeps the template's size and place and gets no
        // blocks.
        if (world is not { } span || layout is not { } size) return;

        piece.SetSize(size.Size);
        if (_createPuzzlePiecesBlocks) piece.CreateBlocks();
        piece.GetRectTransform().Position = span.Center;
    }

    /// <summary>
    /// Null for an index outside the grid, so a puzzle or saved record that names cell 30 on a
    /// board of 25 is skipped instead of throwing.
    /// </summary>
    PuzzleGridCellCtrl? CellAt(int index) => index >= 0 && index < _puzzleGridCellCtrls.Length ? _puzzleGridCellCtrls[index] : null;

    void RefreshVisibleGridCells() =>
        _puzzleGridCellCtrlsVisible = [.. _puzzleGridCellCtrls.Where(cell => cell.GetCellState() == PuzzleGridCellStates.Visible)];

    void MoveToBank()
    {
        if (_puzzlePieceDraggableCtrls.Length == 0) return;

        Track(_puzzlePieceBankGridCtrl.PositionItems(_puzzlePieceDraggableCtrls, OnDoneMovingToBank));
    }

    void OnDoneMovingToBank()
    {
        // Saved positions are applied first; only then are the cells under the pieces looked up
        // and marked.
        PuzzlePiecesPersistentDataState.ProcessCurrentSavedPositions(_puzzlePieceDraggableCtrls);
        RefreshOverlappingCellsAfterLoad();
    }

    void RefreshOverlappingCellsAfterLoad()
    {
        foreach (var piece in _puzzlePieceDraggableCtrls.OfType<PuzzlePieceDraggableCtrl>())
        {
            var state = piece.PieceProgressDTO?.puzzlePiecePlacementState ?? PuzzlePiecePlacementStates.InBank;
            // Relies on the order of the enum: InBank and anything below it means that the piece
            // covers no cells.
            if (state <= PuzzlePiecePlacementStates.InBank || piece.PieceProgressDTO?.overlappingGridCellIdxes is not { } indices)
            {
                piece.CurrentOverlappingCells = null;
                continue;
            }

            piece.CurrentOverlappingCells = [.. indices.Select(CellAt).OfType<PuzzleGridCellCtrl>()];
            // Marks the cells as the original drop did, so that a correctly placed piece keeps
            // blocking others after a reload.
            UpdateCellStates(piece.CurrentOverlappingCells, CellStateFor(state));
        }
    }

    /// <summary>What the cells under a piece hold, by where the piece lies.</summary>
    static PuzzleGridCellStates CellStateFor(PuzzlePiecePlacementStates state) => state switch
    {
        PuzzlePiecePlacementStates.OnBoard => PuzzleGridCellStates.VisibleAndFilled,
        PuzzlePiecePlacementStates.OnBoardAndCorrectSpot => PuzzleGridCellStates.VisibleAndFilledWithCorrectPiece,
        _ => PuzzleGridCellStates.None,
    };
}
