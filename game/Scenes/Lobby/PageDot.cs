/*
 * Builds one medallion of the row under the carousel, with its states stacked in the same square.
 * Build creates each state as its own node, leaves the lock showing, and hands them to
 * JourneyPaginationItemCtrl, which holds the references needed to switch between them. The award
 * has its own node, where the picture, flash and landing burst lie together.
 */
using Ironfern.AwardsModule.Controllers;
using Ironfern.JourneyModule.Controllers;
using Ironfern.LobbyModule.Controllers;
using Ironfern.UiModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>A page's medallion under the carousel: a lock, then the player's pin, then the page's award.</summary>
static class PageDot
{
    public const float Side = 96;
    /// <summary>
    /// The gap between neighbouring dots, which the connector has to bridge.
    /// </summary>
    public const float Spacing = 52;

    public static Node Build()
    {
        // The negative margin makes this disc 112 across, so it shows as an 8-unit ring around the
        // 96-unit medals listed after it.
        var selected = new Node("Selected") { Kit.Glow(Side * 2, Palette.Yellow.Body.WithAlpha(0.5f)), Disc(Palette.Yellow.Body, -8) };
        var locked = Medal("Locked", Palette.Rim, Palette.Panel).With(Kit.Icon("icons/lock", 46).Tinted(Palette.Slate.Light));
        var current = Medal("Current", Palette.Blue.Light, Palette.Blue.Edge).With(Pin());
        var completed = Medal("Completed", Palette.Gold.Body, Palette.Plum);
        // Hidden twice over, by Enabled and by being inactive, so both must be turned on before
        // the award can be seen.
        var awardPicture = new Image(name: "AwardPicture") { Enabled = false, PreserveAspect = true }.Sized(Side - 8).Inactive();
        var award = new AwardImageCtrl { mainImage = awardPicture };
        var flash = Kit.Glow(Side * 2.2f, Palette.Light).Named("Flash");
        flash.Opacity = 0;
        var landed = new NewLobbyAwardLandedCtrl { awardFlashEffectSilhouetteImage = flash, awardLandedEffect = Landing() };
        // The bar is 28 long and centred 26 past the right edge, the middle of the 52-unit gap,
        // which leaves 12 clear at either end.
        var connector = Kit.Plate(Palette.Rim, 4).Sized(Spacing - 24, 8).At(Anchor.Right, Spacing / 2, 0).Inactive();

        // The landing effect is created inside landed's initializer, so it has to be listed here
        // as well to be in the tree.
        var dot = Kit.Pressable("PageDot", Side, Side,
            selected.Inactive(), locked, current.Inactive(), completed.Inactive(), new Node("Award") { award, landed, flash, awardPicture, landed.awardLandedEffect }.Sized(Side));

        return dot.With(
            connector,
            new JourneyPaginationItemAnimationCtrl { canvasGroup = dot },
            new JourneyPaginationItemCtrl
            {
                lockedObj = locked,
                currentObj = current,
                completedObj = completed,
                rightConnectorObj = connector,
                selectedObj = selected,
                awardImageCtrl = award,
                awardLandedCtrl = landed,
            });
    }

    static Particles Landing() => new(Sprites.Get("fx/star"), Sprites.Get("fx/sparkle"))
    {
        Burst = 14,
        Speed = (160, 420),
        Drag = 3,
        Lifetime = (0.35f, 0.6f),
        StartSize = (18, 34),
        Spin = (-200, 200),
        Palette = [Palette.Light, Palette.Yellow.Body],
    };

    /// <summary>
    /// The face is inset by 5 over a full-size disc, and what remains visible of the lower disc is
    /// the rim.
    /// </summary>
    static Node Medal(string name, Color rim, Color face) => new(name) { Disc(rim, 0), Disc(face, 5) };

    static Image Disc(Color color, float margin) => Kit.Picture("kit/disc").Stretched(margin).Tinted(color);

    static Node Pin()
    {
        var shadow = Kit.Picture("kit/disc").Sized(34, 12).At(0, -28).Tinted(Palette.Ink.WithAlpha(0.5f));
        var bob = new JourneyMapPinAnimatorCtrl
        {
            shadowRectTransform = shadow,
            tweenPinPosTo = new Vector2(0, 9),
            tweenDuration = 0.7f,
            ease = Ease.InOutSine,
        };
        // The bob sits on the icon alone, which rises from y 1 to y 9 while the shadow, its
        // sibling, is not carried along.
        return new Node("Pin") { shadow, Kit.Icon("icons/pin", 62).At(0, 1).With(bob) };
    }
}
