/*
 * Builds the two effects that carry the lobby from one journey page to the next: a gradient
 * dissolve stepped over the cells, and a banner transition with its exit tweens. The transition
 * also goes back through the out parameter, so the caller can hold it without searching the
 * returned node.
 */
using Ironfern.BoardClearModule.GridAnimations;
using Ironfern.LobbyModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>How a finished journey gives way to the next: the new page's veil dissolves while the banner and dots leave, then return.</summary>
static class JourneyReveal
{
    public static Node Build(JourneyBanner banner, Node dots, out LobbyBannerTransitionCtrl transition)
    {
        var dissolve = new LobbyJourneyRevealAnimationCtrl
        {
            animationPattern = new DiagonalRowGridAnimation(),
            delayPerStep = 0.09f,
            revealGradientMaterial = Materials.CornerGradient(Palette.Violet.Body, Palette.Blue.Body, Palette.Red.Body, Palette.Yellow.Body),
            gradientRevealOpacity = 0.85f,
            completionEventDelay = 1,
        };

        // A second label stretched over the title: the transition receives the title as normalText
        // and this as glowText.
        var glow = Kit.Label(new TextStyle(58) { Color = Palette.Light, Outline = Palette.Yellow.Body }).Named("TitleGlow");
        banner.Title.Add(glow.Stretched());
        // Its 0.35 s matches bannerTextDuration below; change the two together.
        var popIn = banner.Title.Add(new TweenableRectTransformScaleCtrl
        {
            scaleFromZero = true,
            tweenScaleTo = Vector2.One,
            tweenDuration = 0.35f,
            ease = Ease.OutBack,
        });

        // The exits part vertically: banner.Root heads for y 700 while the dots head for y -900,
        // both over 0.5 s.
        transition = new LobbyBannerTransitionCtrl
        {
            bannerMovementRoot = banner.Root,
            bannerImage = banner.Ribbon,
            startingBannerWidth = 180,
            unfurlDelay = 0.1f,
            unfurlDuration = 0.5f,
            unfurlEase = Ease.OutBack,
            bannerText = banner.Title,
            textScaleInCtrl = popIn,
            bannerTextDuration = 0.35f,
            paginationContainer = dots,
            pageIndicatorDuration = 0.3f,
            pageIndicatorEase = Ease.OutBack,
            delayBetweenPageIndicators = 0.15f,
            glowDelay = 0.1f,
            normalText = banner.Title,
            glowText = glow,
            glowDuration = 0.35f,
            glowEase = Ease.InOutSine,
            bannerOut = new TweenableRectTransformCtrl { _rectTransform = banner.Root, tweenPosTo = new Vector2(0, 700), tweenDuration = 0.5f, ease = Ease.InBack },
            paginationIndicatorsOut = new TweenableRectTransformCtrl { _rectTransform = dots, tweenPosTo = new Vector2(0, -900), tweenDuration = 0.5f, ease = Ease.InBack },
        };

        // The exit tweens were created inside the initializer, so they are added here to join the
        // tree; each moves its target through _rectTransform, not through its parent.
        return new Node("JourneyReveal") { dissolve, transition, transition.bannerOut, transition.paginationIndicatorsOut };
    }
}
