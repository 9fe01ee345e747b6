/*
 * Carries a shape from the bank to the board: a press picks it up, a drag moves it and looks for
 * free tiles beneath, and the release drops or resets it. The handlers share _hoveredCells, which
 * a drag sets only when every block lies over a free tile, so the release needs no search of its
 * own. After the press, IsHeld keeps the handlers from moving or dropping a shape that is not the
 * bank's current one.
 */
using Ironfern.AudioModule;
using Ironfern.UiModule;

namespace Ironfern.Game.Controllers;

// From the press to the release.
public sealed partial class DraggableShapeCtrl : IPressListener, IDragListener
{
    // The board counts as a little larger, and the shape as much smaller, when asking whether one is over the other.
    const float BoardReach = 1.24f;
    const float ShapeCore = 0.24f;
    const float FallbackHoverAlpha = 0.25f;

    /// <summary>The cells that a release would fill; null where the shape cannot be dropped.</summary>
    Cell[]? _hoveredCells;

    /// <summary>Blocks that the last look at the board found over a free tile.</summary>
    int _validHovers;
    readonly Vector2 _screenSize = Screen.Size;
    Vector2 _dragStartPointerPos;
    Vector2 _minDragOffset;
    Vector2 _maxDragOffset;
    Rect _bounds;

    /// <summary>
    /// Set before the handlers' guards, so it follows the pointer even when the shape may not be
    /// dragged.
    /// </summary>
    public ShapeMovementStates shapeMovementState { get; private set; }

    bool IsHeld => shapeBankCtrl.CurrentDraggableShapeCtrl == this;

    static GridCtrl Board => UiManager.Instance?.GridCtrl ?? throw new InvalidOperationException("The scene has no board.");

    public void OnPointerDown(PointerEvent pointer)
    {
        shapeMovementState = ShapeMovementStates.OnPointerDown;
        if (!CanDrag) return;

        AudioManager.Instance?.PlayPickupSfx();
        // Another shape is already in hand, as can happen with a second finger, so this press ends
        // after its sound.
        if (shapeBankCtrl.CurrentDraggableShapeCtrl is not null) return;

        shapeBankCtrl.ShapeOnPointerDown(this);
        (_hoveredCells, _img.HitTest) = (null, false);
        dragStartEvent.Invoke();

        Node.Scale = Board.GridCells[0, 0].Node.Parent!.Scale;
        _dragStartPointerPos = pointer.Position;
        _minDragOffset = Config.dragOffset;
        // Without a maximum both ends are equal, which keeps the offset constant throughout the
        // drag.
        _maxDragOffset = Config.useMaxDragOffset ? Config.maxDragOffset : Config.dragOffset;
        PositionShapeWithOffset(pointer.Position);
        SetShapeShadowActive(false);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        shapeMovementState = ShapeMovementStates.OnBeginDrag;
        if (!IsHeld) return;

        shapeBankCtrl.ShapeOnBeginDrag(this);
        Node.BringToFront();
    }

    public void OnDrag(PointerEvent pointer)
    {
        shapeMovementState = ShapeMovementStates.OnDrag;
        if (!CanDrag || !IsHeld) return;

        shapeBankCtrl.ShapeOnDrag(this);
        PositionShapeWithOffset(pointer.Position);
        var background = UiManager.Instance?.GridBackgroundRectTransform;
        if (background?.RectTransformContainsInScreenSpace(GetRectTransform, BoardReach, ShapeCore) == true) HandleValidDrag();
        else ForgetHover();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        shapeMovementState = ShapeMovementStates.OnPointerUp;
        if (!CanDrag || !IsHeld) return;

        shapeBankCtrl.ShapeOnPointerUp(this);
        if (_hoveredCells is null) ResetDraggedShape();
        else Drop(_hoveredCells);
    }

    public void OnEndDrag(PointerEvent pointer) => shapeMovementState = ShapeMovementStates.OnEndDrag;

    /// <summary>Measures the box around all blocks, on the screen.</summary>
    public void CalculateBoundingBox()
    {
        // Aggregate without a seed throws on an empty sequence, so a shape without blocks leaves
        // here and keeps its last _bounds.
        if (BlockCtrls.Length == 0)
        {
            Log.Error("[MG][CalculateBoundingBox] -> blockCtrls is empty");
            return;
        }

        _bounds = BlockCtrls.Select(RestingRect).Aggregate((box, block) => box.Enclosing(block.Min).Enclosing(block.Max));
    }

    void PositionShapeWithOffset(Vector2 pointer) => Node.Position = pointer + CalculateDragOffset(pointer);

    /// <summary>The shape floats above the pointer, and may run ahead of it towards the top of the screen.</summary>
    Vector2 CalculateDragOffset(Vector2 pointer)
    {
        // On a screen 1000 high, a press at 200 leaves 800 of headroom, and a pointer at 600 has
        // climbed 0.5, halfway from the minimum to the maximum offset. A press at the very top
        // would divide by 0, so it counts as no climb.
        var headroom = _screenSize.Y - _dragStartPointerPos.Y;
        var climbed = headroom == 0 ? 0 : (pointer.Y - _dragStartPointerPos.Y) / headroom;
        return new Vector2(0, Rows * BlockHeight / 2f) + _minDragOffset + (_maxDragOffset - _minDragOffset) * climbed;
    }

    void HandleValidDrag()
    {
        _validHovers = 0;
        // FindFreeCellsUnderBlocks tests tiles against _bounds, so the box must be measured afresh
        // first.
        CalculateBoundingBox();
        if (FindFreeCellsUnderBlocks() is not { } cells)
        {
            ForgetHover();
            return;
        }

        _hoveredCells = cells;
        // The last position's values go before new ghosts are written, and the fills are previewed
        // once all the ghosts stand.
        Board.ClearPreviewTempCells();
        foreach (var cell in cells) ShowGhost(cell);
        Board.PreviewRowColFills(ShapeColor);

        var clearsNothing = Board.FilledRows.Count + Board.FilledCols.Count == 0;
        // In the tutorial a drop has to fill a row or column; otherwise the hover is forgotten and
        // a release resets the shape.
        if (!clearsNothing || GameStates.GameMode != GameModes.Tutorial) return;

        ForgetHover();
        _validHovers = 0;
    }

    /// <summary>The first block alone picks its tile and the others follow, so a shape halfway between two rows is never torn.</summary>
    Cell[]? FindFreeCellsUnderBlocks()
    {
        if (BlockCtrls is not [var first, ..]) return null;

        var firstRect = RestingRect(first);
        var under = Board.Tiles.FirstOrDefault(tile => OccupiesGridTile(tile) && firstRect.Contains(tile.Node.Position));
        if (under is null) return null;

        // Finds where the shape's own row 0 and column 0 fall: a first block at (0, 1) over tile
        // (3, 4) gives top 3 and left 3, so a block at (1, 0) belongs on (4, 3).
        var (top, left) = (under.RowIdx - first.OriginalRowIdx, under.ColIdx - first.OriginalColIdx);
        var cells = Array.ConvertAll(BlockCtrls, it => new Cell(top + it.OriginalRowIdx, left + it.OriginalColIdx, it.DataValue));
        // A null tile counts as not free, and a single block without a free tile is enough to
        // refuse the whole position.
        _validHovers = cells.Count(cell => Board.GetTile(cell.RowIdx, cell.ColIdx)?.IsEmpty() == true);
        return _validHovers == cells.Length ? cells : null;
    }

    bool OccupiesGridTile(GridTileUiCtrl tile) => _bounds.Contains(tile.Node.Position);

    /// <summary>Where the block belongs, even while an animation still shows it on its way there.</summary>
    Rect RestingRect(BlockCtrl block) => Rect.Around(Node.ToWorld(block.Node.AnchoredPosition), block.GetSize * Node.WorldScale);

    void ShowGhost(Cell cell)
    {
        var tile = Board.GridCells[cell.RowIdx, cell.ColIdx];
        var alpha = Config.hoverCanvasGroupAlpha > 0 ? Config.hoverCanvasGroupAlpha : FallbackHoverAlpha;
        tile.SetHover(BlockTypes.GetPictureIdx(cell.Value), alpha);
        tile.CellTempValue = (int)ShapeColor;
    }

    void ForgetHover()
    {
        // A held shape cleans the board even when it remembers no cells; one that is not held does
        // so only if it still has some.
        if (_hoveredCells is null && !IsHeld) return;

        _hoveredCells = null;
        Board.ClearPreviewTempCells();
        Board.ClearAllHover();
    }

    void Drop(Cell[] cells)
    {
        (WasDroppedOnValidTarget, PlacedCells) = (true, cells);
        Board.SetCurrentIData(this);
        // All cells are written before the single evaluation, so that it sees the whole shape in
        // place.
        foreach (var cell in cells) Board.SetCellValueOnly(cell.RowIdx, cell.ColIdx, cell.Value);
        Board.EvalCellValues();

        GridEventsCtrl.Instance?.shapeDroppedEvent.Invoke(cells, this, GetRectTransform);
        dragEndEvent.Invoke();
        shapeBankCtrl.ShapePlaced(this);
    }
}
