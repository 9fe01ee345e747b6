namespace Ironfern.BoardClearModule.Controllers;

/// <summary>One cell of a block picture. The scene binds how it comes and goes.</summary>
public sealed class BoardClearItemAnimationCtrl : BaseRectTransformCtrl
{
    public required Image cellImage;
    public SceneEvent onEnter = new();
    public SceneEvent onExit = new();

    public void Enter() => onEnter.Invoke();

    public void Exit() => onExit.Invoke();

    public void ClearSpriteOpacity() => cellImage.Color = Color.Clear;

    public void SetSpriteImage(Sprite? sprite) => (cellImage.Sprite, cellImage.Color) = (sprite, Color.White);
}
