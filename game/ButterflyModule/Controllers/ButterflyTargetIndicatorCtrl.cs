namespace Ironfern.ButterflyModule.Controllers;

/// <summary>The mark on the cell that a butterfly is flying to.</summary>
public sealed class ButterflyTargetIndicatorCtrl : BaseRectTransformCtrl
{
    public required Image targetIndicatorImage;

    /// <summary>Under everything else in its container, so that the pieces on the board stay in front of it.</summary>
    public void SetTargetIndicator(Vector2 targetPosition)
    {
        GetRectTransform.AnchoredPosition = targetPosition;
        ShowTargetIndicator();
        GetRectTransform.SendToBack();
    }

    public void ShowTargetIndicator() => Node.Show();

    public void HideTargetIndicator() => Node.Hide();
}
