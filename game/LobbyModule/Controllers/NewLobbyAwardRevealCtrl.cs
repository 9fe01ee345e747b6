using Ironfern.AssetBundleModule.States;
using Ironfern.AwardsModule.Controllers;
using Ironfern.AwardsModule.States;
using Ironfern.GoalModule.Controllers;
using Ironfern.JourneyModule.States;
using Ironfern.UiModule.Controllers;

namespace Ironfern.LobbyModule.Controllers;

/// <summary>
/// The award that a completed page earns: it pops up over the page and flies, shrinking, to the page's dot. Its landing tells the
/// rest of the lobby that the page's reveal is over. Its rect must be a child, since enabling the controller hides the rect.
/// </summary>
public sealed class NewLobbyAwardRevealCtrl : BaseRectTransformCtrl
{
    public AwardImageCtrl? awardImageCtrl;
    public float targetScale = 1;
    public float scaleDuration = 0.2f;
    public Ease scaleEase = Ease.OutBack;
    public SceneEvent onAwardRevealed = new();
    public bool fadeSilhouette;
    public Image? awardSilhouetteImage;
    public float silhouetteFadeDelay = 0.5f;
    public float silhouetteFadeDuration = 0.25f;
    public LevelGoalArcMoveCtrl? collectAwardArcCtrl;
    public Particles? trailEffect;
    public float moveToHudDelay = 0.2f;
    public float scaleToHudTarget = 0.2f;
    public float scaleToHudDuration = 0.8f;
    public Ease scaleToHudEase;

    public void SetAwardImage() => SetAwardImage(AwardsState.CurrentAwardSet?.lastCollectedIndex ?? -1);

    public void ActivateAwardTrail() => trailEffect?.Play();

    public void HideAwardImage() => awardImageCtrl?.SetImageActive(false);

    /// <summary>Pages that were won without a visit to the lobby are uncovered together; their awards fly one after another.</summary>
    readonly Queue<EndlessScrollGridItemCtrl> pagesWaitingForAward = new();
    bool showingAward;

    public void OnArcCompleted(EndlessScrollGridItemCtrl pageItem)
    {
        InvokeProgressionEvents(pageItem);
        HideAwardImage();
        ShowNextAward();
    }

    protected override void OnEnabled()
    {
        JourneyEvents.LobbyPageRevealComplete += LobbyPageCleared;
        SetAwardActive(false);
    }

    protected override void OnDisabled()
    {
        JourneyEvents.LobbyPageRevealComplete -= LobbyPageCleared;
        pagesWaitingForAward.Clear();
        showingAward = false;
    }

    protected override void OnStarted() => SetAwardImage();

    static void InvokeProgressionEvents(EndlessScrollGridItemCtrl pageItem)
    {
        JourneyEvents.LobbyAwardLanded?.Invoke(pageItem);
        JourneyEvents.OnAwardRevealSequenceCompleted?.Invoke();
        JourneyEvents.LobbyGridRevealComplete?.Invoke(pageItem);
    }

    /// <summary>The award that the page earned, by the stored award set, or else by the journey's document.</summary>
    void SetAwardImage(int pageIdx)
    {
        if (awardImageCtrl is null) return;

        // A page without an award picture of its own flies none, rather than a blank square or the last page's award.
        if (!HandleAssetBundleV1(pageIdx) && !HandleAssetBundleV3(pageIdx)) awardImageCtrl.SetAwardImages(null);
    }

    bool HandleAssetBundleV1(int pageIdx)
    {
        if (AwardsState.CurrentAwardSet is not { } set) return false;
        if (AssetBundleState.GetSpriteByName(set.assetBundleRewards, set.awardNames.ElementAtOrDefault(pageIdx)) is not { } sprite) return false;

        awardImageCtrl!.SetAwardImages(sprite);
        return true;
    }

    bool HandleAssetBundleV3(int pageIdx)
    {
        if (JourneyState.GetCurrentJourneyPaginationGrid() is not { Length: > 0 } pages) return false;
        if (JourneyGameServerState.GetCurrentJourney() is not { } journey) return false;

        var page = pages.ElementAtOrDefault(pageIdx) ?? pages[0];
        if (AssetBundleState.GetSpriteByName(journey.AssetBundleRewards, page.awardImageName) is not { } sprite) return false;

        awardImageCtrl!.SetAwardImages(sprite);
        return true;
    }

    void SetAwardActive(bool active) => _rectTransform.Active = active;

    void LobbyPageCleared(EndlessScrollGridItemCtrl pageItem)
    {
        if (_rectTransform == Node || awardImageCtrl is null)
        {
            InvokeProgressionEvents(pageItem);
            return;
        }

        pagesWaitingForAward.Enqueue(pageItem);
        if (!showingAward) ShowNextAward();
    }

    void ShowNextAward()
    {
        showingAward = pagesWaitingForAward.TryDequeue(out var pageItem);
        if (pageItem is null || awardImageCtrl is null) return;

        // Each page shows its own award, and the picture that the last landing hid comes back.
        SetAwardImage(pageItem.GetDataIdx());
        awardImageCtrl.SetImageActive(true);
        _rectTransform.Position = pageItem.GetRectTransform().ToWorld(pageItem.GetRectTransform().Rect.Center);
        SetAwardActive(true);
        StartRoutine(DoAwardAnimation(pageItem));
    }

    IEnumerator<Wait> DoAwardAnimation(EndlessScrollGridItemCtrl pageItem)
    {
        JourneyEvents.AwardPending?.Invoke();
        yield return PopOut();

        onAwardRevealed.Invoke();
        if (fadeSilhouette) FadeSilhouette();
        yield return Wait.Seconds(moveToHudDelay);

        ActivateAwardTrail();
        FlyAwardToHud(pageItem);
        ScaleAwardToHud();
    }

    Tween PopOut() => _rectTransform.TweenScale(targetScale, scaleDuration).From(0).Eased(scaleEase);

    void FadeSilhouette() => awardSilhouetteImage?.TweenOpacity(0, silhouetteFadeDuration).Delayed(silhouetteFadeDelay);

    void ScaleAwardToHud() => _rectTransform.TweenScale(scaleToHudTarget, scaleToHudDuration).Eased(scaleToHudEase);

    void FlyAwardToHud(EndlessScrollGridItemCtrl pageItem)
    {
        var from = _rectTransform.AnchoredPosition;
        var dot = pageItem.GetPaginationItemCtrl()?.Node;
        var to = dot is null ? from : from + VectorUtils.GetRelativePosition(dot, _rectTransform.Parent) - _rectTransform.LocalPosition;
        if (collectAwardArcCtrl is null) OnArcCompleted(pageItem);
        else collectAwardArcCtrl.Execute(from, to, () => OnArcCompleted(pageItem));
    }
}
