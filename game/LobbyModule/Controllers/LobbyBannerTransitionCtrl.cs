/*
 * Slides the banner and dots out with TransitionOut, and plays their entrance with TransitionIn.
 * TransitionIn first puts everything back in place and hides it, then starts one routine that runs
 * the banner, the title, the dots and the glow strictly one after another. The entrance ends by
 * raising LobbyJourneyRevealBannerInComplete, also when the banner image or glow label is unset,
 * as those steps then end early. OnStarted must have measured the banner before the first
 * TransitionIn.
 */
using Ironfern.AudioModule;
using Ironfern.UiModule.Controllers;

namespace Ironfern.LobbyModule.Controllers;

/// <summary>
/// Moves the journey banner and the page dots away while a new journey is revealed, and brings them back for it: the banner unfurls,
/// its title pops in, the new dots scale in together, and the title glows once. Keep it outside the banner, which it hides.
/// </summary>
public sealed class LobbyBannerTransitionCtrl : Behaviour
{
    public Node? bannerMovementRoot;
    public Node? bannerImage;
    public float startingBannerWidth;
    public float unfurlDelay;
    public float unfurlDuration;
    public Ease unfurlEase;
    public Node? bannerText;
    public TweenableRectTransformScaleCtrl? textScaleInCtrl;
    public float bannerTextDuration;
    public Node? paginationContainer;
    public float pageIndicatorDuration;
    public Ease pageIndicatorEase;

    /// <summary>Every dot's start delay, and the spacing of their sounds.</summary>
    public float delayBetweenPageIndicators;

    public float glowDelay;
    public Label? normalText;
    public Label? glowText;

    /// <summary>Half the glow: it fades up, then back.</summary>
    public float glowDuration;

    public Ease glowEase;
    public TweenableRectTransformCtrl? bannerOut;
    public TweenableRectTransformCtrl? paginationIndicatorsOut;

    /// <summary>
    /// Measured once in OnStarted, before any entrance narrows the banner; it is the width that the
    /// unfurling returns to.
    /// </summary>
    float _unfurledBannerWidth;
    JourneyPaginationItemAnimationCtrl[] _paginationAnimCtrls = [];
    int _pageIndicatorCount;
    Routine? sequence;

    public void TransitionOut()
    {
        bannerOut?.TweenAnchoredPositionIn();
        paginationIndicatorsOut?.TweenAnchoredPositionIn();
    }

    public void TransitionIn()
    {
        // Looked up anew for each entrance, so that dots created since the last one are included;
        // it must come before HidePageIndicators, which walks the result.
        GetPaginationAnimationCtrls();
        ResetPositionAndHide(bannerMovementRoot);
        ResetPositionAndHide(bannerText);
        // The container itself stays visible, because its dots are hidden one by one below and
        // shown again by their own tweens.
        ResetPosition(paginationContainer);
        HidePageIndicators();
        HideBannerTextGlow();

        // A second call restarts the entrance, where two sequences would otherwise fight over the
        // same nodes.
        sequence?.Stop();
        sequence = StartRoutine(Sequence());
    }

    public void Show(Node? target) => target?.Show();

    public void Hide(Node? target) => target?.Hide();

    /// <summary>
    /// Zero is taken as the resting place, so these nodes must be laid out with that anchored
    /// position.
    /// </summary>
    public void ResetPosition(Node? target) => target?.AnchoredPosition = Vector2.Zero;

    public void ResetPositionAndHide(Node? target)
    {
        ResetPosition(target);
        Hide(target);
    }

    public void HidePageIndicators()
    {
        foreach (var dot in _paginationAnimCtrls) dot.SetCanvasGroupActive(false);
    }

    public void HideBannerTextGlow() => glowText?.Opacity = 0;

    public void SetGlowText()
    {
        if (normalText is not null) glowText?.Text = normalText.Text;
    }

    /// <summary>
    /// Inactive dots are included; without a container the array is empty and the dots' step has
    /// nothing to play.
    /// </summary>
    public void GetPaginationAnimationCtrls() =>
        _paginationAnimCtrls = paginationContainer is null ? [] : [.. paginationContainer.FindAll<JourneyPaginationItemAnimationCtrl>(includeInactive: true)];

    protected override void OnStarted()
    {
        _unfurledBannerWidth = bannerImage?.Size.X ?? 0;
        HideBannerTextGlow();
    }

    static void PlaySound(Action<AudioManager> play)
    {
        if (AudioManager.Instance is { } audio) play(audio);
    }

    IEnumerator<Wait> Sequence()
    {
        yield return Wait.For(DoBannerAnimation());
        yield return Wait.For(DoTextPopIn());
        yield return DoPageIndicators();
        yield return Wait.For(DoTextHighlight());
        BannerTransitionComplete();
    }

    IEnumerator<Wait> DoBannerAnimation()
    {
        if (bannerImage is null) yield break;

        Show(bannerMovementRoot);
        // Only the width unfurls; the height is read first and kept at both ends of the tween.
        var height = bannerImage.Size.Y;
        bannerImage.Size = new Vector2(startingBannerWidth, height);
        PlaySound(static audio => audio.PlayNewJourneyBannerReveal());
        yield return Wait.Seconds(unfurlDelay);
        yield return bannerImage.TweenSize(new Vector2(_unfurledBannerWidth, height), unfurlDuration).Eased(unfurlEase);
    }

    IEnumerator<Wait> DoTextPopIn()
    {
        if (textScaleInCtrl is not null)
        {
            Show(bannerText);
            textScaleInCtrl.TweenScale(Vector2.One);
        }

        // The title's scaling is not awaited: this wait sets the pace instead, and it passes even
        // when there is no scaler.
        yield return Wait.Seconds(bannerTextDuration);
    }

    TweenSequence DoPageIndicators()
    {
        _pageIndicatorCount = 0;
        var indicators = new TweenSequence(this);
        foreach (var dot in _paginationAnimCtrls)
        {
            _pageIndicatorCount++;
            // Shrunk to nothing now and made visible only when its tween starts, so that no dot
            // flashes up at full size during the delay.
            dot.SetScale(Vector2.Zero);

            // Every dot waits the same time, so they scale in together; only their sounds are spread out.
            indicators.Join(dot.GetRectTransform.TweenScale(1, pageIndicatorDuration)
                .Delayed(delayBetweenPageIndicators)
                .Eased(pageIndicatorEase)
                .OnStart(() => dot.SetCanvasGroupActive(true)));
        }

        var count = _pageIndicatorCount;
        PlaySound(audio => audio.PlayNewJourneyAwardReveal(count, delayBetweenPageIndicators));
        return indicators;
    }

    IEnumerator<Wait> DoTextHighlight()
    {
        if (glowText is null) yield break;

        // The glow label lies apart from the title, so it takes over the title's current text just
        // before it lights up.
        SetGlowText();
        // Two passes, up and back: with a glowDuration of 0.5 the glow lasts 1 second after
        // glowDelay and ends invisible.
        yield return glowText.TweenOpacity(1, glowDuration).BackAndForth(2).Delayed(glowDelay).Eased(glowEase);
    }

    void BannerTransitionComplete() => JourneyEvents.LobbyJourneyRevealBannerInComplete?.Invoke();
}
