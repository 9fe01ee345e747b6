using Ironfern.UiModule;

namespace Ironfern.Game.Controllers;

/// <summary>Builds the blocks of a shape, as large as the board's tiles and centred on their parent.</summary>
public sealed class ShapeUIDisplayCtrl : Behaviour
{
    public required Template blockTemplate;
    public required Template x2BlockTemplate;
    public required Node shapeDisplayParent;
    public required ShapeImageLutDataModel _shapeImageLutDataModel;

    List<BlockCtrl> blockCtrls = [];

    /// <summary>The size of a tile; a block's usual size where there is no board.</summary>
    public static Vector2 TileSize => UiManager.Instance?.GridCtrl?.GetTile(0, 0)?.GetSize ?? new Vector2(DraggableShapeCtrl.BlockHeight);

    public Node ShapeDisplayParent => shapeDisplayParent;

    /// <summary>The display's own copy of the shape, in the colour that it picked.</summary>
    public ShapeData? shapeData { get; private set; }

    /// <summary>Row by row.</summary>
    public List<BlockCtrl> BlockCtrls => blockCtrls;

    public ShapeColor ShapeColor { get; private set; }

    /// <summary>The parts of <see cref="shapeData"/>.</summary>
    public int[] PartsData { get; set; } = [];

    /// <summary>Blocks from an earlier call stay where they are.</summary>
    public void CreateShapeDisplay(ShapeData shapeToDisplay)
    {
        var shape = shapeData = shapeToDisplay.CreateCopy();
        var config = GameServerState.GameServerConfig.GameConfig.GetValue();
        if (config.shapesShouldHaveRandomColors && !shape.isSavedShape) PaintAtRandom(shape);

        (PartsData, ShapeColor, blockCtrls) = (shape.Parts, shape.Color, []);
        for (var index = 0; index < Math.Min(shape.Size, PartsData.Length); index++)
            if (PartsData[index] > BlockTypes.EmptyIdx) blockCtrls.Add(CreateBlock(shape, index));
    }

    public void SetShapeDisplayColor(ShapeColor color)
    {
        if (shapeData is null) return;

        ShapeColor = color;
        foreach (var block in blockCtrls) ShowPicture(block, (int)color);
    }

    void PaintAtRandom(ShapeData shape)
    {
        var colors = _shapeImageLutDataModel.GetNormalBlockIndexes();
        var color = colors[Rng.Range(0, colors.Length)];
        shape.Color = (ShapeColor)color;
        shape.Parts = Array.ConvertAll(shape.Parts, part => part > BlockTypes.EmptyIdx ? color : part);
    }

    BlockCtrl CreateBlock(ShapeData shape, int index)
    {
        var (row, col) = Math.DivRem(index, shape.Cols);
        var block = blockTemplate.Instantiate<BlockCtrl>(shapeDisplayParent);
        block.GetRectTransform.AnchoredPosition = TileSize * new Vector2(col - (shape.Cols - 1) / 2f, (shape.Rows - 1) / 2f - row);
        (block.DataValue, block.OriginalRowIdx, block.OriginalColIdx, block.PartsDataIdx) = (PartsData[index], row, col, index);
        block.SetShadowActive(true);
        ShowPicture(block, BlockTypes.GetPictureIdx(block.DataValue));

        if (BlockTypes.IsMultiplierCell(block.DataValue))
        {
            Log.Info($"[MG][ShapeUIDisplayCtrl][CreateShapeDisplay] -> multiplier block: {block.DataValue}");
            x2BlockTemplate.Instantiate(block.Node);
        }

        return block;
    }

    void ShowPicture(BlockCtrl block, int index) => block.Img.Sprite = _shapeImageLutDataModel.GetSpriteByIndex(index) ?? block.Img.Sprite;
}
