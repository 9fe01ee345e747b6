/*
 * Builds the puzzle board and the templates for its cells, pieces and piece blocks. The
 * constructor lays out the frame, panel, cell grid and piece layer, then gives them to
 * PuzzleGameGridCtrl along with the bank's controller and drop zone, which is how a piece can pass
 * between board and bank. Cell and Piece go in as methods, so the controller can make as many as a
 * puzzle needs; Piece passes Block on in the same way.
 */
using Ironfern.PuzzleGameModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Puzzle;

/// <summary>The board: the puzzle's outline under a grid of 128-unit cells, scaled to fit, and the layer that placed pieces lie in.</summary>
sealed class PuzzleBoard
{
    /// <summary>
    /// Leaves a margin of 28 on each side of the playing area.
    /// </summary>
    const float PanelSide = PuzzleScreen.BoardSide + 56;

    public PuzzleBoard(PuzzleBank bank)
    {
        // The picture's own rectangle is the frame in which the pieces' progress is drawn, so it keeps the picture's proportions.
        var outline = new Image { PreserveAspect = true, Color = Palette.Light.WithAlpha(0.16f) }.Named("Outline").Stretched();
        // It is a child of the grid, so it must stay outside the layout or it would take up the
        // first cell.
        var fitted = new AspectFitter("Fitted") { outline }.Stretched().OutsideLayout();
        Grid = new GridLayout("Cells") { CellSize = new Vector2(128), Columns = 10 };
        Grid.Add(fitted);
        Pieces = new Node("Pieces").Sized(PuzzleScreen.BoardSide);
        Frame = Kit.Plate(Palette.Rim, 56).Named("Frame");
        // The order is the stacking: the pieces come after the grid so that they lie over the
        // cells.
        Root = new Node("Board")
        {
            Frame.Sized(PanelSide + 12),
            Kit.Panel().Sized(PanelSide),
            Grid,
            Pieces,
        }.Sized(PanelSide);

        // Pieces serves as both the canvas container and the piece container, and outline as both
        // the masked image and the mask rectangle, so replacing either node means changing both
        // fields.
        Ctrl = new PuzzleGameGridCtrl
        {
            _canvasContainer = Pieces,
            _gridContainer = Grid,
            _cellTemplate = Cell,
            _pieceTemplate = Piece,
            _gridCellSprite = Sprites.Get("blocks/empty"),
            _shapeImageLutDataModel = ShapeImageLutDataModel.BuiltIn,
            _puzzlePieceBankGridCtrl = bank.Ctrl,
            _puzzleImgMaskCtrl = new ImageWithAspectRatioFilterCtrl { _imgMask = outline, _aspectRatioFitter = fitted },
            _puzzlePiecesContainer = Pieces,
            _dropZoneCtrl = bank.DropZone,
            _puzzleMaskRectTransform = outline,
            _puzzleGridContainer = Root,
        };
        Root.Add(Ctrl);
        // Created inside the initializer above, this controller would otherwise not be part of the
        // tree.
        Root.Add(Ctrl._puzzleImgMaskCtrl);
    }

    public Node Root { get; }

    public PuzzleGameGridCtrl Ctrl { get; }

    public GridLayout Grid { get; }

    public Node Pieces { get; }

    /// <summary>Takes the colour of the puzzle's rarity.</summary>
    public Image Frame { get; }

    static Node Cell()
    {
        var picture = new Image(Sprites.Get("blocks/empty")) { Color = Color.White.WithAlpha(0.7f) };
        return picture.Named("Cell").With(new PuzzleGridCellCtrl { _img = picture });
    }

    /// <summary>
    /// A translucent square for one block of a piece's shape, made on demand through
    /// _blockTemplate.
    /// </summary>
    static Node Block()
    {
        var picture = new Image(Sprites.Get("blocks/white")) { Color = Palette.Red.Body.WithAlpha(0.4f) };
        return picture.Named("Block").With(new PuzzlePieceDraggableBlockCtrl { _img = picture });
    }

    /// <summary>
    /// The root is what the controller moves and fades, while the animations act on the body inside
    /// it. A pulse or punch therefore leaves the root's own position and scale alone.
    /// </summary>
    static Node Piece()
    {
        var picture = new Image { PreserveAspect = true, HitTest = true, Shadow = new Shadow(Palette.Ink.WithAlpha(0.35f), drop: 12) }
            .Named("Picture").Stretched();
        // A piece carried out into the margins of a wide window stays whole at the pointer.
        var body = new Node("Body") { Bleeds = true }.With(picture).Stretched();
        // Hit testing is off here and on for the picture, so the picture is what answers the
        // pointer.
        var blocks = new GridLayout("Blocks") { HitTest = false };
        var locked = new Node("Lock")
        {
            Kit.Plate(Palette.Ink.WithAlpha(0.55f), 28),
            Kit.Icon("icons/lock", 88).Tinted(Palette.Mist.WithAlpha(0.8f)),
        }.Stretched();
        // At 3 sparkles a second, each living up to 0.9 s, about two or three show at once. It
        // starts inactive and is handed over as _goldSheen.
        var sheen = new Particles(Sprites.Get("fx/sparkle"))
        {
            Loops = true,
            Rate = 3,
            Lifetime = (0.5f, 0.9f),
            StartSize = (26, 48),
            Shape = EmitterShape.Box(200, 200),
            StartColor = Palette.Gold.Light,
            AlphaOverLife = Particles.Swell,
            Blend = Blend.Additive,
        }.Named("GoldSheen").Inactive();

        // One cell in size to begin with. It has to exist before the sounds, which are made for
        // this root and used by the sequences below.
        var root = new Node("Piece").Sized(128);
        var sounds = PuzzleScreen.Sounds(root);
        // Each outcome has its own motion, with its sound tied to the first step: a swell to 1.08
        // when right, a 14-unit dip when wrong, and growth from 0.8 to full size on returning to
        // the bank.
        var ctrl = new PuzzlePieceDraggableCtrl
        {
            _rectTransform = root,
            _canvasGroup = root,
            _lockedObj = locked,
            _imageWithAspectRatioFilterCtrl = new ImageWithAspectRatioFilterCtrl { _imgMask = picture },
            _blocksGridLayoutGroup = blocks,
            _goldSheen = sheen,
            _blockTemplate = Block,
            heldLayer = PuzzleScreen.HeldPieceLayer,
            piecePlacedCorrectlySequencer = Sequence.Of(Step.Pulse(body, 1.08f, 0.3f).OnStart(sounds.PlayPuzzlePiecePlacedCorrectly)),
            piecePlacedIncorrectlySequencer = Sequence.Of(Step.Punch(body, 0, -14, 0.25f).OnStart(sounds.PlayPuzzlePiecePlacedIncorrectly)),
            pieceMovedToBankSequencer = Sequence.Of(Step.Scale(body, 0.8f, 1, 0.25f, Ease.OutBack).OnStart(sounds.PlayPuzzlePieceMovedToBank)),
        };

        // The sequences and the aspect controller are added here because assigning them to fields
        // does not put them in the tree. The lock comes last, so it covers the picture, blocks and
        // sheen.
        return root.With(ctrl, ctrl._imageWithAspectRatioFilterCtrl, ctrl.piecePlacedCorrectlySequencer, ctrl.piecePlacedIncorrectlySequencer,
            ctrl.pieceMovedToBankSequencer, body, blocks, sheen, locked);
    }
}
