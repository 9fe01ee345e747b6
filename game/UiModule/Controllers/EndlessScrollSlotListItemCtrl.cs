namespace Ironfern.UiModule.Controllers;

/// <summary>The place of one page in the carousel.</summary>
public sealed class EndlessScrollSlotListItemCtrl : Behaviour
{
    public Image? debugImg;

    public Node rectTransform => Node;

    public Node GetRectTransform() => rectTransform;

    public void SetOffscreen(bool isOnScreen) => debugImg?.Color = isOnScreen ? new Color(0, 1, 0, 1) : new Color(1, 0, 0, 1);
}
