/*
 * PlayAnimation places the text relative to its source, then starts the scale, move and fade
 * tweens side by side. The end of the fade destroys the node, so each instance plays once.
 */
namespace Ironfern.IQPuzzleModule.Controllers;

/// <summary>The "+n" of pieces added by an advert: it swells, sinks and fades, and then removes itself.</summary>
public sealed class GachaPieceInformationTextAnimationCtrl : BaseRectTransformCtrl
{
    public Node? animationRoot;
    public Label? amountIndicatorText;
    public float scaleAmount = 1.3f;
    public float scaleDuration = 0.4f;
    public Ease scaleEase = Ease.OutBack;
    public float spawnOffset = 16;
    public float moveAmount = 60;
    public float moveDuration = 1;
    public Ease moveEase = Ease.OutCubic;
    public float fadeDelay = 0.6f;
    public float fadeDuration = 0.4f;

    public void PlayAnimation(Node? sourceRect, Node? parentContainer, int piecesAddedCount)
    {
        var text = GetRectTransform;
        if (amountIndicatorText is null)
        {
            // Without a label there is no fade to remove the node later, so it goes now.
            text.Destroy();
            return;
        }

        // The parent comes first because the position below is worked out relative to it.
        if (parentContainer is not null) text.SetParent(parentContainer);
        text.AnchoredPosition = VectorUtils.GetRelativePosition(sourceRect, parentContainer) + new Vector2(0, spawnOffset);
        amountIndicatorText.Text = $"+{piecesAddedCount}";

        text.TweenScale(scaleAmount, scaleDuration).Eased(scaleEase);
        if (animationRoot is not null)
            animationRoot.TweenPosition(animationRoot.AnchoredPosition - new Vector2(0, moveAmount), moveDuration).Eased(moveEase);
        // By default the fade ends after 0.6 + 0.4 = 1 second, just as the move does; a longer
        // move would be cut short.
        amountIndicatorText.TweenAlpha(0, fadeDuration).Delayed(fadeDelay).OnDone(text.Destroy);
    }
}
