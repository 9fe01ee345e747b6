using Ironfern.Game.Interfaces;

namespace Ironfern.Game.Controllers;

/// <summary>A bare tile, one unit wide, for boards that are laid out in cells and not on the screen.</summary>
public sealed class GridTileCtrl : Behaviour, IGridTileCtrl
{
    public Image? spriteRenderer;
    public Color startingColor;
    public Color highlightColor = new(1, 0.92156863f, 0.015686275f);
    public GridCtrl? _gridCtrl;
    public readonly SceneEvent hoverEvent = new();

    public int RowIdx { get; set; }

    public int ColIdx { get; set; }

    public int CellValue { get; set; }

    /// <summary>Adopts the picture on its own node.</summary>
    public void Reset()
    {
        spriteRenderer = Node.Get<Image>();
        startingColor = spriteRenderer?.Color ?? startingColor;
    }

    public void SetGridCtrl(GridCtrl gridCtrl) => _gridCtrl = gridCtrl;

    public void SetPositionFromIdx(Vector2 offset)
    {
        if (spriteRenderer?.Sprite is not { } sprite) return;

        Node.LocalPosition = new Vector2(RowIdx, ColIdx);
        Node.Scale = new Vector2(1 / sprite.Size.X);
    }

    public void SetTileTint(Color color) => spriteRenderer?.Color = color;
}
