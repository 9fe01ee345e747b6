/*
 * Builds the bank's slots for a puzzle and puts the pieces into them, in two routines joined by
 * _doneBuildingGrid. ProcessData starts BuildSlots, which replaces the old slots, waits a frame
 * and then sizes the new ones from the drop zone and the configured ranges. PositionItems may be
 * called before that ends, since its routine waits for the flag. Clearing the puzzle destroys the
 * slots and makes the bank transparent; the generated event fades it in again.
 */
using Ironfern.PuzzleGameModule.States;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>The bank under the board: one slot for each piece of the puzzle, sized to share the bank's area.</summary>
public sealed class PuzzlePieceBankGridCtrl : PuzzleConfigChangedBaseCtrl
{
    public const float LockScaleInParent = 0.9f;

    /// <summary>A piece fits its slot by its longer side with room round it, so that neither it nor its shadow meets the slot's frame.</summary>
    public const float PieceFillOfSlot = 0.86f;

    public required Template _slotTemplate;
    public required GridLayout _gridLayout;
    public required PuzzlePieceBankDropZoneCtrl _dropZoneCtrl;
    public Node? _canvasGroup;
    public float _fadeTime = 0.25f;

    Node[] gridCells = [];
    /// <summary>
    /// Null before the first build and after pieces were put in, false during a build, true when
    /// the slots are sized and ready for pieces.
    /// </summary>
    bool? _doneBuildingGrid;
    Routine? _building;

    Node _gridLayoutRectTransform => _gridLayout;

    public IReadOnlyList<Node> GridCells => gridCells;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PuzzleEvents.ClearPuzzle += ClearPuzzle;
        PuzzleEvents.PuzzleGenerated += OnPuzzleGenerated;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        PuzzleEvents.ClearPuzzle -= ClearPuzzle;
        PuzzleEvents.PuzzleGenerated -= OnPuzzleGenerated;
    }

    protected override void ProcessData(IQPuzzleDataModel puzzleGridConfig)
    {
        _puzzleGridConfig = puzzleGridConfig;
        if (puzzleGridConfig.Pieces is { } pieces) CreateGridItems(pieces.Length, puzzleGridConfig.Rarity);
    }

    public void CreateGridItems(int itemCount, string rarity)
    {
        // Stops a build still waiting for its frame, so that it can't size the grid for the old
        // item count or report it as done.
        _building?.Stop();
        _building = StartRoutine(BuildSlots(itemCount, rarity));
    }

    /// <summary>Puts piece i into slot i once the slots are laid out, then calls back.</summary>
    public Routine PositionItems(PuzzlePieceDraggableCtrl?[] puzzlePieceDraggableCtrls, Action? cb) =>
        StartRoutine(PutPiecesIntoSlots(puzzlePieceDraggableCtrls, cb));

    public void RefreshLockedAndSilhouettes(PuzzlePieceDraggableCtrl?[] puzzlePieceDraggableCtrls)
    {
        // Piece i belongs to slot i; the bounds check covers a call made while there are fewer
        // slots than pieces.
        foreach (var (i, piece) in puzzlePieceDraggableCtrls.Index())
            if (piece is not null && piece.GetIsUnlocked() && i < gridCells.Length) CreatePuzzlePieceSilhouettes(piece, gridCells[i]);
    }

    public void OnPuzzleGenerated(string obj)
    {
        if (_canvasGroup is null) return;

        _canvasGroup.KillTweens();
        _canvasGroup.TweenAlpha(1, _fadeTime);
    }

    public void ClearPuzzle() => ClearPrevious();

    public void ClearPrevious()
    {
        if (_canvasGroup is not null)
        {
            // A fade still running would otherwise raise the alpha again after it is set to 0.
            _canvasGroup.KillTweens();
            _canvasGroup.Alpha = 0;
        }

        foreach (var slot in gridCells) slot.Destroy();
        gridCells = [];
    }

    public static void ColorizeGridItem(Node gridCell, string rarity) => gridCell.Find<PuzzlePieceGridItemColorizerCtrl>(includeInactive: true)?.Colorize(rarity);

    /// <summary>
    /// Rounds up so that each item finds a place: 7 items in 2 rows give 4 columns. Fewer than one
    /// row counts as one.
    /// </summary>
    public static int CalculateColumns(int items, int rows) => (int)Math.Ceiling(items / (float)Math.Max(1, rows));

    /// <summary>Square slots as large as the drop zone allows for the configured number of rows.</summary>
    public void CalculateGridCellsAndSizesDynamically(int itemCount)
    {
        // Without a bank config or a range that includes the count at both ends, the layout keeps
        // its present cell size and columns.
        if (FindRange(itemCount) is not { } range || PuzzleGameGridState.GetPuzzlePiecesBankConfig() is not { } config) return;

        var (rows, columns) = (Math.Max(1, range.rows), CalculateColumns(itemCount, range.rows));
        var spacing = config.cellSpacing;
        var zone = _dropZoneCtrl.GetRectTransform.Size;
        // The gaps are taken off first, then the tighter direction decides. A 400 by 200 zone with
        // spacing 10, 2 rows and 4 columns allows 92.5 across and 95 down, so the side is 92.5.
        var side = MathF.Min((zone.X - spacing.X * (columns - 1)) / columns, (zone.Y - spacing.Y * (rows - 1)) / rows);
        Lay(side, spacing, columns);
    }

    /// <summary>The same with the range's fixed slot size.</summary>
    public void CalculateGridCellsAndSizes(int itemCount)
    {
        if (FindRange(itemCount) is not { } range || PuzzleGameGridState.GetPuzzlePiecesBankConfig() is not { } config) return;

        Lay(range.cellSize, config.cellSpacing, CalculateColumns(itemCount, range.rows));
    }

    static PuzzleGridRangeConfig? FindRange(int itemCount) => PuzzleGameGridState.GetPuzzlePiecesBankConfig()?.gridConfigRanges?
        .FirstOrDefault(range => range is not null && range.minPiecesInc <= itemCount && itemCount <= range.maxPiecesInc);

    void Lay(float side, Vector2 spacing, int columns)
    {
        // Keeps the cell at least 1 wide when the gaps use up the zone.
        _gridLayout.CellSize = new Vector2(MathF.Max(1, side));
        _gridLayout.Spacing = spacing;
        _gridLayout.Columns = columns;
        _gridLayoutRectTransform.RebuildLayout();
    }

    IEnumerator<Wait> BuildSlots(int itemCount, string rarity)
    {
        _doneBuildingGrid = false;
        ClearPrevious();
        gridCells = [.. Enumerable.Range(0, itemCount).Select(_ => _slotTemplate.Instantiate(_gridLayoutRectTransform))];
        foreach (var slot in gridCells) ColorizeGridItem(slot, rarity);

        _gridLayoutRectTransform.RebuildLayout();
        // The drop zone's size is read only after this frame, when layout has had a chance to
        // settle.
        yield return Wait.Frame;

        CalculateGridCellsAndSizesDynamically(itemCount);
        _doneBuildingGrid = true;
    }

    IEnumerator<Wait> PutPiecesIntoSlots(PuzzlePieceDraggableCtrl?[] pieces, Action? cb)
    {
        // Holds the pieces back until the slots have their final size, because each piece's scale
        // is worked out from its slot.
        yield return Wait.Until(() => _doneBuildingGrid == true);

        if (gridCells.Length == 0) yield break;

        // On a mismatch no piece is moved, yet cb still runs; with no slots at all the routine
        // ends before cb.
        if (pieces.Length != gridCells.Length)
            Log.Error($"[MG][PuzzlePieceBankGridCtrl][PositionItems] -> {pieces.Length} pieces for {gridCells.Length} slots");
        else
        {
            foreach (var (i, piece) in pieces.Index())
                if (piece is not null) PutIntoSlot(piece, gridCells[i]);
            // Makes a further PositionItems call wait for the next build.
            _doneBuildingGrid = null;
        }

        cb?.Invoke();
    }

    void PutIntoSlot(PuzzlePieceDraggableCtrl piece, Node slot)
    {
        var node = piece.GetRectTransform();
        var (pieceSize, room) = (node.Size, slot.Size * PieceFillOfSlot);
        node.SetParent(slot);
        // Scales by the longer side: a 200 by 100 piece in a 100 by 100 slot has room 86, so its
        // scale is 0.43 and it shows as 86 by 43.
        node.Scale = new Vector2(pieceSize.X > pieceSize.Y ? room.X / pieceSize.X : room.Y / MathF.Max(1, pieceSize.Y));
        node.AnchoredPosition = Vector2.Zero;
        piece.SetLockedObjParent(slot);
        piece.SetLockedObjScale(LockScaleInParent);
        // Has to follow the parent, scale and position set above, since this is the state that
        // RestoreCachedBankPosition brings back.
        piece.CacheBankPosition();
        piece.SetCanvasGroupAlpha(1);
        if (piece.GetIsUnlocked()) CreatePuzzlePieceSilhouettes(piece, slot);
    }

    static void CreatePuzzlePieceSilhouettes(PuzzlePieceDraggableCtrl piece, Node slot)
    {
        if (slot.Get<PuzzlePieceBankGridItemCtrl>() is not { } item) return;

        // Without a sprite for the piece the socket images stay as they are, but the lock still
        // gives way to the silhouette.
        if (PuzzleGameState.GetPuzzleVisualDataRuntimeAssets()?.GetSpriteForPieceId(PuzzleGameState.GetConfig()?.Id ?? "", piece.PieceId) is { } sprite)
            item.SetSocketSprites(sprite);
        item.HideMainImg();
        item.ShowSilhouette();
    }
}
