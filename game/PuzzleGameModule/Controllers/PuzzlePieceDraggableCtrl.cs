using Ironfern.AudioModule;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.States;
using Ironfern.SequencerModule.Controllers;

namespace Ironfern.PuzzleGameModule.Controllers;

/// <summary>
/// One piece of the picture puzzle: its picture over an unseen grid of blocks, one for each cell that it covers. It is carried
/// a little above the pointer, and the board decides where it lands.
/// </summary>
public sealed class PuzzlePieceDraggableCtrl : DraggableCtrl
{
    public required Node _lockedObj;
    public required ImageWithAspectRatioFilterCtrl _imageWithAspectRatioFilterCtrl;
    public required GridLayout _blocksGridLayoutGroup;
    public Node? _goldSheen;
    public required Template _blockTemplate;
    public SequencerCtrl? pieceMovedToBankSequencer;
    public SequencerCtrl? piecePlacedIncorrectlySequencer;
    public SequencerCtrl? piecePlacedCorrectlySequencer;

    /// <summary>The draw layer of a piece in the hand, above the bank and the board.</summary>
    public int? heldLayer;

    public Vector2 _minDragOffset = new(0, 100);
    public Vector2 _maxDragOffset = new(0, 100);

    PuzzleGameGridCtrl? _puzzleGameGridCtrl;
    bool _isUnlocked;
    int _dataIdx;
    RectTransformCacheDataModel? _rectTransformCacheForBank;
    PuzzlePieceDraggableBlockCtrl[] _blockCtrls = [];
    PuzzlePieceDraggableBlockCtrl[] _validBlockCtrls = [];
    ShapeMovementStates _movementState;
    bool _readConfig;

    public PuzzlePieceProgressDTO? PieceProgressDTO { get; set; }

    public PuzzlePieceGridData? PuzzlePieceGridData { get; set; }

    /// <summary>The board cells that the piece covers now; null for none.</summary>
    public PuzzleGridCellCtrl?[]? CurrentOverlappingCells { get; set; }

    public string PieceId => PieceProgressDTO?.pieceId ?? "";

    Node Blocks => _blocksGridLayoutGroup;

    protected override void OnEnabled()
    {
        if (_readConfig || IQPuzzleConfigState.GetIQPuzzleData()?.puzzleGameConfig is not { } config) return;

        _readConfig = true;
        _minDragOffset = config.dragOffset;
        _maxDragOffset = config.useMaxDragOffset ? config.maxDragOffset : config.dragOffset;
    }

    public override void OnPointerDown(PointerEvent eventData)
    {
        if (!_isUnlocked) return;

        _movementState = ShapeMovementStates.OnPointerDown;
        _startDragPosition = eventData.Position;
        OnPieceInteractionStarted();
        _rectTransform.BringToFront();
        PositionShapeWithOffset(eventData);
        OnPiecePickedUp();
    }

    public override void OnBeginDrag(PointerEvent eventData)
    {
        if (_isUnlocked) _movementState = ShapeMovementStates.OnBeginDrag;
    }

    public override void OnDrag(PointerEvent eventData)
    {
        if (!_isUnlocked) return;

        _movementState = ShapeMovementStates.OnDrag;
        base.OnDrag(eventData);
        PositionShapeWithOffset(eventData);
    }

    /// <summary>A tap, without a drag, leaves the piece where it was.</summary>
    public override void OnPointerUp(PointerEvent eventData)
    {
        if (!_isUnlocked) return;

        if (_movementState == ShapeMovementStates.OnPointerDown) RestoreToDragStart();
        _movementState = ShapeMovementStates.OnPointerUp;
    }

    public override void OnEndDrag(PointerEvent eventData)
    {
        if (!_isUnlocked) return;

        _movementState = ShapeMovementStates.OnEndDrag;
        _rectTransform.Layer = null;
        _puzzleGameGridCtrl?.HandlePieceDropped(this);
        _movementState = ShapeMovementStates.None;
    }

    /// <summary>Lays out one invisible block for each place of the piece's box; those on a cell of the piece are its valid blocks.</summary>
    public void CreateBlocks()
    {
        if (PuzzlePieceGridData is not { cols: > 0 } grid) return;

        Blocks.DestroyChildren();
        _blocksGridLayoutGroup.Columns = grid.cols;
        _blocksGridLayoutGroup.CellSize = new Vector2(_rectTransform.Size.X / grid.cols);
        _blockCtrls = [.. grid.piecesData.Select(cell =>
        {
            var block = _blockTemplate.Instantiate<PuzzlePieceDraggableBlockCtrl>(Blocks);
            block.MainGridIdx = cell;
            block.SetImageEnabled(cell >= 0 && GameSettingsDataModel.IsDebugModeEnabled);
            return block;
        })];
        _validBlockCtrls = [.. _blockCtrls.Where(block => block.MainGridIdx >= 0)];
        Blocks.RebuildLayout();
    }

    /// <summary>The piece shows only once it is won; until then its lock stands in its slot.</summary>
    public void SetIsUnlocked(bool isUnlockedValue)
    {
        _isUnlocked = isUnlockedValue;
        _rectTransform.Active = isUnlockedValue;
        SetLockedObjActive(!isUnlockedValue);
    }

    public void SetGoldSheen(string puzzleId) => _goldSheen?.SetActive(IsPuzzleGrandPrizeQry.Execute(puzzleId));

    public void OnPiecePlaced(bool placedOnBoard, bool correctPlacement)
    {
        if (!placedOnBoard) pieceMovedToBankSequencer?.Play();
        else if (correctPlacement)
        {
            PuzzleGameAnalyticsState.correctPlacements++;
            piecePlacedCorrectlySequencer?.Play();
        }
        else
        {
            PuzzleGameAnalyticsState.incorrectPlacements++;
            piecePlacedIncorrectlySequencer?.Play();
        }
    }

    /// <summary>Null when the piece covers no cell.</summary>
    public int[]? GetOverlappingGridCellsIndexes() => CurrentOverlappingCells is { Length: > 0 } cells
        ? Array.ConvertAll(cells, cell => cell?.GetGridCellIdx() ?? 0)
        : null;

    public void CacheBankPosition() => _rectTransformCacheForBank = new RectTransformCacheDataModel(_rectTransform);

    public void RestoreCachedBankPosition()
    {
        _rectTransform.Layer = null;
        _rectTransformCacheForBank?.Restore(_rectTransform);
    }

    public void SetPositionToTargetPos() => _rectTransform.AnchoredPosition = _targetPos;

    public void RestoreToDragStart()
    {
        SetCanvasGroupBlocksRaycasts(true);
        _rectTransform.Layer = null;
        RestoreStartRtCache();
    }

    /// <summary>Lifts the piece out of wherever it lies to its board size, above everything else.</summary>
    public void OnPieceInteractionStarted()
    {
        CacheCurrentToStartRtCache();
        SetCanvasGroupBlocksRaycasts(false);
        SetValuesToTargetValues();
        _rectTransform.Layer = heldLayer;
    }

    public void OnPiecePickedUp()
    {
        AudioManager.Instance?.PlayIQPuzzlePiecePickup();
        PuzzleEvents.PuzzlePiecePickedUp?.Invoke(this);
    }

    public void PositionShapeWithOffset(PointerEvent eventData) =>
        _rectTransform.Position = eventData.Position + CalculateDragOffset(eventData.Position, _startDragPosition);

    /// <summary>Held above the pointer by half its height and the configured offset, which may grow towards the top of the screen.</summary>
    public Vector2 CalculateDragOffset(Vector2 currentDragPosition, Vector2 startDragPosition)
    {
        var headroom = Screen.Height - startDragPosition.Y;
        var climbed = headroom == 0 ? 0 : (currentDragPosition.Y - startDragPosition.Y) / headroom;
        return new Vector2(0, _rectTransform.Size.Y / 2) + _minDragOffset + (_maxDragOffset - _minDragOffset) * climbed;
    }

    public void ShiftLockDown() => _lockedObj.BringToFront();

    public void SetLockedObjParent(Node? parentValue) => _lockedObj.SetParent(parentValue);

    public void SetLockedObjScale(float scaleValue) => _lockedObj.Scale = new Vector2(scaleValue);

    public void SetLockedObjActive(bool isActiveValue) => _lockedObj.Active = isActiveValue;

    public void SetSprite(Sprite? spriteValue) => _imageWithAspectRatioFilterCtrl.SetImageSprite(spriteValue);

    public Texture? GetSpriteTexture2D() => _imageWithAspectRatioFilterCtrl.GetTexture2D();

    public bool GetIsUnlocked() => _isUnlocked;

    public void SetDataIdx(int dataIdxValue) => _dataIdx = dataIdxValue;

    public int GetDataIdx() => _dataIdx;

    public PuzzlePieceDraggableBlockCtrl[] GetBlockCtrls() => _blockCtrls;

    public PuzzlePieceDraggableBlockCtrl[] GetValidBlockCtrls() => _validBlockCtrls;

    public void SetPuzzleGameGridCtrl(PuzzleGameGridCtrl? puzzleGameGridCtrlValue) => _puzzleGameGridCtrl = puzzleGameGridCtrlValue;

    public void MoveToBottomOfHierarchy() => _rectTransform.BringToFront();
}
