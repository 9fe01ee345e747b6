namespace Ironfern.AwardsModule.Controllers;

/// <summary>One part of a two-coloured banner, which knows which of the colours is its own.</summary>
public abstract class AwardColorCtrl : Behaviour
{
    /// <summary>The image on the controller's own node, fetched when it wakes or is first used.</summary>
    public Image? Image { get => field ??= Node as Image; set; }

    public abstract void SetColors(Color mainColor, Color highlightColor);

    protected override void OnCreated() => Image ??= Node as Image;
}

public sealed class AwardBgColorCtrl : AwardColorCtrl
{
    public override void SetColors(Color mainColor, Color highlightColor) => Image?.Color = mainColor;
}

/// <summary>Draws the image's outline in the highlight colour.</summary>
public sealed class AwardOutlineColorCtrl : AwardColorCtrl
{
    const float DefaultWidth = 4;

    Outline? _outline;

    public override void SetColors(Color mainColor, Color highlightColor)
    {
        _outline = new Outline(highlightColor, (_outline ?? Image?.Outline)?.Width ?? DefaultWidth);
        Image?.Outline = _outline;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _outline = Image?.Outline;
    }
}

public sealed class AwardOverlayColorCtrl : AwardColorCtrl
{
    const float DefaultOverlayAlpha = 0.5f;

    public bool overrideAlphaWithDefault = true;

    public override void SetColors(Color mainColor, Color highlightColor) =>
        Image?.Color = overrideAlphaWithDefault ? highlightColor.WithAlpha(DefaultOverlayAlpha) : highlightColor;
}
