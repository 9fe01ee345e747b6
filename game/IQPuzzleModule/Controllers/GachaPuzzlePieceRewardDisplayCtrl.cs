/*
 * Fills the card in two steps, rarity colours at once and pictures when their asset bundle
 * arrives. Configure looks up the piece's puzzle, tints the images and requests the bundle;
 * OnVisualDataLoaded then shows the silhouette and, once the puzzle's pieces exist, ShowPiece puts
 * the piece over it and hides the spinner. The bundle id held in _requestedBundle ties each
 * request to its release, which happens before the next request and when the card is destroyed.
 * With no puzzle set, colours and pictures stay as they are.
 */
using Ironfern.DebugMenuModule.States;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.PuzzleGameModule.Commands;
using Ironfern.PuzzleGameModule.Queries;
using Ironfern.VisualDataModule.Queries;
using Ironfern.VisualDataModule.States;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>A card of one won piece: the piece's picture over its whole puzzle's silhouette, in the colours of the puzzle's rarity.</summary>
public class GachaPuzzlePieceRewardDisplayCtrl : Behaviour
{
    public Node? loadingSpinner;
    public Image[] pieceImages = [];
    public Image[] puzzlePreviewImages = [];
    public Image[] rarityShadowColorImages = [];
    public Image[] rarityBaseColorImages = [];
    public Image[] rarityHighlightColorImages = [];
    public Label? debug_pieceIdDisplay;

    public IQPuzzleDataModel? puzzle;
    public IQPuzzlePieceDataModel? piece;

    /// <summary>Set on a card of a piece offered for an advert.</summary>
    public RewardedVideoPieceContainer? rewardedVideoContainer;

    /// <summary>
    /// Null while nothing is registered. Kept apart from the puzzle's own id because Configure
    /// replaces the puzzle before the old bundle is released.
    /// </summary>
    string? _requestedBundle;

    public IQPuzzlePieceDataModel? Piece => piece;

    /// <summary>
    /// Also false on a card that has no advert.
    /// </summary>
    public bool RewardedVideoPieceReceived => rewardedVideoContainer?.rewarded ?? false;

    public void Configure(IQPuzzlePieceDataModel? newPiece, RewardedVideoPieceContainer? rewardedVideoPiece)
    {
        piece = newPiece;
        // Must precede ConfigureDisplay, which takes both the rarity and the bundle id from the
        // puzzle.
        puzzle = GetPuzzleFromPieceQry.Execute(newPiece?.Id);
        rewardedVideoContainer = rewardedVideoPiece;
        ConfigureDebugText();
        ConfigureDisplay();
    }

    /// <summary>Saved at once, so that an earned piece stays earned if the game stops before the chest is opened.</summary>
    public void OnRewardedVideoWatched()
    {
        if (rewardedVideoContainer is null) return;

        rewardedVideoContainer.rewarded = true;
        IQPuzzleProgressionState.Save();
    }

    public void ConfigureDisplay()
    {
        SetRarityColours();
        RequestPictures();
    }

    /// <summary>
    /// Hides the pictures and requests them anew for the puzzle already set.
    /// </summary>
    public void SetVisibleRewardDisplay()
    {
        SetRarityColours();
        RequestPictures();
    }

    public virtual void SetImageArrayColours(Color color, Image[] images)
    {
        foreach (var image in images) image.Color = color;
    }

    protected override void OnDestroyed() => ReleasePictures();

    void ConfigureDebugText()
    {
        if (debug_pieceIdDisplay is null) return;

        // The id needs both debug mode and the debug-names switch; otherwise the label's node is
        // turned off.
        var shown = GameSettingsDataModel.IsDebugModeEnabled && DebugState.ShowDebugNames.GetValue();
        debug_pieceIdDisplay.Node.SetActive(shown);
        if (shown) debug_pieceIdDisplay.Text = piece?.id ?? "";
    }

    void SetRarityColours()
    {
        if (puzzle is null) return;
        if (GetVisualDataQry.Execute<IQPuzzleRarityVisualDataModel>(IQPuzzleConstants.PuzzleRarityVisualDatabaseID, puzzle.Rarity) is not { } look) return;

        SetImageArrayColours(look.shadowColor, rarityShadowColorImages);
        SetImageArrayColours(look.baseColor, rarityBaseColorImages);
        SetImageArrayColours(look.highlightColor, rarityHighlightColorImages);
    }

    void RequestPictures()
    {
        if (puzzle is null) return;

        // Hidden before the request, so that a reused card does not show its former puzzle while
        // the new one loads.
        SetPicturesShown(pieceImages, false);
        SetPicturesShown(puzzlePreviewImages, false);
        loadingSpinner?.Show();
        // Has to run before the next line overwrites the id that the old registration is released
        // by.
        ReleasePictures();
        _requestedBundle = puzzle.assetBundleId;
        VisualDataAssetBundleState.GetRuntimeAssets<PuzzleVisualDataRuntimeAssets>(this, _requestedBundle, OnVisualDataLoaded);
    }

    void ReleasePictures()
    {
        if (_requestedBundle is null) return;

        // Names the same owner, bundle and callback as the request did.
        VisualDataAssetBundleState.DeregisterRuntimeAssetUsage(this, _requestedBundle, OnVisualDataLoaded);
        _requestedBundle = null;
    }

    void OnVisualDataLoaded(VisualDataRuntimeAssets? assets)
    {
        if (puzzle is not { } owner) return;
        // A null result fails this test too, and leaves the spinner showing.
        if (assets is not PuzzleVisualDataRuntimeAssets pictures)
        {
            Log.Error($"Attempting to access a puzzle visual data that doesn't exist for {owner.Id}");
            return;
        }

        foreach (var preview in puzzlePreviewImages) preview.Sprite = pictures.MaskImage;
        SetPicturesShown(puzzlePreviewImages, true);
        if (HasCreatedAllPiecesForPuzzleQry.Execute(owner))
        {
            ShowPiece(pictures);
            return;
        }

        Log.Error($"Pieces don't exist for {owner.Id}, creating.");
        // Not awaited: ShowPiece runs as the callback, by which time the card may be gone, so it
        // checks that its node is alive.
        CreatePuzzlePiecesCmd.Execute(owner, pictures, false, () => ShowPiece(pictures)).Forget();
    }

    /// <summary>A piece without a picture keeps the spinner.</summary>
    void ShowPiece(PuzzleVisualDataRuntimeAssets pictures)
    {
        if (!Node.IsAlive() || puzzle is null || piece is null) return;
        if (pictures.GetSpriteForPieceId(puzzle.Id, piece.Id) is not { } sprite) return;

        // The sprite is set before the images are shown, so an earlier piece never flashes up.
        foreach (var image in pieceImages) image.Sprite = sprite;
        SetPicturesShown(pieceImages, true);
        loadingSpinner?.Hide();
    }

    static void SetPicturesShown(Image[] images, bool shown)
    {
        foreach (var image in images) image.Node.SetActive(shown);
    }
}
