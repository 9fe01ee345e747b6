/*
 * Scales the block from 1 up to scaleTo and back to 1 while its picture fades in and the flash
 * fades out, then hides the picture and reports completion.
 */
namespace Ironfern.LobbyModule.Controllers;

/// <summary>Pops a block up out of a flash, and lets it settle into its cell.</summary>
public sealed class GridCellImageAnimationBlockRevealCtrl : GridCellImageAnimationBaseCtrl
{
    public float scaleTo = 1.3f;
    public Image? flashImage;
    public float fadeDuration = 0.1f;

    public void FadeCellImageIn() => DoFadeIn(cellImage);

    public void FadeCellImageOut() => DoFadeOut(cellImage);

    public void FadeFlashImageIn() => DoFadeIn(flashImage);

    public void FadeFlashImageOut() => DoFadeOut(flashImage);

    public void DoFadeIn(Image? image) => DoFade(image, 0, 1);

    public void DoFadeOut(Image? image) => DoFade(image, 1, 0);

    protected override IEnumerator<Wait> DoAnimateCellImage()
    {
        // Neither fade is waited for, so both run beside the scaling and take fadeDuration,
        // whatever the length of the pop.
        FadeCellImageIn();
        FadeFlashImageOut();
        yield return new TweenSequence()
            .Then(_rectTransform.TweenScale(scaleTo, duration).From(1))
            .Then(_rectTransform.TweenScale(1, duration).Eased(ease));

        // The picture is gone before listeners hear of the end; the next run fades it in from 0
        // again.
        cellImage?.Opacity = 0;
        OnAnimationComplete();
    }

    void DoFade(Image? image, float start, float end) => image?.TweenOpacity(end, fadeDuration).From(start);
}
