namespace Ironfern.LobbyModule.Controllers;

/// <summary>The pooled effect with which a newly won block appears.</summary>
public sealed class GridCellImageAnimatorCtrl : Behaviour
{
    public GridCellImageAnimationBaseCtrl? blockRevealAnimationCtrl;

    public void AnimateBlockReveal(Sprite? sprite) => blockRevealAnimationCtrl?.AnimateCellImage(sprite);
}
