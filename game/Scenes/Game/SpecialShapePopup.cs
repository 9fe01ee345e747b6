/*
 * Builds a popup whose glowing stage holds the blocks that a bank-style display draws, and ties it
 * to the controller's Shown state. Entering that state runs Open; leaving it closes the popup. The
 * display is shared: it sits on the blocks node, and the controller draws through it.
 */
using Ironfern.SpecialShapes.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>Presents a newly unlocked shape while its bank is dealt, and goes by itself.</summary>
public static class SpecialShapePopup
{
    const float StageSize = 600;
    const float ShapeScale = 0.95f;

    public static Node Build()
    {
        var blocks = new Node("Blocks") { Scale = new Vector2(ShapeScale) }.Sized(BoardView.TileSize);
        var display = BankView.Display(blocks);
        var stage = new Node("Stage")
        {
            Kit.Glow(StageSize * 1.2f, Palette.Gold.Light),
            blocks.With(display, new SpecialShapeMovementCtrl()),
        }.Sized(StageSize);

        var popup = Kit.Popup(stage, Kit.Paragraph(Translations.Get("SpecialShape/Kept"))).Titled("SpecialShape/Title");
        var ctrl = new SpecialShapePopupCtrl { shapeDisplay = display };

        return new Node("SpecialShapePopup")
        {
            ctrl,
            popup.Inactive(),
            Wire.OnState(SpecialShapePopupCtrl.Context, SpecialShapePopupCtrl.Shown, entered: Open, left: popup.Close),
        }.Stretched();

        // Children left by an earlier showing are destroyed before ShowPopup, so the new shape
        // starts on an empty stage.
        void Open()
        {
            popup.SetActive(true);
            blocks.DestroyChildren();
            ctrl.ShowPopup();
        }
    }
}
