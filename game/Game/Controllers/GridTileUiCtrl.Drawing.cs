using Ironfern.BoxMechanicModule.Controllers;
using Ironfern.ButterflyModule.States;

namespace Ironfern.Game.Controllers;

// The tile's picture: its own, the ghost of a hovering block, or the colour of a line about to clear.
public sealed partial class GridTileUiCtrl
{
    const float PreviewAlpha = 0.75f;

    public required Image img;
    public required ShapeImageLutDataModel _shapeImageLutDataModel;

    /// <summary>What balloons and crates stand on.</summary>
    public required Sprite balloonBlock;

    float _startAlpha;
    Node? currentTile2X;
    BoxViewCtrl? currentBox;

    /// <summary>A block of the held shape is over this empty tile.</summary>
    public bool IsHovered { get; private set; }

    public void RefreshCellImage() => OnCellDataChanged();

    /// <summary>Shows the ghost of a block, on an empty tile only.</summary>
    public void SetHover(int imageIdx, float alpha)
    {
        if (!IsEmpty()) return;

        IsHovered = true;
        ShowPicture(BlockTypes.GetUnderlyingBoxCell(imageIdx));
        SetImageAlpha(alpha);
    }

    public void SetHover() => SetImageAlpha(1);

    public void ClearHover()
    {
        IsHovered = false;
        if (IsEmpty()) OnCellDataChanged();
    }

    public void OnShapeBlockDragged(BlockCtrl blockCtrl)
    {
        if (GetRectTransform.RectTransformContainsInScreenSpace(blockCtrl.GetRectTransform, 1, 0.5f)) SetHover();
        else ClearHover();
    }

    /// <summary>Shows the tile as part of a line about to clear.</summary>
    public void Preview()
    {
        if (CellTempValue <= BlockTypes.EmptyIdx) return;

        HandleGemHighlight();
        if (ShowPicture(CellTempValue)) SetImageAlpha(PreviewAlpha);
    }

    protected override void OnCreated() => _startAlpha = img.Opacity;

    void HandleGemHighlight()
    {
        var gem = BlockTypes.GetUnderlyingBoxCell(_cellValue);
        if (gem is >= BlockTypes.GemIdxMin and < BlockTypes.GemIdxMax) CellTempValue = gem + BlockTypes.GemHighlightOffset;
    }

    void OnCellDataChanged()
    {
        if (GetCellSprite() is not { } sprite) return;

        img.Sprite = sprite;
        SetImageAlpha(_startAlpha);
        if (IsEmpty()) return;

        Handle2X();
        HandleBox();
    }

    Sprite? GetCellSprite()
    {
        if (BlockTypes.IsFireworksCell(_cellValue) || BlockTypes.IsBalloonCell(_cellValue)) return balloonBlock;

        var showsBlockUnderButterfly = BlockTypes.IsButterflyCell(_cellValue) && !IsButterflyOnBareCell;
        return _shapeImageLutDataModel.GetSpriteByIndex(showsBlockUnderButterfly ? _cellValue % 10 : BlockTypes.GetPictureIdx(_cellValue));
    }

    bool IsButterflyOnBareCell => BlockTypes.IsButterflyCell(_cellValue) && ButterflyState.IsCellVariant;

    /// <summary>Only an empty tile takes the alpha as given.</summary>
    void SetImageAlpha(float alpha) => img.Opacity = IsButterflyOnBareCell ? 0.5f : _cellValue <= BlockTypes.EmptyIdx ? alpha : 1;

    bool ShowPicture(int index)
    {
        if (_shapeImageLutDataModel.GetSpriteByIndex(index) is not { } sprite) return false;

        img.Sprite = sprite;
        return true;
    }

    /// <summary>A view that its last break has removed is made anew for the next box on this tile.</summary>
    void HandleBox()
    {
        if (!IsBoxCell()) return;

        if (currentBox.IsAlive()) currentBox!.Node.Show();
        else currentBox = _gridCtrl.BoxSpawnCtrl?.Spawn(this);
    }

    void Handle2X()
    {
        if (!IsMultiplierCell()) return;

        currentTile2X ??= _gridCtrl.Tile2XTemplate?.Instantiate(Node);
        currentTile2X?.Show();
    }
}
