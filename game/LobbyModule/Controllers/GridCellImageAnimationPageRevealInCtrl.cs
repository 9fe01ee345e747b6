/*
 * Fades the cell's canvas group from 0 to 1 while the flash fades out over its own flashDuration;
 * completion follows the group's tween, not the flash's.
 */
namespace Ironfern.LobbyModule.Controllers;

/// <summary>Fades a cell in behind a flash.</summary>
public sealed class GridCellImageAnimationPageRevealInCtrl : GridCellImageAnimationBaseCtrl
{
    public Image? flashImage;
    public float flashDuration = 0.1f;

    protected override IEnumerator<Wait> DoAnimateCellImage()
    {
        if (delay > 0) yield return Wait.Seconds(delay);

        cellCanvasGroup?.TweenAlpha(1, duration).From(0).OnDone(OnAnimationComplete);
        flashImage?.TweenOpacity(0, flashDuration).From(1);
    }
}
