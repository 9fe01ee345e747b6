/*
 * Builds one cell of a journey page as a button holding a block picture, four outline strips and a
 * burst of sparks. Build makes these parts, hands them to the controllers that reveal or sweep the
 * cell, and places the cell by its index. The block and the whole cell fade separately, so the
 * sweep can take the block away without touching the strips or sparks.
 */
using Ironfern.JourneyModule.Controllers;
using Ironfern.LobbyModule.Controllers;
using Ironfern.UiModule.Controllers;
using Ironfern.UiModule.States;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>One of a page's hundred cells.</summary>
static class PageCell
{
    public const float Side = 80;

    /// <summary>
    /// Thickness of an outline strip, and also how far its shadow is pushed out.
    /// </summary>
    const float Line = 4;

    static readonly string[] Blocks = ["red", "orange", "yellow", "green", "blue", "indigo", "violet"];

    /// <param name="index">Counted along the rows from the bottom left.</param>
    public static Node Build(int index)
    {
        var cover = Sprites.Get("journey/cover");
        var block = new Image(cover, "Block").Stretched();
        var sparks = Sparks();
        var (left, right, top, bottom) = (Border(Anchor.Left), Border(Anchor.Right), Border(Anchor.Top), Border(Anchor.Bottom));
        var cell = new Button("Cell") { block, left, right, top, bottom, sparks };

        // With both started together, the sparks burst 0.18 s into this 0.3 s sweep, while the
        // block is still going.
        var sweptAway = new GridCellImageAnimationPageRevealOutCtrl
        {
            cellCanvasGroup = block,
            cellImage = block,
            cellEffect = sparks,
            duration = 0.3f,
            ease = Ease.InBack,
        };
        // Each Children[0] is the shadow that Border puts inside its strip, so the shadow must
        // stay the first child there.
        cell.Add(new EndlessScrollGridItemCellCtrl
        {
            canvasGroup = cell,
            img = block,
            borderLeft = left,
            borderLeftShadow = left.Children[0],
            borderRight = right,
            borderRightShadow = right.Children[0],
            borderTop = top,
            borderTopShadow = top.Children[0],
            borderBottom = bottom,
            borderBottomShadow = bottom.Children[0],
            _journeyLevelGridItemCtrl = cell.Add(new JourneyLevelGridItemCtrl()),
            cellImageRevealAnimationCtrl = block.Add(sweptAway),
            rowImageRevealAnimationCtrl = cell.Add(new GridCellImageAnimationEffectOnlyCtrl { cellEffect = sparks }),
            blocksRevealed = [.. Blocks.Select(colour => Sprites.Get($"blocks/{colour}"))],
            defaultSprite = cover,
        });

        // With ten columns, index 23 gives row 2 and column 3, so the cell's centre lies at (280,
        // 200) from the bottom left.
        var (row, col) = Math.DivRem(index, EndlessDataState.Cols);
        return cell.Sized(Side).At(Anchor.BottomLeft, (col + 0.5f) * Side, (row + 0.5f) * Side).Faded(0);
    }

    /// <summary>A piece of the picture's outline, just outside the cell, with its shadow outside that.</summary>
    static Image Border(Vector2 edge)
    {
        // Turns an anchor into a direction: with anchors running from 0 to 1, the left edge gives
        // (-1, 0).
        var outwards = (edge - Anchor.Center) * 2;
        // Top and bottom have no X part and lie flat at 84 by 4; the sides stand at 4 by 84. The
        // extra 4 of length lets strips meet at a corner.
        var (width, height) = outwards.X == 0 ? (Side + Line, Line) : (Line, Side + Line);
        var shadow = new Image(Palette.Ink.WithAlpha(0.45f), "Shadow").Stretched(0).At(outwards.X * Line, outwards.Y * Line);
        return new Image(Palette.Slate.Light, "Border") { shadow }.Sized(width, height).At(edge).Inactive();
    }

    static Particles Sparks() => new(Sprites.Get("fx/sparkle"))
    {
        Delay = 0.18f,
        Burst = 5,
        Speed = (80, 260),
        Drag = 3,
        Lifetime = (0.35f, 0.7f),
        StartSize = (26, 54),
        SizeOverLife = Particles.Swell,
        StartColor = Palette.Light,
    };
}
