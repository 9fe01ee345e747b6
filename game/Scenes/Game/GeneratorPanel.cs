/*
 * Builds a button and the closed panel it opens, with generator readings and debug switches for
 * testers. One controller receives the labels, buttons and list templates, while the panel's own
 * actions are wired here. The debug overlay adds all this in debug mode, in a scene beside the
 * board, so the board's bank is looked up when needed.
 */
using Ironfern.DebugMenuModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.ShapesModule.States;
using Ironfern.SpecialShapes.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The tester's window into the shape generator. Only debug mode has it, so it is not translated.</summary>
static class GeneratorPanel
{
    /// <summary>
    /// Two columns and the gap of 32 take 992 of the plate's 1048, which leaves 28 on each side.
    /// Widen one only with the other.
    /// </summary>
    const float ColumnWidth = 480;

    static readonly TextStyle Small = new(24);
    static readonly ButtonSize Narrow = ButtonSize.Small with { Width = ColumnWidth, Height = 84 };

    /// <summary>Its button stays when the other debug buttons are hidden, since the switch that brings them back is in here.</summary>
    public static Node Build()
    {
        var info = Kit.Label(Small).Sized(ColumnWidth, 1060).Aligned(Anchor.TopLeft);
        var shapes = Kit.Column(6);
        var buttons = Kit.Column(8);
        // Creates a button and appends it to the column at once, so the order of the calls is the
        // order on screen: the five Brc buttons, then the four Show buttons made inside the
        // initializer below.
        Button Add(string name, string caption = "") => buttons.Add(Kit.PlainButton(name, caption, Palette.Blue, Narrow));

        var (start, half, middle, max, twice) = (Add("Brc0"), Add("BrcHalf"), Add("Brc15"), Add("BrcMax"), Add("BrcTwice"));
        // The first five buttons are passed along with their captions, which start empty, so the
        // controller can write on them. The two templates at the end make the header and the
        // values of a shape in the list.
        var ctrl = new InvHandDebugCtrl
        {
            txtDebug = info,
            btnBrc0 = start,
            btnBrc0Label = start.Caption!,
            btnBrcMaxDiv2 = half,
            btnBrcMaxDiv2Label = half.Caption!,
            btnBrc15 = middle,
            btnBrc15Label = middle.Caption!,
            btnBrcMax = max,
            btnBrcMaxLabel = max.Caption!,
            btnBrcMaxTimes2 = twice,
            btnBrcMaxTimes2Label = twice.Caption!,
            btnShowCdnUrl = Add("ShowConfigAddress", "Config address"),
            btnShowDebugInfo = Add("ShowDebugInfo", "Debug info"),
            btnShowDebugButtons = Add("ShowDebugButtons", "Debug buttons"),
            btnShowDebugNames = Add("ShowDebugNames", "Debug names"),
            shapeContainer = shapes,
            shapeAccordionHeader = ShapeHeader,
            shapeAccordionContent = ShapeValues,
        };

        // The locked shapes are collected once, when the panel is built, not at each opening.
        // Without a database or a list of locked shapes the set is empty.
        var specialShapes = new ShapeDatabase { Data = [.. ShapeState.GetShapeDatabase()?.GetLockedShapes() ?? []] };
        var unlocker = new UnlockShapeDatabaseSpecialShapesCtrl { databaseToUnlock = specialShapes };
        var unlock = Kit.PlainButton("UnlockShapes", "Unlock all shapes", Palette.Orange, Narrow).With(unlocker);
        var deal = Kit.PlainButton("DealNewBank", "Deal a new bank", Palette.Green, Narrow);
        var close = Kit.PlainButton("CloseGenerator", "Close", Palette.Slate, Narrow);
        // Height is tight in the right column: nine buttons of 84 with gaps of 8 make 820, and the
        // gap of 24 and the list of 900 bring it to 1744 of the plate's 1830. Another button adds
        // 92.
        var columns = Kit.Row(32, Kit.Column(24, info, unlock, deal, close), Kit.Column(24, buttons, Kit.Scroll(shapes).Sized(ColumnWidth, 900)));

        // Created when first opened, by which time the generator has read the length of its curves.
        var panel = new Node("Panel") { ctrl, Kit.Dimmer(), Kit.Plate(Palette.Ink, 32).Sized(1048, 1830), columns }.Stretched().Inactive();
        // Stays outside the panel, since a button inside it would be hidden along with it.
        var open = Kit.PlainButton("OpenGenerator", "Generator", Palette.Violet, ButtonSize.Small).At(Anchor.TopRight, -330, -100);

        open.onClick.Add(() => panel.SetActive(true));
        // Closing comes first, so the tester is back at the board when the shapes unlock; dealing
        // a bank follows the same order.
        unlock.onClick.Add(() => panel.SetActive(false));
        unlock.onClick.Add(unlocker.UnlockShapes);
        deal.onClick.Add(() => panel.SetActive(false));
        // The bank is searched for at each click, and if the stage has none the click only closes
        // the panel.
        deal.onClick.Add(() => Stage.Find<ShapeBankCtrl>()?.GenerateFromDebugOption());
        close.onClick.Add(() => panel.SetActive(false));

        // The probes sit beside the panel, not in it, so they do not depend on its being open.
        var probe = new Node("BoardProbes") { new GridCtrlTests(), new GridEventsCtrlTests() };
        return new Node("GeneratorPanel") { open, panel.OnLayer(Layers.Popup), probe }.Stretched();
    }

    /// <summary>
    /// One header is made per call. Its plate starts in the same colour the controller has as
    /// normal, so it looks unselected from the start.
    /// </summary>
    static Node ShapeHeader()
    {
        var plate = Kit.Plate(Palette.Slate.Edge, 12);
        var name = Kit.Label(TextStyle.Caption);
        var header = Kit.Pressable("ShapeHeader", ColumnWidth, 60, plate, name);
        return header.With(new InvHandShapeBtnDebugCtrl
        {
            btnAccordionHeader = header,
            img = plate,
            txtShapeName = name,
            normalColor = Palette.Slate.Edge,
            selectedColor = Palette.Green.Edge,
        });
    }

    static Node ShapeValues()
    {
        // The text is 24 narrower than its column, 456 wide, and its controller sits on the very
        // label it fills.
        var values = Kit.Label(Small).Sized(ColumnWidth - 24, 0).Aligned(Anchor.TopLeft);
        return values.With(new InvHandShapeDebugCtrl { txtShapeInfo = values });
    }
}
