using Ironfern.AudioModule;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.PuzzleGameModule.Commands;
using Ironfern.PuzzleGameModule.Queries;
using Ironfern.SequencerModule.Controllers;
using Ironfern.UiModule;
using Ironfern.VisualDataModule.Queries;
using Ironfern.VisualDataModule.States;
using SkiaSharp;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// One puzzle's tile in the collection: locked, it counts the chests still to open; unlocked, it shows the pieces placed so far over
/// the puzzle's outline and opens the puzzle when tapped; complete, it shows the finished picture. The screen configures it once.
/// </summary>
public class PuzzleCollectionInstanceCtrl : Behaviour
{
    public const float DefaultGridBackingImagePpu = 0.8f;

    public required Button enterPuzzleButton;
    public Node? puzzleVisualContainer;
    public Image? puzzleProgressPreview;
    public Image[] puzzleProgressPreviews = [];
    public Image? puzzleCompletePreview;
    public Image[] puzzleMaskImages = [];

    /// <summary>Tiled cells behind the picture, as many across as the puzzle has columns.</summary>
    public Image? gridBackingImage;

    /// <summary>The backing image's pixels per unit as the scene sets it up; the puzzle's rows multiply it.</summary>
    public float gridBackingImagePpu = DefaultGridBackingImagePpu;
    public Node? loadingContainer;
    public Node? notification;
    public Label? progressText;
    public Node? lockedContainer;
    public Label? unlockProgressText;
    public SequencerCtrl? puzzleCompleteSequence;
    public SequencerCtrl? puzzleUnlockedSequence;
    public Image? rarityIcon;
    public Image[] rarityShadowColorImages = [];
    public Image[] rarityBaseColorImages = [];
    public Image[] rarityHighlightColorImages = [];

    protected float _baseGridBackingImagePpu = DefaultGridBackingImagePpu;
    protected IQPuzzleDataModel? puzzle;
    protected PuzzleProgressionDataModel? puzzleProgression;
    protected bool _configured;
    protected bool _isLocked;
    protected bool _isComplete;
    protected string _puzzleBundleId = "";
    protected PuzzleVisualDataRuntimeAssets? _puzzleVisualData;

    Action<VisualDataRuntimeAssets?>? onVisualDataLoaded;

    // Made on first use: a tile is configured under a hidden parent, before its own created hook has run.
    Action<VisualDataRuntimeAssets?> VisualDataLoaded => onVisualDataLoaded ??= OnVisualDataLoaded;

    /// <summary>
    /// How far beyond its scroll view's edges, in lengths of the view, a tile asks for its pictures, and how far it must then be to let
    /// them go: a tile that a slow scroll moves to and fro about one edge keeps them.
    /// </summary>
    const float NearViews = 0.5f;
    const float FarViews = 1;

    /// <summary>How long a tile that scrolls near its view stays there before it asks for its pictures.</summary>
    const float NearSeconds = 0.25f;

    Texture? previewTexture;
    int previewRequest;

    // Asked for and not let go, whether or not they have arrived.
    bool holdsPictures;
    float nearFor;

    // The bundle's pictures as large as the tile shows them.
    readonly List<Texture> shownTextures = [];

    public IQPuzzleDataModel? Puzzle => puzzle;

    public PuzzleProgressionDataModel? PuzzleProgression => puzzleProgression;

    public bool IsConfigured => _configured;

    public bool IsLocked => _isLocked;

    protected override void OnCreated() => enterPuzzleButton.onClick.Add(OnButtonClicked);

    protected override void OnEnabled()
    {
        if (!_configured || puzzle is null) return;

        IQPuzzleEvents.PuzzleOpened += OnPuzzleOpened;
        IQPuzzleEvents.PuzzleClosed += OnPuzzleClosed;
        PuzzleEvents.SubscribeToProgressImageUpserted(puzzle.Id, OnPuzzleProgressImageUpserted);
        SetUnlockText();

        // A tile that unlocks here asks for its pictures itself.
        var wasLocked = _isLocked;
        RefreshLockedStatus();
        if (!wasLocked) RequestPictures();
    }

    protected override void OnDisabled()
    {
        LetPicturesGo();
        IQPuzzleEvents.PuzzleOpened -= OnPuzzleOpened;
        IQPuzzleEvents.PuzzleClosed -= OnPuzzleClosed;
        if (puzzle is not null) PuzzleEvents.UnsubscribeToProgressImageUpserted(puzzle.Id, OnPuzzleProgressImageUpserted);
    }

    protected override void OnDestroyed()
    {
        DeConfigure();
        previewTexture?.Destroy();
        DestroyShownTextures();
    }

    public virtual void Configure(IQPuzzleDataModel? newPuzzle)
    {
        if (newPuzzle is null) return;

        puzzle = newPuzzle;
        _configured = true;
        puzzleProgression = GetPuzzleProgressionQry.Execute(newPuzzle.Id);
        _isComplete = puzzleProgression?.Complete == true;
        _puzzleBundleId = newPuzzle.assetBundleId;

        // The name by which a tester finds the tile.
        enterPuzzleButton.Name = $"Puzzle-{newPuzzle.Id}";
        _baseGridBackingImagePpu = gridBackingImage is null ? DefaultGridBackingImagePpu : gridBackingImagePpu;
        enterPuzzleButton.Interactable = false;
        SetVisuals();

        if (UiManager.Instance is { } ui && puzzleProgressPreview is not null)
        {
            ui.RemoveHudTargetRectTransform(newPuzzle.Id);
            ui.AddHudTargetRectTransform(newPuzzle.Id, puzzleProgressPreview);
        }
    }

    /// <summary>Releases the pictures and the target for flying pieces. Nothing configures the tile again.</summary>
    public virtual void DeConfigure()
    {
        if (!_configured) return;

        _configured = false;
        VisualDataAssetBundleState.DeregisterRuntimeAssetUsage(this, _puzzleBundleId, VisualDataLoaded);
        _puzzleVisualData = null;
        if (puzzle is not null) UiManager.Instance?.RemoveHudTargetRectTransform(puzzle.Id);
    }

    public virtual void SetVisuals()
    {
        if (puzzle is null) return;

        puzzleProgression = GetPuzzleProgressionQry.Execute(puzzle.Id);
        SetRarity();
        RefreshProgression();

        GridBackingImagePpu = _baseGridBackingImagePpu * puzzle.gridSize.rows;
        if (gridBackingImage is { Sprite: { } cell } backing && cell.Size.X > 0 && puzzle.gridSize.rows > 0)
            backing.PatternScale = backing.Size.X / (cell.Size.X * puzzle.gridSize.rows);
    }

    /// <summary>The backing image's pixels per unit for this puzzle.</summary>
    public float GridBackingImagePpu { get; private set; } = DefaultGridBackingImagePpu;

    public void RefreshProgression()
    {
        if (puzzle is null || puzzleProgression is null) return;

        var locked = IsPuzzleLockedQry.Execute(puzzle, 0);
        SetLockedStatus(locked);
        SetProgressText();
        if (!locked) RequestPictures();
    }

    public virtual void RefreshNotification() => notification?.Active = NotificationActive();

    public virtual bool NotificationActive() => puzzle is not null && GetPuzzleNotificationActiveQry.Execute(puzzle);

    public virtual void SetRarity()
    {
        if (puzzle is null) return;
        if (GetVisualDataQry.Execute<IQPuzzleRarityVisualDataModel>(IQPuzzleConstants.PuzzleRarityVisualDatabaseID, puzzle.Rarity) is not { } rarity)
            return;

        if (rarityIcon is not null)
        {
            rarityIcon.Sprite = rarity.raritySprite;
            rarityIcon.Active = rarity.raritySprite is not null;
        }

        SetImageArrayColours(rarityShadowColorImages, rarity.shadowColor);
        SetImageArrayColours(rarityBaseColorImages, rarity.baseColor);
        SetImageArrayColours(rarityHighlightColorImages, rarity.highlightColor);
    }

    /// <summary>Each image keeps its own alpha.</summary>
    public virtual void SetImageArrayColours(Image[] images, Color color)
    {
        foreach (var image in images) image.Color = color.WithAlpha(image.Color.A);
    }

    public virtual void SetLockedStatus(bool locked)
    {
        _isLocked = locked;
        enterPuzzleButton.Interactable = !locked;
        lockedContainer?.Active = locked;
        foreach (var preview in puzzleProgressPreviews) preview.Active = !locked;
        loadingContainer?.Active = !locked;
        SetUnlockText();
    }

    public virtual void SetUnlockText()
    {
        if (puzzle is null || unlockProgressText is null || GetIQPuzzlePuzzleConfigQry.Execute() is null) return;

        unlockProgressText.Text = $"{GetPuzzleUnlockValueQry.Execute()}/{puzzle.unlockValue}";
    }

    public virtual void SetProgressText()
    {
        if (puzzle is null || progressText is null) return;

        progressText.Text = $"{puzzleProgression?.PiecesUnlocked.Count ?? 0}/{puzzle.Pieces.Length}";
    }

    /// <summary>Only a tile shown as locked is looked at: the collection may have opened chests while it was hidden.</summary>
    public void RefreshLockedStatus()
    {
        if (!_isLocked || puzzle is null || IsPuzzleLockedQry.Execute(puzzle, 0)) return;

        SetLockedStatus(false);
        RequestPictures();
    }

    /// <summary>A puzzle that became complete since configuration keeps its tile as it was until the screen plays the reveal.</summary>
    public void OnPuzzleProgressionUpdated(string puzzleID)
    {
        if (puzzle is null || puzzleID != puzzle.Id) return;

        RefreshNotification();
        puzzleProgression = GetPuzzleProgressionQry.Execute(puzzle.Id);
        if (puzzleProgression is not null && puzzleProgression.Complete == _isComplete) RefreshProgression();
    }

    public void OnPuzzleOpened(string puzzleID)
    {
        if (puzzleID == puzzle?.Id) RefreshNotification();
    }

    public void OnPuzzleClosed(string puzzleID)
    {
        if (puzzleID == puzzle?.Id) RefreshNotification();
    }

    public virtual void OnButtonClicked()
    {
        if (_isLocked || puzzle is null) return;

        LoadAndShowPuzzleCmd.Execute(puzzle);
    }

    public virtual void PlayPuzzleCompleteSequence()
    {
        puzzleCompleteSequence?.Play();
        AudioManager.Instance?.PlayGrandPieceFlyup();
    }

    public virtual void PuzzleCompletionRevealSequenceComplete() { }

    public virtual void PlayPuzzleUnlockedSequence() => puzzleUnlockedSequence?.Play();

    public virtual void PuzzleUnlockedSequenceComplete() => AudioManager.Instance?.PlaySpecialShapeUnlocked();

    /// <summary>The completion sequence's swap of the previews, once the finished picture has been seen.</summary>
    public void ShowCompletePreview()
    {
        _isComplete = true;
        puzzleProgressPreview?.Hide();
        puzzleCompletePreview?.Show();
    }

    public void OnPuzzleProgressImageUpserted()
    {
        if (_puzzleVisualData is not null && puzzleProgression is { Complete: false }) LoadPreview();
    }

    /// <summary>
    /// A late update follows the scroll: an unlocked tile asks for its pictures once it has stayed near its view for a moment, and lets
    /// them go once it is far, so that only the tiles in or near the view hold them, and a fling past a hundred tiles fetches none.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (!_configured || _isLocked) return;

        if (holdsPictures)
        {
            if (!IsNearView(FarViews)) LetPicturesGo();
            return;
        }

        nearFor = IsNearView(NearViews) ? nearFor + Clock.UnscaledDelta : 0;
        if (nearFor >= NearSeconds) RequestPictures();
    }

    /// <summary>
    /// Only while the tile shows, in its scroll view or near it: a server may list hundreds of puzzles, each picture of megabytes, and a
    /// hidden collection holds none of them.
    /// </summary>
    void RequestPictures()
    {
        RefreshNotification();
        if (!IsRunning || !IsNearView(NearViews)) return;

        holdsPictures = true;
        loadingContainer?.Show();
        puzzleVisualContainer?.Hide();
        VisualDataAssetBundleState.GetRuntimeAssets<PuzzleVisualDataRuntimeAssets>(this, _puzzleBundleId, VisualDataLoaded);
    }

    void LetPicturesGo()
    {
        if (!_configured) return;

        (holdsPictures, nearFor) = (false, 0);
        VisualDataAssetBundleState.DeregisterRuntimeAssetUsage(this, _puzzleBundleId, VisualDataLoaded);
        _puzzleVisualData = null;
        foreach (var image in puzzleMaskImages.Append(puzzleCompletePreview).Concat(puzzleProgressPreviews).OfType<Image>()) ShowSprite(image, null);
        DestroyShownTextures();
        previewRequest++;
        previewTexture?.Destroy();
        previewTexture = null;
    }

    /// <summary>
    /// Whether the tile lies within so many of its scroll view's lengths of the view's edges. A tile outside any scroll view is always
    /// in view.
    /// </summary>
    bool IsNearView(float views)
    {
        if (Node.Parent?.FindAbove<ScrollView>() is not { } view) return true;

        var seen = view.WorldRect;
        var reach = new Rect(seen.X - seen.Width * views, seen.Y - seen.Height * views, seen.Width * (1 + 2 * views), seen.Height * (1 + 2 * views));
        return reach.Overlaps(Node.WorldRect);
    }

    void OnVisualDataLoaded(VisualDataRuntimeAssets? assets)
    {
        if (assets is null) ShowMissing();
        if (assets is not PuzzleVisualDataRuntimeAssets visuals || puzzle is null) return;
        if (GetPuzzleProgressionQry.Execute(puzzle.Id) is not { } record) return;
        if (puzzleProgressPreview is null || puzzleCompletePreview is null || loadingContainer is null || puzzleVisualContainer is null) return;

        loadingContainer.Hide();
        puzzleVisualContainer.Show();
        enterPuzzleButton.Interactable = true;
        puzzleProgressPreview.Active = !record.Complete;
        puzzleCompletePreview.Active = record.Complete;
        _puzzleVisualData = visuals;
        DestroyShownTextures();
        ShowSprite(puzzleCompletePreview, AsShown(visuals.RevealImage, puzzleCompletePreview));
        if (record.Complete) return;

        foreach (var preview in puzzleProgressPreviews) preview.Enabled = preview.Sprite is not null;
        LoadPreview();
        foreach (var mask in puzzleMaskImages) ShowSprite(mask, AsShown(visuals.MaskImage, mask));
    }

    /// <summary>The pictures will never come, so the tile shows its empty grid instead of loading for ever.</summary>
    void ShowMissing()
    {
        loadingContainer?.Hide();
        foreach (var image in puzzleMaskImages.Concat(puzzleProgressPreviews).Append(puzzleCompletePreview).OfType<Image>())
            image.Enabled = image.Sprite is not null;
        puzzleVisualContainer?.Show();
    }

    /// <summary>
    /// The bundle's pictures are as large as the puzzle's board, and a tile is a fraction of that: it keeps its own copy at the size
    /// it shows them, which is decoded when first drawn, and the bundle's own pictures are never decoded for it.
    /// </summary>
    Sprite? AsShown(Sprite? sprite, Image image)
    {
        if (sprite is null || sprite.IsDestroyed) return sprite;

        var shown = sprite.ShrunkTo(Maths.CeilToInt(Math.Max(image.Size.X, image.Size.Y)));
        if (shown != sprite) shownTextures.Add(shown.Texture);
        return shown;
    }

    void DestroyShownTextures()
    {
        foreach (var texture in shownTextures) texture.Destroy();
        shownTextures.Clear();
    }

    /// <summary>
    /// The progress picture is as large as the puzzle's board, so the tile reads it off the main thread and keeps it only at the size
    /// that it is shown. A later read overtakes an earlier one; without a picture the previews keep theirs.
    /// </summary>
    void LoadPreview() => LoadPreviewAsync().Forget();

    async Task LoadPreviewAsync()
    {
        if (puzzle is null || puzzleProgressPreview is null) return;

        var request = ++previewRequest;
        var (id, side) = (puzzle.Id, Maths.CeilToInt(Math.Max(puzzleProgressPreview.Size.X, puzzleProgressPreview.Size.Y)));
        var path = GetTexture2DForPuzzlePieceQry.GetFilePath(id, GetFileNameForPuzzlePieceQry.GetProgression());
        if (path is null || side <= 0) return;

        SKImage? image;
        try
        {
            image = await Worker.Run(() => File.Exists(path) ? PixelBuffer.Decode(File.ReadAllBytes(path)).Resized(side, side).ToImage() : null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"[MG][PuzzleCollectionInstanceCtrl][LoadPreview] -> The progress picture of {id} could not be read: {error.Message}");
            return;
        }

        if (image is null || request != previewRequest || !this.IsAlive())
        {
            image?.Dispose();
            return;
        }

        var texture = GetNewTexture2DQry.Execute(side, side);
        texture.Replace(image);
        var sprite = new Sprite(texture);
        foreach (var preview in puzzleProgressPreviews) ShowSprite(preview, sprite);
        previewTexture?.Destroy();
        previewTexture = texture;
    }

    /// <summary>An image without a sprite would draw a plain rectangle, so it draws nothing until it has one.</summary>
    static void ShowSprite(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }
}
