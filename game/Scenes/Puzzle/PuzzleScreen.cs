using Ironfern.AudioModule.Controllers;
using Ironfern.PuzzleGameModule.Constants;
using Ironfern.PuzzleGameModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Puzzle;

/// <summary>
/// The picture puzzle, over the lobby: the board with the puzzle's outline, the bank of pieces below it, and the reveal of a
/// finished picture. Its controllers stay enabled on the root; what shows follows the context "puzzle-game".
/// </summary>
public static class PuzzleScreen
{
    const string Context = PuzzleGameConstants.PuzzleGameUIContent;

    /// <summary>From the middle of the screen.</summary>
    public const float BoardY = 250;

    public const float BankY = -610;

    /// <summary>
    /// The close and reset buttons and the name between them, down from the top: high enough to leave the row of previous and next a
    /// clear gap from both the name and the board.
    /// </summary>
    public const float TopBarY = -88;

    /// <summary>The side of the area that the grid is scaled to fit.</summary>
    public const float BoardSide = 960;

    /// <summary>The screen lies above the lobby, and a piece in the hand above the screen.</summary>
    public const int HeldPieceLayer = Layers.Screen + 10;

    public static Node Build()
    {
        var close = Kit.IconButton("PuzzleClose", "icons/close").At(Anchor.TopRight, -100, TopBarY);
        var reset = Kit.IconButton("PuzzleReset", "icons/replay").At(Anchor.TopLeft, 100, TopBarY);
        var rarity = Kit.Icon("icons/collection", 64).Named("Rarity");
        var lockedTitle = Kit.Pill(rarity, Kit.Text("PuzzleGame/Mystery", TextStyle.Heading)).Named("LockedTitle").At(Anchor.Top, 0, TopBarY);

        var bank = new PuzzleBank();
        var board = new PuzzleBoard(bank);
        var reveal = new PuzzleReveal(board);
        var debug = PuzzleDebugPanel();
        var (cycling, cyclingUnderPicture, cyclingCtrl) = PuzzleCycling.Build(reveal.PictureBottom);
        reveal.Root.Add(cyclingUnderPicture);
        var (handDemo, handDemoCtrl) = PuzzleHandDemo.Build(board);

        var main = new Node("Playing")
        {
            board.Root.At(0, BoardY),
            bank.Root.At(0, BankY),
            reset,
            lockedTitle,
            cycling,
            debug,
        };

        var screen = new Node("Screen")
        {
            new Backdrop { Layer = null },
            new HitTarget("Catch") { FillsWindow = true },
            main,
            reveal.Root,
            close,
            handDemo,
        }.OnLayer(Layers.Screen);
        screen.Add(Sequence.OnEnable(
            Step.Fade(screen, from: 0, to: 1, seconds: 0.2f).WithNext(),
            Step.SlideIn(board.Root, 0, 120, 0.3f).WithNext(),
            Step.SlideIn(bank.Root, 0, -160, 0.3f)));

        // While it fades out, its backdrop still covers the collection, so that a quick second Escape does not close that too.
        var wayOut = screen.Add(Sequence.Of(Step.FadeOut(screen)));
        wayOut.onSequenceComplete.Add(screen.Hide);

        var logic = new PuzzleGameLogicCtrl
        {
            _mainCanvas = main,
            _puzzleRevealCanvas = reveal.Root,
            _puzzleGridContainer = board.Root,
            _btnReset = reset,
            _closeButtons = [close, reveal.TapToContinue],
            _unlockedTitleText = reveal.Title,
            _lockedTitleText = lockedTitle,
            _puzzleRevealAnimationCtrl = reveal.Ctrl,
        };
        logic.onRevealedImageShown.Add(() => reveal.Title.Alpha = 1);

        return new Node("PuzzleGame")
        {
            Wire.StartState(Context, PuzzleGameConstants.PuzzleGameUINone),
            logic,
            cyclingCtrl,
            handDemoCtrl,
            new PuzzleRevealImgCtrl { _imgReveal = reveal.Picture },
            new PuzzleGameRarityIconCtrl { _targetImg = rarity },
            new PuzzleGameTitleTextCtrl { _txtTitle = reveal.TitleText },
            new PuzzleGameWindowColorCtrl { rarityBaseColorImages = [board.Frame], rarityShadowColorImages = [bank.Frame] },
            Wire.OnState(Context, PuzzleGameConstants.PuzzleGameUIShow, entered: Return, left: () =>
            {
                if (screen.Active) wayOut.Play();
            }),
            screen.Inactive(),
        };

        // Hidden first, so that a fading out under way is called off and the entrance plays anew.
        void Return()
        {
            screen.Hide();
            screen.Show();
        }
    }

    /// <summary>Only in debug mode: the tester's buttons and what the last drop decided.</summary>
    static Node PuzzleDebugPanel()
    {
        var small = ButtonSize.Small with { Width = 230, FontSize = 38 };
        var (unlock, back, resetAll, complete) = (
            Kit.PlainButton("PuzzleDebugUnlock", "Unlock", Palette.Slate, small), Kit.PlainButton("PuzzleDebugBack", "To bank", Palette.Slate, small),
            Kit.PlainButton("PuzzleDebugReset", "Reset", Palette.Slate, small), Kit.PlainButton("PuzzleDebugComplete", "Complete", Palette.Slate, small));
        var text = Kit.Label(TextStyle.Caption).Sized(1000, 60);
        var panel = new Node("PuzzleDebug") { Kit.Column(8, Kit.Row(12, unlock, back, resetAll, complete), text) }.At(Anchor.Top, 0, -230);
        return panel.With(new PuzzleDebugCtrl
        {
            btnUnlockAllPieces = unlock,
            btnMovePiecesBack = back,
            btnResetProgress = resetAll,
            btnCompletePuzzle = complete,
            _txtDebug = text,
        });
    }

    /// <summary>The sounds of the screen, which sequences play.</summary>
    internal static PlaySoundEffectFromEvent Sounds(Node node) => node.GetOrAdd<PlaySoundEffectFromEvent>();
}
