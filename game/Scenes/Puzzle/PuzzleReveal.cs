/*
 * Builds the hidden reveal once, in the constructor, and wires its parts into a
 * PuzzleRevealAnimationCtrl that runs the show. Nothing plays here: backdrop, picture and glow
 * start transparent, gradient and prompt start inactive, and the whole lies under an inactive
 * Root. PuzzleScreen then puts Root over the board, hands Ctrl and TapToContinue to the game's
 * logic, and hands Picture and TitleText to the controllers that fill them.
 */
using Ironfern.BoardClearModule.GridAnimations;
using Ironfern.Game.VFX;
using Ironfern.PoolModule.Controllers;
using Ironfern.PuzzleGameModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Puzzle;

/// <summary>
/// The finished picture over the board, and the way there: a gradient that fills the grid cell by cell with a sparkle on each, a
/// glow, a burst from every cell, and the picture with its name and a prompt to go on. It covers the whole screen but the close button.
/// </summary>
sealed class PuzzleReveal
{
    /// <summary>
    /// A little larger than the board's 960, so the picture reaches 20 units past it on each side
    /// and covers its edge.
    /// </summary>
    const float PictureSide = 1000;

    /// <summary>Centred, it ends a good gap short of the close button in the corner.</summary>
    const float TitleWidth = 660;

    public PuzzleReveal(PuzzleBoard board)
    {
        // The board's own centre, shared by picture, gradient, glow and sparkles; a layer placed
        // elsewhere would no longer lie on the cells.
        var at = new Vector2(0, PuzzleScreen.BoardY);
        var backdrop = new Node("RevealBackdrop") { new Backdrop { Layer = null }, new HitTarget("Catch") { FillsWindow = true } };
        Picture = new Image { PreserveAspect = true }.Named("Picture").Stretched();
        // The glow is 1500 wide and comes first, so it shines from behind the picture. Both hang
        // on one node, so fading or scaling that node takes them together.
        var image = new Node("Image") { Kit.Glow(PictureSide * 1.5f, Palette.Light.WithAlpha(0.35f)), Picture }.Sized(PictureSide).At(at.X, at.Y);
        var gradient = new Image(White()).Named("Gradient").Stretched();
        var gradientRoot = new Node("GradientRoot") { gradient }.Sized(PuzzleScreen.BoardSide).At(at.X, at.Y).Inactive();
        var glow = new Node("Glow") { Kit.Glow(PuzzleScreen.BoardSide * 1.6f, Palette.Light), Kit.Plate(Palette.Light, 40).Stretched() }
            .Sized(PuzzleScreen.BoardSide).At(at.X, at.Y);

        var sparkles = new Node("Sparkles").Sized(PuzzleScreen.BoardSide).At(at.X, at.Y);
        // Sparkle is passed as a method, so the pool can make a fresh node whenever it needs one.
        // The nodes go into the same container that the pool itself is attached to.
        var pool = sparkles.Add(new PoolCtrl { poolItemTemplate = Sparkle, poolContainer = sparkles, minPooledObjects = 20, maxPooledObjects = 120 });
        var burst = new Particles(Sprites.Get("fx/star"))
        {
            Burst = 60,
            Shape = EmitterShape.Disc(200),
            Speed = (500, 1300),
            Drag = 2.5f,
            Gravity = 500,
            Lifetime = (0.7f, 1.3f),
            StartSize = (30, 70),
            Spin = (-240, 240),
            Palette = [Palette.Light, Palette.Yellow.Light, Palette.Gold.Body],
        };
        // Unlike the stars above, this emitter is given no burst count or shape; it goes to the
        // controller as gridEmissionVfx.
        var cells = new Particles(Sprites.Get("blocks/white"))
        {
            Speed = (260, 620),
            Drag = 1.8f,
            Gravity = 900,
            Lifetime = (0.6f, 1.0f),
            StartSize = (60, 100),
            Spin = (-200, 200),
            SizeOverLife = Curve.Through(1, 0.2f),
        };
        sparkles.Add(burst);
        sparkles.Add(cells);

        // A long name shrinks on its one line rather than reach the close button.
        TitleText = Kit.Label(TextStyle.Title with { Color = Palette.Light }).Sized(TitleWidth, 120).Named("PuzzleTitle");
        TitleText.Wraps = false;
        Title = new Node("Title") { TitleText }.Sized(TitleWidth, 140).At(Anchor.Top, 0, PuzzleScreen.TopBarY);
        // The picture ends at 250 - 500 = -250 and the row of previous and next below it reaches
        // down to -350, so at -560 the prompt stays clear of both.
        var prompt = Kit.Text("PuzzleGame/TapToContinue", TextStyle.Heading).Named("Prompt").At(0, -560);
        prompt.Add(new Ironfern.UiModule.Controllers.CosSinMovementCtrl { cosEnabled = false, sinModifier = 8, sinFrequency = 1.6f });
        // Covers the whole screen, so a tap anywhere goes on. PuzzleScreen adds the row of
        // previous and next to Root after this button, which puts that row on top and keeps its
        // buttons within reach.
        TapToContinue = Kit.Pressable("TapToContinue", Screen.Width, Screen.Height, prompt).Silent();
        var prompting = new Node("Prompting") { TapToContinue };

        var material = Materials.CornerGradient(Palette.Violet.Light, Palette.Yellow.Light, Palette.Blue.Body, Palette.Green.Body);
        var sounds = new Node("Sounds");
        var play = PuzzleScreen.Sounds(sounds);
        // Image and glow are each passed twice, once as the group to fade and once as the root to
        // move, and the board's grid serves as both grid and cell container. The sequencer starts
        // the sound and shows the name's label at once, but holds the fade of the title back by
        // 2.3 seconds.
        Ctrl = new PuzzleRevealAnimationCtrl
        {
            backgroundCanvasGroup = backdrop,
            imageCanvasGroup = image,
            glowCanvasGroup = glow,
            tapToContinue = prompting,
            puzzleGameGrid = board.Grid,
            puzzleGridGradientRoot = gradientRoot,
            puzzleGridGradientImage = gradient,
            imageRoot = image,
            glowRoot = glow,
            puzzleGameGridCellContainer = board.Grid,
            imageRevealVfxPoolContainer = sparkles,
            animationPattern = new DiagonalRowGridAnimation(),
            revealGradientMaterial = material,
            journeyRevealVfxPoolCtrl = pool,
            blockExplodeVfx = burst,
            gridEmissionVfx = cells,
            completionSequencer = Sequence.Of(
                Step.Do(play.PlayPuzzleCompleted),
                Step.Do(TitleText.Show),
                Step.Fade(Title, 0, 1, 0.4f).After(2.3f),
                Step.Pulse(Title, 1.1f, 0.4f)),
        };

        // Order is depth: the gradient and the glow lie over the picture, sparkles over those, and
        // the prompt's button over them all. The sequencer is listed beside its controller because
        // it has to be attached to a node to work.
        Root = new Node("Reveal")
        {
            Ctrl,
            Ctrl.completionSequencer,
            sounds,
            backdrop.Faded(0),
            image.Faded(0),
            gradientRoot,
            glow.Faded(0),
            sparkles,
            Title,
            prompting.Inactive(),
        }.Inactive();
    }

    public Node Root { get; }

    /// <summary>From the middle of the screen.</summary>
    public float PictureBottom => PuzzleScreen.BoardY - (PictureSide / 2);

    public PuzzleRevealAnimationCtrl Ctrl { get; }

    /// <summary>
    /// Has no sprite yet; PuzzleScreen hands it to PuzzleRevealImgCtrl.
    /// </summary>
    public Image Picture { get; }

    /// <summary>Faded out while the puzzle is played, and in by the completion.</summary>
    public Node Title { get; }

    public Label TitleText { get; }

    /// <summary>
    /// PuzzleScreen lists it among the logic's close buttons, so a tap here does what the corner
    /// button does. It can be pressed only once its parent "Prompting" is made active.
    /// </summary>
    public Button TapToContinue { get; }

    /// <summary>The gradient's material paints every pixel of it.</summary>
    static Sprite White()
    {
        // The array must hold one colour for each pixel: 4 x 4 = 16.
        var texture = new Texture(4, 4) { Name = "RevealWhite" };
        texture.SetPixels([.. Enumerable.Repeat(Color.White, 16)]);
        return new Sprite(texture);
    }

    static Node Sparkle()
    {
        var puff = new Particles(Sprites.Get("fx/sparkle"))
        {
            Burst = 5,
            Speed = (60, 220),
            Drag = 3,
            Lifetime = (0.3f, 0.55f),
            StartSize = (28, 56),
            Spin = (-180, 180),
            Blend = Blend.Additive,
        };
        // The item is disabled after 0.7 seconds, longer than the 0.55 that a particle can live,
        // so no sparkle is cut off. Keep that margin when changing Lifetime.
        return new Node("Sparkle")
        {
            new PoolItemCtrl { disableAfterTime = 0.7f },
            new LobbyJourneyRevealPoolItemVfxCtrl { canvasParticle = puff, particlesToColorize = [puff] },
            puff,
        }.Sized(0);
    }
}
