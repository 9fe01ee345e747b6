using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.PuzzleGameModule.Constants;
using Ironfern.UiModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Collection;

/// <summary>
/// The collection, a scene that the lobby adds while the feature is on: a snapping row of grand prizes, and below it the puzzles in a
/// grid that scrolls. Its controller stays on the always-active root; the screen follows the context "iq-puzzle-collection", and
/// the picture puzzle opens over it.
/// </summary>
public static class CollectionScreen
{
    public const string SceneName = "IQPuzzleCollection";

    /// <summary>Under the picture puzzle, and over everything else of the lobby.</summary>
    public const int Layer = Layers.Screen - 10;

    const string Context = IQPuzzleConstants.PuzzleCollectionUIContent;
    const float RowViewWidth = 1080;
    const float RowHeight = CollectionTiles.GrandHeight + 40;

    /// <summary>Short enough to leave a gap under the grand prizes' counts, where the first visit's hand points at the first puzzle.</summary>
    const float GridViewHeight = 900;

    public static Node Build()
    {
        // The way back sits at the top left, where the first-time flow's hand can point at it from below and inside the screen.
        var close = Kit.IconButton("CollectionClose", "icons/back").At(Anchor.TopLeft, 100, -96);
        var title = Kit.Text("Collection/Title", TextStyle.Title).At(Anchor.Top, 0, -100);

        var prizes = new Row("GrandPrizes") { Fit = Fit.Both };
        var prizeView = new ObservableScrollRect("GrandPrizeRow")
        {
            Content = prizes.Pivoted(Anchor.Left).At(Anchor.Left),
            Horizontal = true,
            Vertical = false,
        }.Sized(RowViewWidth, RowHeight).At(Anchor.Top, 0, -(190 + RowHeight / 2));
        var tween = new TweenableScrollRectCtrl { tweenDuration = 0.45f, ease = Ease.InOutCubic };
        var snapping = new SnappingScrollCtrl { scrollRect = prizeView, tweenableScrollRectCtrl = tween, scrollDelay = 0.3f };
        prizeView.With(tween, snapping);

        var puzzles = new GridLayout("Puzzles")
        {
            CellSize = new Vector2(CollectionTiles.Width, CollectionTiles.Height),
            Spacing = new Vector2(24, 30),
            Columns = 3,
            Padding = new Margins(0, 10, 0, 40),
        };
        var grid = Kit.Scroll(puzzles).Sized(RowViewWidth, GridViewHeight).At(Anchor.Bottom, 0, GridViewHeight / 2 + 20);

        var debug = Kit.PlainButton("CollectionDebugUnlock", "Unlock all", Palette.Slate, ButtonSize.Small).At(Anchor.TopRight, -170, -96);

        // The tiles subscribe to news only at an enable after they are configured, so they wait under this hidden node.
        var screen = new Node("Screen")
        {
            new Backdrop { Layer = null },
            new HitTarget("Catch") { FillsWindow = true },
            title,
            prizeView,
            grid,
            close,
            debug,
        }.OnLayer(Layer);

        var ctrl = new IQPuzzleCollectionScreenCtrl
        {
            grandPrizeCollectionContainer = prizes,
            grandPrizeTemplate = CollectionTiles.GrandPrize,
            grandPrizeSnappingScrollCtrl = snapping,
            grandPrizeLayoutGroup = prizes,
            grandPrizeLayoutView = prizeView,
            grandPrizeTemplateWidth = CollectionTiles.GrandWidth,
            puzzleCollectionContainer = puzzles,
            puzzleTemplate = CollectionTiles.Puzzle,
        };

        var shown = Sequence.OnEnable(
            Step.Fade(screen, from: 0, to: 1, seconds: 0.2f).WithNext(),
            Step.SlideIn(prizeView, 0, 140, 0.35f).WithNext(),
            Step.SlideIn(grid, 0, -200, 0.35f));
        shown.onSequenceComplete.Add(ctrl.OnShowComplete);
        var hidden = Sequence.Of(Step.Fade(screen, from: 1, to: 0, seconds: 0.2f));
        hidden.onSequenceComplete.Add(ctrl.OnHideComplete);
        hidden.onSequenceComplete.Add(screen.Hide);
        screen.With(shown, hidden).Inactive();

        close.SetsState(Context, IQPuzzleConstants.PuzzleCollectionUIHide);
        var back = Wire.BackKey(Context, from: IQPuzzleConstants.PuzzleCollectionUIShow, to: IQPuzzleConstants.PuzzleCollectionUIHide);
        back.forbiddingConditions = GameStateModeConditions.InState(PuzzleGameConstants.PuzzleGameUIContent, PuzzleGameConstants.PuzzleGameUIShow);

        return new Node("Collection")
        {
            ctrl,
            new PuzzleCollectionScreenDebugCtrl { _btnUnlockAllPuzzles = debug },
            new IQPuzzleOpenPuzzleFtueCtrl { collectionCtrl = ctrl },
            new IQPuzzleExitCollectionFtueCtrl { exitCollectionButton = close },
            back,
            Wire.OnState(Context, IQPuzzleConstants.PuzzleCollectionUIShow, entered: screen.Show),
            Wire.OnState(Context, IQPuzzleConstants.PuzzleCollectionUIHide, entered: () =>
            {
                if (screen.Active) hidden.Play();
            }),
            screen,
        };
    }
}
