/*
 * Waits for delay, then fades the image to 0 and reports completion from the tween's end, by which
 * time the routine itself is over.
 */
namespace Ironfern.LobbyModule.Controllers;

/// <summary>Fades a cell's picture away.</summary>
public sealed class GridCellImageAnimationFadeOutCtrl : GridCellImageAnimationBaseCtrl
{
    protected override IEnumerator<Wait> DoAnimateCellImage()
    {
        yield return Wait.Seconds(delay);
        cellImage?.TweenOpacity(0, duration).Eased(ease).OnDone(OnAnimationComplete);
    }
}
