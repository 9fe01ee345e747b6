/*
 * Fades and shrinks the cell over the same duration, each with its own ease, and completes when
 * the shrinking ends.
 */
namespace Ironfern.LobbyModule.Controllers;

/// <summary>Shrinks a cell to nothing as it fades.</summary>
public sealed class GridCellImageAnimationPageRevealOutCtrl : GridCellImageAnimationBaseCtrl
{
    public Ease fadeOutEase = Ease.InQuint;

    protected override IEnumerator<Wait> DoAnimateCellImage()
    {
        if (delay > 0) yield return Wait.Seconds(delay);

        cellCanvasGroup?.TweenAlpha(0, duration).From(1).Eased(fadeOutEase);
        yield return _rectTransform.TweenScale(0, duration).From(1).Eased(ease);

        // Full size is restored for the next use, while the group's alpha of 0 keeps the cell
        // unseen.
        _rectTransform.Scale = Vector2.One;
        OnAnimationComplete();
    }
}
