namespace Ironfern.AwardsModule.Controllers;

/// <summary>One part of a two-coloured banner, which knows which of the colours is its own.</summary>
public abstract class AwardColorCtrl : Behaviour
{
    protected Image Image => (Image)Node;

    public abstract void SetColors(Color mainColor, Color highlightColor);
}

public sealed class AwardBgColorCtrl : AwardColorCtrl
{
    public override void SetColors(Color mainColor, Color highlightColor) => Image.Color = mainColor;
}

public sealed class AwardOverlayColorCtrl : AwardColorCtrl
{
    const float DefaultOverlayAlpha = 0.5f;

    public bool overrideAlphaWithDefault = true;

    public override void SetColors(Color mainColor, Color highlightColor) =>
        Image.Color = overrideAlphaWithDefault ? highlightColor.WithAlpha(DefaultOverlayAlpha) : highlightColor;
}
