namespace Ironfern.Game.Controllers;

/// <summary>Scales its node to a height that a layout gave it between its creation and its first frame.</summary>
public sealed class AspectRatioScaleCtrl : BaseRectTransformCtrl
{
    public float _referenceHeight = 1024;

    float _previousHeight;

    public void CalculateResize()
    {
        var height = GetSize.Y;
        if (height == _previousHeight) return;

        _rectTransform.Scaled(height / _referenceHeight);
        _previousHeight = height;
    }

    protected override void OnCreated() => _previousHeight = GetSize.Y;

    protected override void OnStarted() => CalculateResize();
}
