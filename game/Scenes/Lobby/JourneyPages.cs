using Ironfern.Game.VFX;
using Ironfern.LobbyModule.Controllers;
using Ironfern.PoolModule.Controllers;
using Ironfern.UiModule.Controllers;
using Ironfern.UiModule.States;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The templates of the carousel: a journey's page, and the pictures that stand before and after its pages.</summary>
static class JourneyPages
{
    public const float PictureSide = EndlessDataState.Cols * PageCell.Side;
    public const float Side = PictureSide + 40;
    public const float Pitch = Side + Gap;

    const float Gap = 64;
    const float PictureRadius = 30;
    const string NoPicture = "journey/coming-soon";

    /// <summary>The spinner sits in a corner of the picture, clear of the padlock and of most pages' cells.</summary>
    const float SpinnerSide = 96;
    const float SpinnerInset = 72;

    public static Node Slot() => new Node("Slot") { new EndlessScrollSlotListItemCtrl() }.Sized(Pitch, Side);

    public static Node Page()
    {
        var picture = Picture();
        picture.Material = Materials.AlphaMask();

        // As the lobby fades in, its cells are see-through for a moment; the picture under them comes up later, or it would show
        // itself whole before a level has uncovered it.
        picture.Add(Sequence.OnEnable(Step.Fade(picture, from: 0, to: 1, seconds: LobbyScene.FadeSeconds, Ease.InCubic)));

        var grid = new Node("Cells") { Enumerable.Range(0, EndlessDataState.CellsPerPage).Select(PageCell.Build) }.Sized(PictureSide);
        var unlockAt = Kit.Label(TextStyle.Body);
        var padlock = Padlock(unlockAt).Inactive();
        var (left, right) = (Connector(Anchor.Left, -1).Inactive(), Connector(Anchor.Right, 1).Inactive());
        var veil = new Image(Color.White, "Veil").Sized(PictureSide).Inactive();
        var puffs = new Node("Puffs").Sized(PictureSide);
        var soon = ComingSoonSparkles();
        var finished = new GridPageCompletedEffectsCtrl { gridEffects = Glitter().Inactive() };

        var page = finished.gridItemCtrl = new EndlessScrollGridItemCtrl
        {
            lockedObj = padlock,
            gridParent = grid,
            gridAlphaMapCtrl = new GridAlphaMapCtrl { gridImage = picture, minOpacity = 0.22f },
            lobbyJourneyRevealItemCtrl = new LobbyJourneyRevealItemCtrl
            {
                journeyRevealGradientImage = veil,
                journeyComingSoonVfx = soon,
                journeyRevealVfxPool = puffs.Add(new PoolCtrl { poolItemTemplate = Puff, poolContainer = puffs, minPooledObjects = 0, maxPooledObjects = 120 }),
            },
            gridPageCompletedEffectsCtrl = finished,
            leftConnectorObj = left,
            rightConnectorObj = right,
            txtUnlockAt = unlockAt,
            imgPageBg = picture,
        };
        page.LinkCellsToArray();

        return new Node("JourneyPage")
        {
            page,
            page.gridAlphaMapCtrl,
            page.lobbyJourneyRevealItemCtrl,
            finished,
            new EndlessScrollGridItemJourneyImgCtrl(),
            left,
            right,
            Framed(picture),
            grid,
            finished.gridEffects,
            padlock,
            Waiting(picture),
            new Mask("VeilMask") { CornerRadius = PictureRadius }.Sized(PictureSide).With(veil),
            soon,
            puffs.OnLayer(Layers.Effects),
        }.Sized(Side);
    }

    /// <summary>The carousel moves it left by its width and 128 more, which with this width comes to one page.</summary>
    public static Node PreviousJourney()
    {
        var (picture, unknown) = (Picture(), Picture());
        return new Node("PreviousJourney")
        {
            new EndlessScrollGridItemJourneyImgCtrl { journeyImage = picture },
            new EndlessScrollGridItemPrevAndNextJourneyCtrl { journeyImgObj = picture, journeyComingSoonImgObj = unknown },
            Framed(picture, unknown),
        }.Sized(Pitch - 128, Side);
    }

    public static Node Teaser() => ComingSoon().Named("NextJourney").Sized(Pitch, Side);

    public static Node ComingSoon() => new Node("ComingSoonPage") { Framed(Picture()) }.Sized(Side);

    static Image Picture() => Kit.Picture(NoPicture).Stretched().Named("Picture");

    static Node Framed(params Image[] pictures) => new Node("Frame")
    {
        Kit.Panel(),
        new Mask { CornerRadius = PictureRadius }.Sized(PictureSide).With(pictures),
    }.Sized(Side);

    /// <summary>Turns over a picture for as long as it still shows the placeholder, while its journey's bundle is on the way.</summary>
    static Node Waiting(Image picture)
    {
        // It fades in, so that a picture that arrives within a few frames shows no spinner at all.
        var spinner = Kit.Icon("kit/spinner", SpinnerSide).Named("Spinner").Faded(0).At(Anchor.TopRight, -SpinnerInset, -SpinnerInset);
        spinner.Add(Sequence.OnEnable(Step.Fade(spinner, from: 0, to: 1, seconds: 0.6f, Ease.InQuad)));
        var ctrl = new LoadingSpinnerCtrl { spinnerImage = spinner, targetImage = picture, referencePlaceholderImage = Sprites.Get(NoPicture) };
        return new Node("Waiting") { ctrl, spinner }.Sized(PictureSide);
    }

    static Image Connector(Vector2 edge, int outwards) =>
        Kit.Plate(Palette.Rim, 8).Named("Connector").Sized(Gap - 20, 12).At(edge, outwards * Gap / 2, 0);

    static Node Padlock(Label unlockAt) => new Node("Lock")
    {
        Kit.Plate(Palette.Panel.WithAlpha(0.55f), PictureRadius),
        Kit.Glow(420, Palette.Ink).At(0, 60),
        Kit.Icon("icons/lock", 190).Tinted(Palette.Light).At(0, 60),
        Kit.Pill(unlockAt).At(0, -100),
    }.Sized(PictureSide);

    /// <summary>A cell of the veil dissolving, in the veil's colour at that cell.</summary>
    static Node Puff()
    {
        var glow = new Particles(Sprites.Get("fx/glow")) { Burst = 1, Lifetime = 0.45f, StartSize = PageCell.Side * 2.2f, Blend = Blend.Additive };
        var smoke = new Particles(Sprites.Get("fx/smoke"), Sprites.Get("fx/sparkle"))
        {
            Burst = 5,
            Shape = EmitterShape.Disc(PageCell.Side / 3),
            Speed = (60, 240),
            Drag = 2.5f,
            Lifetime = (0.4f, 0.8f),
            StartSize = (30, 70),
            SizeOverLife = Particles.Swell,
            Spin = (-120, 120),
        };
        var puff = new Particles(Sprites.Get("fx/sparkle")) { Burst = 0 }.With(glow, smoke);
        return new Node("Puff")
        {
            new PoolItemCtrl { disableAfterTime = 0.9f },
            new LobbyJourneyRevealPoolItemVfxCtrl { canvasParticle = puff, particlesToColorize = [glow, smoke] },
            puff,
        }.Sized(PageCell.Side);
    }

    /// <summary>Twinkles over the veil while it waits, and fades as it dissolves.</summary>
    static Node ComingSoonSparkles() => new Node("ComingSoonSparkles")
    {
        new Particles(Sprites.Get("fx/sparkle"))
        {
            PlaysOnEnable = true, Loops = true, Rate = 6, Shape = EmitterShape.Box(PictureSide, PictureSide),
            Lifetime = (0.8f, 1.4f), StartSize = (30, 64), SizeOverLife = Particles.Swell, StartColor = Palette.Light,
        },
    }.Sized(PictureSide).Faded(0);

    static Node Glitter() => new("Glitter")
    {
        new Image(Sprites.Get("kit/frame")) { Color = Palette.Gold.Body, PatternScale = 0.75f }.Stretched(),
        new Particles(Sprites.Get("fx/sparkle"))
        {
            PlaysOnEnable = true, Loops = true, Rate = 4, Shape = EmitterShape.Box(PictureSide, PictureSide),
            Lifetime = (0.9f, 1.5f), StartSize = (36, 72), SizeOverLife = Particles.Swell, Spin = (-40, 40), StartColor = Palette.Light,
        },
    };
}
