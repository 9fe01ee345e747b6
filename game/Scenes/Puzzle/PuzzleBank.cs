/*
 * Builds the panel of piece slots under the puzzle board, with the zone where a piece can be
 * dropped back. The constructor makes the drop zone and slot grid first, because the grid
 * controller takes both. PuzzleBoard later reads Ctrl and DropZone from here, so the bank must be
 * built before the board.
 */
using Ironfern.PuzzleGameModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Puzzle;

/// <summary>The bank under the board: a slot for each piece, with a lock until the piece is won and its silhouette once it is out.</summary>
sealed class PuzzleBank
{
    const float Width = 1016;
    const float Height = 580;

    public PuzzleBank()
    {
        var zone = new Node("DropZone").Sized(PuzzleScreen.BoardSide, Height - 60);
        DropZone = zone.Add(new PuzzlePieceBankDropZoneCtrl());
        // At 200 a cell and 16 between, four slots take 848 of the 1016 units; a fifth would need
        // 1064.
        var slots = new GridLayout("Slots") { CellSize = new Vector2(200), Spacing = new Vector2(16) };
        // The slots start at zero opacity, and the controller gets this node as _canvasGroup to
        // bring them in.
        var fade = new Node("Slots") { slots }.Faded(0);
        Frame = Kit.Plate(Palette.Rim, 56).Named("Frame");

        Ctrl = new PuzzlePieceBankGridCtrl { _slotTemplate = Slot, _gridLayout = slots, _dropZoneCtrl = DropZone, _canvasGroup = fade };
        // The frame is 12 larger than the panel over it, leaving a 6-unit border.
        Root = new Node("Bank")
        {
            Ctrl,
            Frame.Sized(Width + 12, Height + 12),
            Kit.Panel().Sized(Width, Height),
            zone,
            fade,
        }.Sized(Width, Height);
    }

    public Node Root { get; }

    public PuzzlePieceBankGridCtrl Ctrl { get; }

    public PuzzlePieceBankDropZoneCtrl DropZone { get; }

    /// <summary>Takes the shadow colour of the puzzle's rarity.</summary>
    public Image Frame { get; }

    /// <summary>
    /// A new slot shows its locked half; the rim reaches 4 units past the well that covers it.
    /// </summary>
    static Node Slot()
    {
        var well = Kit.Well();
        var rim = Kit.Plate(Color.White.WithAlpha(0.35f), 30).Stretched(-4);
        var silhouette = new Image { PreserveAspect = true, Color = Palette.Ink.WithAlpha(0.7f) }.Named("Silhouette").Stretched(10);
        var locked = new Node("Locked") { Kit.Plate(Palette.Ink.WithAlpha(0.3f), 28).Stretched(8) }.Stretched();
        var unlocked = new Node("Unlocked") { silhouette }.Stretched().Inactive();
        return new Node("Slot")
        {
            new PuzzlePieceBankGridItemCtrl { lockedSocket = locked, unlockedSocket = unlocked, socketImages = [silhouette] },
            new PuzzlePieceGridItemColorizerCtrl { rarityBaseColorImages = [rim] },
            rim,
            well.Stretched(),
            locked,
            unlocked,
        };
    }
}
