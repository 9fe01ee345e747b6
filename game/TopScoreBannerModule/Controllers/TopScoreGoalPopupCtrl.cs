using Mossgrove.Controllers.Tweens;

namespace Ironfern.TopScoreBannerModule.Controllers;

/// <summary>At the start of a classic game: the record to beat, with its period and emblem.</summary>
public sealed class TopScoreGoalPopupCtrl : TopScorePopupBase
{
    public required Label? headerText;
    public required Label? scoreText;
    public required Image? iconImage;

    /// <summary>Carries the popup's scale and fade tweens.</summary>
    public required Node? tweenCtrl;

    TweenableRectTransformScaleCtrl? _scaleTween;
    TweenableCanvasGroupFadeCtrl? _fadeTween;

    public void SetPopupValues(TopScoreDto topScoreDto)
    {
        scoreText?.Text = $"{topScoreDto.score}";
        headerText?.Text = topScoreDto.header;
        if (iconImage is not null && topScoreDto.icon is { } icon) iconImage.Sprite = icon;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _scaleTween = tweenCtrl?.Get<TweenableRectTransformScaleCtrl>();
        _fadeTween = tweenCtrl?.Get<TweenableCanvasGroupFadeCtrl>();
    }

    protected override IEnumerator<Wait> ShowPopupInRoutine() => ShowIn(this, _scaleTween, popupDuration);

    protected override IEnumerator<Wait> ShowPopupOutRoutine() => ShowOut(_fadeTween);
}
