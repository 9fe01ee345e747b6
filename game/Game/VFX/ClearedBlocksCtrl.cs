using Ironfern.Game.Controllers;
using Ironfern.Game.Interfaces;

namespace Ironfern.Game.VFX;

/// <summary>
/// The board empties a line at once. This shows its blocks a moment longer, and pops them one after another from the middle outwards.
/// </summary>
public sealed class ClearedBlocksCtrl : Behaviour
{
    const float DelayPerTile = 0.035f;
    const float SwollenScale = 1.14f;
    const float SwellSeconds = 0.06f;
    const float ShrinkSeconds = 0.16f;

    /// <summary>One for each cell, row by row, switched off at rest.</summary>
    public required Image[] blocks;
    public required ShapeImageLutDataModel pictures;

    public void Pop(GridTileUiCtrl[] line, IData shape)
    {
        var middle = (line.Length - 1) / 2f;
        foreach (var (index, tile) in line.Index())
        {
            // Boxes, balloons and crates can outlast a clear, and show what it did to them themselves.
            if (tile.IsEmpty()) Pop(tile, pictures.GetSpriteByIndex((int)shape.ShapeColor), MathF.Abs(index - middle) * DelayPerTile);
        }
    }

    void Pop(GridTileUiCtrl tile, Sprite? picture, float delay)
    {
        var block = blocks[tile.RowIdx * GameStates.Cols + tile.ColIdx];
        if (block.Active || picture is null) return;

        (block.Sprite, block.Position, block.Scale, block.Active) = (picture, tile.Node.Position, Vector2.One, true);
        new TweenSequence()
            .Hold(delay)
            .Then(block.TweenScale(SwollenScale, SwellSeconds))
            .Then(block.TweenScale(0, ShrinkSeconds).Eased(Ease.InQuad))
            .Call(block.Hide);
    }
}
