using Ironfern.IQPuzzleModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Chests;

/// <summary>The card of one won piece: a frame in its puzzle's rarity, the puzzle's silhouette faint behind the piece itself.</summary>
static class RewardCard
{
    public const float Width = 400;
    public const float Height = 500;

    public static Node Build()
    {
        var shadow = Kit.Plate(Palette.Ink, 52).Stretched(0).At(0, -14);
        var edge = Kit.Plate(Palette.Slate.Edge, 52).Stretched(0);
        var body = Kit.Plate(Palette.Slate.Body, 46).Stretched(10, 18, 10, 10);
        var shine = Kit.Plate(Palette.Slate.Light, 40).Stretched(24, 330, 24, 22).Faded(0.55f);
        var window = Kit.Plate(Palette.Panel.WithAlpha(0.8f), 34).Stretched(34, 44, 34, 44);
        var preview = new Image { PreserveAspect = true, Color = Color.White.WithAlpha(0.16f) }.Stretched(56, 66, 56, 66).Inactive();
        var piece = new Image { PreserveAspect = true }.Stretched(74, 84, 74, 84).Inactive();
        var spinner = Kit.Spinner(120);
        var id = Kit.Label(TextStyle.Caption).At(Anchor.Bottom, 0, 60).Inactive();
        var cover = Cover();
        var landed = new Particles(Sprites.Get("fx/sparkle"))
        {
            Burst = 16,
            Shape = EmitterShape.Box(Width * 0.8f, Height * 0.8f),
            Speed = (120, 420),
            Drag = 3,
            Lifetime = (0.4f, 0.8f),
            StartSize = (26, 56),
            SizeOverLife = Particles.Swell,
            StartColor = Palette.Light,
        };

        var look = new GachaPuzzlePieceRewardDisplayCtrl
        {
            loadingSpinner = spinner,
            pieceImages = [piece],
            puzzlePreviewImages = [preview],
            rarityShadowColorImages = [edge],
            rarityBaseColorImages = [body],
            rarityHighlightColorImages = [shine],
            debug_pieceIdDisplay = id,
        };
        var card = new Node("RewardCard") { look, shadow, edge, body, shine, window, preview, piece, spinner, id, cover, landed }.Sized(Width, Height);
        card.Add(new GachaPuzzlePieceRewardAnimationCtrl { canvasGroup = card, cardWhiteCover = cover, landedParticle = landed });
        return card;
    }

    /// <summary>
    /// What a card shows in flight, before it lands and sheds it: the card made of light, with a warm rim that keeps cards that cross
    /// apart and the four-leaf mark on its back, in a halo that fades with it.
    /// </summary>
    static Node Cover() => new Node("WhiteCover")
    {
        Kit.Glow(Height * 1.5f, Palette.Light.WithAlpha(0.55f)),
        Kit.Plate(Palette.Gold.Body, 52).Stretched(0),
        Kit.Plate(Palette.Gold.Light, 48).Stretched(6),
        Kit.Plate(Color.White, 40).Stretched(22),
        Kit.Glow(Width * 0.9f, Palette.Gold.Light),
        Kit.Icon("fx/clover", 150).Tinted(Palette.Gold.Body.WithAlpha(0.45f)),
    }.Stretched(0);
}
