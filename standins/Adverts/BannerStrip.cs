using Quadrine.Look;

namespace Quadrine.StandIns;

/// <summary>The stand-in's banner: a strip of tips that slides in from the top or the bottom edge.</summary>
public sealed class BannerStrip : Behaviour
{
    /// <summary>With its margin it stays within the 170 units that screens keep free for a banner.</summary>
    const float Height = 144;
    const float Margin = 14;
    const float SlideSeconds = 0.35f;
    const float SecondsPerTip = 30;

    readonly Image picture = Kit.Icon("icons/star", 104).At(Anchor.Left, 84, 0);
    readonly Label heading = Line(TextStyle.Number with { Size = 44 }).Stretched(156, 16, 28, 72);
    readonly Label advice = Line(TextStyle.Caption).Stretched(156, 70, 28, 20);
    readonly Button strip;
    readonly float inwards;
    float secondsToNextTip;

    BannerStrip(bool atTop, Action clicked)
    {
        inwards = atTop ? -1 : 1;
        strip = new Button("Banner") { Kit.Panel(), picture, heading, advice, this }
            .Sized(Screen.Width - 2 * Margin, Height)
            .At(atTop ? Anchor.Top : Anchor.Bottom)
            .OnLayer(Layers.Advert - 1)
            .Inactive();
        strip.onClick.Add(clicked);
        strip.onClick.Add(TurnTip);
    }

    /// <summary>Puts a strip above all scenes. It shows while its node is active, which at first it is not.</summary>
    public static BannerStrip Add(bool atTop, Action clicked)
    {
        var banner = new BannerStrip(atTop, clicked);
        Stage.Persistent.Root.Add(banner.strip);
        return banner;
    }

    protected override void OnEnabled()
    {
        TurnTip();
        strip.At(0, -inwards * Height / 2).Faded(0);
        strip.KillTweens();
        strip.TweenAlpha(1, SlideSeconds).Unscaled();
        strip.TweenPosition(new Vector2(0, inwards * (Height / 2 + Margin)), SlideSeconds).Eased(Ease.OutCubic).Unscaled();
    }

    protected override void OnUpdate()
    {
        secondsToNextTip -= Clock.UnscaledDelta;
        if (secondsToNextTip <= 0) TurnTip();
    }

    static Label Line(TextStyle style) => Kit.Label(style).Aligned(Anchor.Left);

    void TurnTip()
    {
        Tip.ShowNext(picture, heading, advice);
        secondsToNextTip = SecondsPerTip;
    }
}
