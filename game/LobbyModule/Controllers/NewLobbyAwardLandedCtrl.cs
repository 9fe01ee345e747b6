/*
 * Hears every page's landing event while enabled, and acts only when the page's data index equals
 * the one last given to UpdateIndex. A match starts the particles, the flash and the pop together.
 * Before any UpdateIndex call the index is 0.
 */
namespace Ironfern.LobbyModule.Controllers;

/// <summary>A page dot's award, which flashes and pops when the flying award of its own page lands on it.</summary>
public sealed class NewLobbyAwardLandedCtrl : BaseRectTransformCtrl
{
    public float targetScale = 1.3f;
    public float scaleDuration = 0.3f;
    public Ease scaleEase = Ease.OutBack;
    public Image? awardFlashEffectSilhouetteImage;
    public float flashFadeDuration = 0.25f;
    public Ease flashEase = Ease.InQuad;
    public Particles? awardLandedEffect;

    int _pageIndex;

    public void UpdateIndex(int pageIdx) => _pageIndex = pageIdx;

    protected override void OnEnabled() => JourneyEvents.LobbyAwardLanded += LobbyAwardLanded;

    protected override void OnDisabled() => JourneyEvents.LobbyAwardLanded -= LobbyAwardLanded;

    void LobbyAwardLanded(UiModule.Controllers.EndlessScrollGridItemCtrl pageItem)
    {
        // Without particles assigned, the flash and the pop are skipped as well.
        if (pageItem.GetDataIdx() != _pageIndex || awardLandedEffect is null) return;

        awardLandedEffect.Play();
        FlashSilhouette();
        PopOut();
    }

    void FlashSilhouette()
    {
        if (awardFlashEffectSilhouetteImage is not { } flash) return;

        // The tween names only its end, so a repeat flash needs full opacity restored first.
        flash.Opacity = 1;
        flash.TweenOpacity(0, flashFadeDuration).Eased(flashEase);
    }

    void PopOut() => _rectTransform.TweenScale(targetScale, scaleDuration).From(1).Eased(scaleEase).BackAndForth();
}
