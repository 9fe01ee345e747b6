/*
 * Runs one chest's screen as a chain of callbacks that share the chest kept in results. A change
 * of the gacha context to its show state passes the pending chest to ConfigureDisplay, which
 * builds the cards while the exit is disabled. OnShowFinished then reveals the open button, its
 * press rewards the chest and shows the cards, and OnDisplayResultsFinished enables the exit.
 * ResultsFinished picks the way out: the lobby, a stored continuation or plain hiding. Where it
 * hides, OnHideFinished must follow to bring the context back to its none state and run what waits
 * in _afterHiding.
 */
using Ironfern.AdsModule.Queries;
using Ironfern.AppModule.States;
using Ironfern.IQPuzzleModule.Commands;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.IQPuzzleModule.Queries;
using Ironfern.IQPuzzleModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.SequencerModule.Controllers;
using Zandrel;

namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>
/// The end of the chest road: shows the waiting chest shut, offers extra pieces for an advert, opens it on a press (which is when
/// its pieces become the player's), lets the cards fly, and hands back to what the player was about to do, or to the lobby.
/// </summary>
public sealed class IQPuzzleGachaResultsCtrl : Behaviour
{
    const string GachaContext = IQPuzzleConstants.GachaUIContext;

    public required Node rewardResultsContainer;
    public required Template gachaPuzzlePieceRewardTemplate;
    public GachaChestDisplayCtrl? chestDisplay;
    public GachaChestUnlockAnimationCtrl? gachaChestUnlockAnimatorCtrl;
    public GachaChestOpenAnimationCtrl? gachaChestOpenAnimatorCtrl;
    public GachaPuzzleRewardAnimationCtrl? gachaRewardAnimationCtrl;
    public Label? rewardedPieceAmountText;
    public Node? rewardedVideoInfoContainer;
    public required Node rewardedVideoButtonContainer;
    public required Button rewardedVideoButton;
    public Label? rewardedVideoButtonText;
    public GachaPieceInformationAnimationCtrl? gachaPieceInformationAnimationCtrl;
    public required Button exitButton;
    public required Button openChestButton;
    public SequencerCtrl? openChestSequence;
    public LoadSceneCtrl? menuSceneLoader;

    /// <summary>
    /// Both lists are made in OnCreated and only ever grow, so a card destroyed elsewhere stays
    /// listed. That is why the code that walks the advert cards asks IsAlive first.
    /// </summary>
    List<GachaPuzzlePieceRewardDisplayCtrl> rewardedPuzzlePieceDisplays = null!;
    List<GachaPuzzlePieceRewardDisplayCtrl> rewardedVideoPuzzlePieceDisplays = null!;
    IQPuzzleGachaResultsDataModel? results;

    /// <summary>A continuation that waits for the hide transition, in a scene where no mode handler takes it.</summary>
    Action? _afterHiding;

    public IReadOnlyList<GachaPuzzlePieceRewardDisplayCtrl> ChestCards => rewardedPuzzlePieceDisplays;

    public IReadOnlyList<GachaPuzzlePieceRewardDisplayCtrl> AdvertCards => rewardedVideoPuzzlePieceDisplays;

    /// <summary>
    /// Runs for any change of the context, so it lets through just the show state with a chest
    /// pending; hide and none leave the cards as they are.
    /// </summary>
    public void OnGachaAppStateChanged()
    {
        if (AppState.GetState(GachaContext) != IQPuzzleConstants.GachaUIStateShow) return;
        if (IQPuzzleProgressionState.PendingGachaResults is not { } pending) return;

        ConfigureDisplay(pending);
    }

    public void ConfigureDisplay(IQPuzzleGachaResultsDataModel newResults)
    {
        // Must come first: HasUnearnedAdvertPiece, CreateCards and RefreshPieceCount all read this
        // field instead of taking the chest as an argument.
        results = newResults;
        var chest = GetGachaDataModelFromRarityQry.Execute(newResults.gachaRarity);

        exitButton.Interactable = false;
        rewardedVideoButton.Interactable = true;
        if (chest is not null) rewardedVideoButtonText?.Text = $"+{chest.rewardedVideoConfig?.piecesToRewardPerVideoWatched ?? 0}";

        // Needs both an enabled advert config and an extra still to earn. Whether an advert is
        // available is not asked here; RefreshRewardedVideoButtonEnabled adds that test when the
        // network state changes or a video ends.
        rewardedVideoButtonContainer.SetActive(chest?.rewardedVideoConfig is { enabled: true } && HasUnearnedAdvertPiece());

        chestDisplay?.ConfigureDisplay(newResults.gachaRarity, locked: true);
        gachaChestOpenAnimatorCtrl?.ConfigureRarity(newResults.gachaRarity);
        gachaChestUnlockAnimatorCtrl?.ConfigureRarity(newResults.gachaRarity);

        CreateCards();
        RefreshPieceCount();
    }

    /// <summary>
    /// Until this runs the open button stays hidden, as OnEnabled left it, so the chest cannot be
    /// opened during the show transition.
    /// </summary>
    public void OnShowFinished()
    {
        IQPuzzleGachaState.ShownPendingGachaResults = true;
        openChestButton.Show();
    }

    /// <summary>Extras not earned by now are lost with the chest.</summary>
    public void OnOpenChestPressed()
    {
        rewardedVideoButton.Interactable = false;
        openChestButton.Hide();
        openChestSequence?.Play();
        // The reward is given before DisplayResults raises GachaResultsShown, so listeners to that
        // event run after the command.
        RewardPendingGachaResultsCmd.Execute();
        DisplayResults();
    }

    public void DisplayResults()
    {
        IQPuzzleGachaState.ShownPendingGachaResults = true;
        IQPuzzleEvents.GachaResultsShown?.Invoke();
        rewardResultsContainer.Show();
    }

    public void OnDisplayResultsFinished() => exitButton.Interactable = true;

    public void CloseGachaResults() => ResultsFinished();

    /// <summary>
    /// Outside Journey and Classic, or without a chest config, it hides and then continues. In
    /// those two modes the lobby comes first, then the stored continuation, then plain hiding. A
    /// missing returnToLobbyAfterGacha counts as no, so only the first-time query can then send the
    /// player to the lobby.
    /// </summary>
    public void ResultsFinished()
    {
        // Blocks a second press while the screen is on its way out, which would otherwise run the
        // exit twice.
        exitButton.Interactable = rewardedVideoButton.Interactable = openChestButton.Interactable = false;

        var chests = GetIQPuzzleConfigQry.Execute()?.GachaConfigDataModel;
        var mode = GameStates.GameMode;
        if (chests is null || mode is not (GameModes.Journey or GameModes.Classic))
        {
            HideThenContinue();
            return;
        }

        chestDisplay?.DeConfigureDisplay();
        var returnsToLobby = mode == GameModes.Journey ? chests.journeyGachaConfig?.returnToLobbyAfterGacha : chests.classicGachaConfig?.returnToLobbyAfterGacha;
        if (ShouldReturnToLobbyAfterFtueGachaQry.Execute() || returnsToLobby == true)
        {
            ExitToLobby();
            return;
        }

        if (IQPuzzleGachaState.GachaResultsFinishedAction is not { } next)
        {
            HideResults();
            return;
        }

        // Cleared before the call, so that the continuation can store a new one without it being
        // wiped afterwards.
        IQPuzzleGachaState.GachaResultsFinishedAction = null;
        next();
    }

    /// <summary>Forgets the chest, opened or not: only the exit may lead here.</summary>
    public void HideResults()
    {
        ChangeAppStateCmd.Execute(GachaContext, IQPuzzleConstants.GachaUIStateHide);
        SetPendingGachaResultsCmd.Execute(null);
        IQPuzzleEvents.GachaResultsClosed?.Invoke();
    }

    public void OnHideFinished()
    {
        UnloadGachaAssets();
        ChangeAppStateCmd.Execute(GachaContext, IQPuzzleConstants.GachaUIStateNone);
        // Taken out of the field before it runs, and run after the context is back to none, so a
        // continuation that starts another chest meets a finished state and an empty field.
        var next = _afterHiding;
        _afterHiding = null;
        next?.Invoke();
    }

    public void UnloadGachaAssets() => chestDisplay?.DeConfigureDisplay();

    public void SetChestDisplayLockedStatus(bool locked) => chestDisplay?.SetLockedStatus(locked);

    /// <summary>Makes every card again: bound to nothing, since the cards would double.</summary>
    public void ConfigureRewardDisplay()
    {
        CreateCards();
        RefreshPieceCount();
    }

    /// <summary>
    /// Also the handler for network changes: losing the advert hides the button, and getting it
    /// back shows it again while an extra is unearned.
    /// </summary>
    public void RefreshRewardedVideoButtonEnabled()
    {
        var viable = CheckAdButtonViable();
        rewardedVideoButton.Interactable = viable;
        rewardedVideoButtonContainer.SetActive(viable);
    }

    public bool CheckAdButtonViable() => GetRewardedVideoAdAvailableQry.Execute() && HasUnearnedAdvertPiece();

    /// <summary>
    /// A failed video earns nothing and only has the button checked again. A successful one marks
    /// cards first, so that the check sees what is left.
    /// </summary>
    public void OnRewardedVideoWatched(bool success)
    {
        if (success)
        {
            if (results is null || GetGachaDataModelFromRarityQry.Execute(results.gachaRarity)?.rewardedVideoConfig is not { enabled: true } extras) return;

            var marked = MarkEarnedAdvertCards(extras.piecesToRewardPerVideoWatched);
            // With an animation the count waits for its callback; without one it changes at once.
            if (gachaPieceInformationAnimationCtrl is not null) gachaPieceInformationAnimationCtrl.PlayAnimation(marked, RefreshPieceCount);
            else RefreshPieceCount();
        }

        RefreshRewardedVideoButtonEnabled();
    }

    /// <summary>Ends with the lobby in place of any continuation, which is dropped, as is the chest.</summary>
    public void ExitToLobby()
    {
        IQPuzzleGachaState.GachaResultsFinishedAction = null;
        menuSceneLoader?.LoadScene();
        SetPendingGachaResultsCmd.Execute(null);
    }

    protected override void OnCreated() => (rewardedPuzzlePieceDisplays, rewardedVideoPuzzlePieceDisplays) = ([], []);

    protected override void OnEnabled()
    {
        AppState.Subscribe(GachaContext, OnGachaAppStateChanged);
        NetworkEvents.OnNetworkStateChanged += RefreshRewardedVideoButtonEnabled;
        rewardResultsContainer.Hide();
        openChestButton.Hide();
        openChestButton.onClick.Add(OnOpenChestPressed);
    }

    protected override void OnDisabled()
    {
        AppState.Unsubscribe(GachaContext, OnGachaAppStateChanged);
        NetworkEvents.OnNetworkStateChanged -= RefreshRewardedVideoButtonEnabled;
        openChestButton.onClick.Remove(OnOpenChestPressed);
    }

    /// <summary>Outside a game's mode nothing else would run the continuation, so it follows the hiding.</summary>
    void HideThenContinue()
    {
        // Moved aside before HideResults, because OnHideFinished looks for it in _afterHiding.
        _afterHiding = IQPuzzleGachaState.GachaResultsFinishedAction;
        IQPuzzleGachaState.GachaResultsFinishedAction = null;
        HideResults();
    }

    /// <summary>
    /// No chest or no extras gives null, which the comparison turns into false.
    /// </summary>
    bool HasUnearnedAdvertPiece() => results?.rewardedVideoPieces?.Any(extra => !extra.rewarded) == true;

    void CreateCards()
    {
        if (results is null) return;

        foreach (var piece in GetPieceFromIdQry.Execute(results.piecesAwarded.Present()) ?? []) CreateCard(piece, null);
        if (results.rewardedVideoPieces is not { Length: > 0 } extras) return;

        // An advert is requested only for a chest with extras, since the return above ends the
        // method for the others.
        SDK.Ads?.RequestRewardedVideo();
        foreach (var extra in extras) CreateCard(GetPieceFromIdQry.Execute(extra.piece), extra);
    }

    void CreateCard(IQPuzzlePieceDataModel? piece, RewardedVideoPieceContainer? extra)
    {
        if (piece is null) return;

        var node = gachaPuzzlePieceRewardTemplate.Instantiate(rewardResultsContainer);
        if (node.Find<GachaPuzzlePieceRewardDisplayCtrl>(includeInactive: true) is not { } card)
        {
            // The instance already hangs in the results container, so it is removed rather than
            // left there as a card nobody configures.
            node.DestroyNow();
            Log.Error($"[MG][IQPuzzleGachaResultsCtrl][CreateCard] -> the card of {piece.Id} has no {nameof(GachaPuzzlePieceRewardDisplayCtrl)}");
            return;
        }

        card.Configure(piece, extra);
        if (extra is null)
        {
            rewardedPuzzlePieceDisplays.Add(card);
            gachaRewardAnimationCtrl?.AddPiece(node, piece.Id);
            return;
        }

        // An extra earned before a restart is laid out with the chest's own pieces.
        rewardedVideoPuzzlePieceDisplays.Add(card);
        // An unearned extra gets its card now but stays hidden and out of the animation until
        // MarkEarnedAdvertCards shows it and adds it.
        node.SetActive(extra.rewarded);
        if (extra.rewarded) gachaRewardAnimationCtrl?.AddPiece(node, piece.Id);
    }

    /// <summary>Zero or less marks every card that is left.</summary>
    int MarkEarnedAdvertCards(int perVideo)
    {
        var marked = 0;
        foreach (var card in rewardedVideoPuzzlePieceDisplays)
        {
            if (perVideo > 0 && marked >= perVideo) break;
            // Skipping received cards lets each video carry on where the last stopped: with three
            // extras and two per video, the first marks two and the second marks one.
            if (!card.IsAlive() || card.Piece is null || card.RewardedVideoPieceReceived) continue;

            card.Node.SetParent(rewardResultsContainer);
            card.Node.Show();
            gachaRewardAnimationCtrl?.AddPiece(card.Node, card.Piece.Id);
            card.OnRewardedVideoWatched();
            marked++;
        }

        return marked;
    }

    void RefreshPieceCount()
    {
        // Earned extras are counted from the cards, not from the chest: five awarded pieces and
        // two received extras out of three show as x7.
        var earnedExtras = rewardedVideoPuzzlePieceDisplays.Count(card => card.IsAlive() && card.RewardedVideoPieceReceived);
        rewardedPieceAmountText?.Text = $"x{(results?.piecesAwarded?.Length ?? 0) + earnedExtras}";
    }
}
