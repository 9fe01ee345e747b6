using Ironfern.BoxMechanicModule.Controllers;
using Ironfern.AudioModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.Game.VFX;
using Ironfern.InvisibleHandConfigModule.States;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The three slots under the board, and the shapes that are dealt into them.</summary>
public sealed class BankView
{
    /// <summary>From the middle of the screen.</summary>
    public const float CentreY = -640;

    const float Height = 360;

    public BankView()
    {
        var shapes = new Node("Shapes");
        Ctrl = new ShapeBankCtrl
        {
            _shapeContainer = shapes,
            _shapeTemplate = Shape,
            _invisibleHandConfigData = InvisibleHandConfigState.InvisibleHandConfigData,
            _block2xTemplate = BoardView.MultiplierMark,
            blockBoxTemplate = Box,
        };
        Root = new Node("Bank") { Ctrl, shapes }.Sized(Screen.Width, Height).At(0, CentreY);
    }

    public Node Root { get; }

    public ShapeBankCtrl Ctrl { get; }

    /// <summary>Whenever the player picks up any of the shapes.</summary>
    public SceneEvent ShapeLifted { get; } = new();

    /// <summary>A controller that builds any shape's blocks under that node.</summary>
    public static ShapeUIDisplayCtrl Display(Node blocks) => new()
    {
        shapeDisplayParent = blocks,
        blockTemplate = Block,
        x2BlockTemplate = BoardView.MultiplierMark,
        _shapeImageLutDataModel = ShapeImageLutDataModel.BuiltIn,
    };

    static Node Block()
    {
        var picture = Kit.Picture("blocks/blue").Named("Block");
        return picture.With(new BlockCtrl { _img = picture, shadow = new Shadow(Palette.Ink.WithAlpha(0.3f), drop: 14) });
    }

    static Node Box()
    {
        var picture = Kit.Picture("boxes/box-1");
        return picture.With(new BoxBankViewCtrl { image = picture, boxLut = Resources.Load<BoxLutDataModel>("Data/BoxLut")! });
    }

    Node Shape()
    {
        // At the bank's scale this is the whole slot, so that even a single block is easy to grab.
        var handle = new HitTarget("Handle").Sized(690, 780);
        // A held shape stays whole at the pointer when the player carries it out into the margins of a wide window.
        var blocks = new Node("Blocks") { Bleeds = true }.Sized(BoardView.TileSize);
        var debugName = Kit.Label(TextStyle.Body).Sized(660, 180).At(0, -400).Inactive();
        var root = new Node("Shape").Sized(BoardView.TileSize);

        var shape = new DraggableShapeCtrl { shapeBankCtrl = Ctrl, _img = handle, canvasGroup = root, _txtName = debugName };
        var glide = new ShapeGlideCtrl { blocks = blocks };
        shape.dragStartEvent.Add(glide.Lift);
        shape.dragStartEvent.Add(() => root.Layer = Layers.HeldShape);
        shape.dragStartEvent.Add(ShapeLifted.Invoke);
        shape.dragEndOnBankEvent.Add(glide.Return);
        shape.dragEndOnBankEvent.Add(() => root.Layer = null);
        glide.onReturned.Add(root.Add(new PlaySoundEffectFromEvent()).PlayDropInBank);

        return root.With(shape, Display(blocks), glide, handle, blocks, debugName);
    }
}
