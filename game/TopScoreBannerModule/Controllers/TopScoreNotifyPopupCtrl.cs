/*
 * Fills a banner for a beaten record and shows it through the base class's popup routines.
 * SetBanner comes before TriggerPopupIn, which scales the popup in, waits popupDuration seconds
 * and then fades it out without a further call. The effects are started apart from this, by
 * TriggerVfxForLastScoreType, which takes the period from ScoreState and not from SetBanner.
 */
using Ironfern.ScoreModule.Controllers;
using Ironfern.ScoreModule.States;
using Mossgrove.Controllers.Tweens;

namespace Ironfern.TopScoreBannerModule.Controllers;

/// <summary>A record has just fallen: the banner of its period, and that period's celebration.</summary>
public sealed class TopScoreNotifyPopupCtrl : TopScorePopupBase
{
    public required TopScoreBannerCtrl? topScoreBannerCtrl;
    public required Node? tweenCtrl;
    public required IReadOnlyList<TopScoreBannerData> bannerDatas;
    public required Node? bestDailyVfx;
    public required Node? bestWeeklyVfx;
    public required Node? bestMonthlyVfx;
    public required Node? bestYearlyVfx;
    public required Node? bestEverVfx;

    TweenableRectTransformScaleCtrl? _scaleTween;
    TweenableCanvasGroupFadeCtrl? _fadeTween;

    /// <summary>
    /// Built anew at each use, so it takes the nodes as the fields hold them then.
    /// </summary>
    RecordEffects Effects => new(Node.Name, bestDailyVfx, bestWeeklyVfx, bestMonthlyVfx, bestYearlyVfx, bestEverVfx);

    public void SetBanner(ScoreTypes scoreType, int score)
    {
        // The first entry for the period wins; with none, the banner keeps its earlier look and
        // score.
        if (topScoreBannerCtrl is null || bannerDatas.FirstOrDefault(data => data.scoreType == scoreType) is not { } data) return;

        topScoreBannerCtrl.Set(data, score);
    }

    /// <summary>For a scene event, once the banner is up.</summary>
    public void TriggerVfxForLastScoreType() => Effects.Show(ScoreState.LastScoreType);

    protected override void OnCreated()
    {
        base.OnCreated();
        _scaleTween = tweenCtrl?.Get<TweenableRectTransformScaleCtrl>();
        _fadeTween = tweenCtrl?.Get<TweenableCanvasGroupFadeCtrl>();
        Effects.HideAll();
    }

    protected override IEnumerator<Wait> ShowPopupInRoutine() => ShowIn(this, _scaleTween, popupDuration);

    protected override IEnumerator<Wait> ShowPopupOutRoutine() => ShowOut(_fadeTween);
}
