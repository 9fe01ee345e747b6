/*
 * Puts a sprite on the cell's image, makes it opaque and starts a routine that each animation
 * overrides with its own movement; an override reports its own end through OnAnimationComplete,
 * since the routine here only lets a frame pass.
 */
namespace Ironfern.LobbyModule.Controllers;

/// <summary>The base of the animations of one cell's picture.</summary>
public class GridCellImageAnimationBaseCtrl : BaseRectTransformCtrl
{
    public Node? cellCanvasGroup;
    public Image? cellImage;
    public Particles? cellEffect;
    public float duration;
    public float delay;
    public Ease ease;
    public SceneEvent onAnimationCompleted = new();

    public void AnimateCellImage() => AnimateCellImage(cellImage?.Sprite);

    public void AnimateCellImage(Sprite? cellSprite)
    {
        if (cellImage is not null) DoAnimateCellImage(cellSprite);
    }

    public void DoAnimateCellImage(Sprite? cellSprite)
    {
        // A null sprite keeps the picture already shown, which is replayed.
        if (cellSprite is not null) cellImage?.Sprite = cellSprite;
        cellImage?.Opacity = 1;
        StartRoutine(DoAnimateCellImage());
    }

    public void PlayCellEffect() => cellEffect?.Play();

    public void OnAnimationComplete() => onAnimationCompleted.Invoke();

    protected virtual IEnumerator<Wait> DoAnimateCellImage()
    {
        yield return Wait.Frame;
    }
}
