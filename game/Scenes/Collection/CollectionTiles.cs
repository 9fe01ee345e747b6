/*
 * Builds the node trees of the two collection tiles and wires them to the controllers that run
 * them. Puzzle and GrandPrize both call Card, which lays out the shared look, has the caller's
 * factory make the controller from the new button, and then fills that controller's fields with
 * the nodes it must drive. Each of them then adds its own footer to the body that Card hands back,
 * and GrandPrize a progress bar too. Nothing here decides what a tile shows: picture, spinner,
 * padlock, badge and glow start inactive and wait for the controller or the sequences.
 */
using Ironfern.IQPuzzleModule.Controllers;
using Ironfern.UiModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Collection;

/// <summary>
/// The templates of the collection's tiles: a card in its rarity's colours with the puzzle's picture in a well, a padlock and the
/// chests still to open while it is locked, and the count of its pieces below.
/// </summary>
static class CollectionTiles
{
    public const float Width = 320;
    public const float Height = 400;
    public const float GrandWidth = 600;
    public const float GrandHeight = 640;

    /// <summary>
    /// The well is 24 units wider than the picture, so a small tile has a 288-unit well in a card
    /// of 320, which leaves 16 units at each side. Check that sum when changing a side or a width.
    /// </summary>
    const float PictureSide = 264;
    const float GrandPictureSide = 470;

    /// <summary>With the count's pill beside it, as wide as a count of two-digit pieces needs, the bar stays inside its card.</summary>
    const float BarWidth = 260;

    public static Node Puzzle()
    {
        var tile = Card(button => new PuzzleCollectionInstanceCtrl { enterPuzzleButton = button }, Width, Height, PictureSide, 36, out var card, out var body);
        body.Add(Footer(tile, Kit.Label(TextStyle.Caption)).At(Anchor.Bottom, 0, 46));
        return card;
    }

    public static Node GrandPrize()
    {
        var tile = Card(
            button => new GrandPrizePuzzleCollectionInstanceCtrl { enterPuzzleButton = button }, GrandWidth, GrandHeight, GrandPictureSide, 44,
            out var card, out var body);

        // Pivoted at its left end, the fill grows to the right as its width changes. It starts at
        // 44, its own height, so that with a corner radius of 22 it is a full circle at no
        // progress, and it ends at BarWidth, level with the track behind it.
        var fill = Kit.Plate(Palette.Gold.Body, 22).Sized(44, 44).Pivoted(Anchor.Left).At(Anchor.Left, 0, 0);
        fill.Add(Kit.Plate(Palette.Gold.Light.WithAlpha(0.7f), 10).Stretched(14, 6, 14, 24));
        var bar = new Node("Bar") { Kit.Plate(Palette.Cell, 22).Stretched(), fill }.Sized(BarWidth, 44);
        tile.progressBar = new ProgressBarCtrl { progressBar = fill, widthAtStart = 44, widthAtEnd = BarWidth };
        var text = Kit.Label(TextStyle.Body);
        body.Add(Kit.Row(20, Footer(tile, text), bar).At(Anchor.Bottom, 0, 56));
        // Setting the field tells the tile about the bar's controller but does not put it in the
        // tree, so it is added here as well.
        body.Add(tile.progressBar);
        return card;
    }

    /// <summary>
    /// The card, whose button opens the puzzle. Its sequences swap the previews and celebrate; they use no entrances, which would
    /// fade the finished picture out as they are made. The finished picture fades in over the progress, which it hides once it covers
    /// it, so that the well is never bare.
    /// </summary>
    static T Card<T>(Func<Button, T> make, float width, float height, float side, float radius, out Node card, out Node body)
        where T : PuzzleCollectionInstanceCtrl
    {
        // These stay white here and are handed to the controller at the end as the shadow, base
        // and highlight images of the rarity.
        var (edge, face, shine) = (Kit.Plate(Color.White, radius), Kit.Plate(Color.White, radius), Kit.Plate(Color.White.WithAlpha(0.55f), radius));
        var well = Kit.Plate(Palette.Panel, radius * 0.6f).Sized(side + 24);
        var backing = new Image(Sprites.Get("blocks/empty")) { Tiled = true, Color = Color.White.WithAlpha(0.35f) }.Named("Backing").Sized(side);
        var mask = new Image { PreserveAspect = true, Color = Palette.Light.WithAlpha(0.2f) }.Named("Outline").Sized(side);
        var progress = new Image { PreserveAspect = true }.Named("Progress").Sized(side);
        var complete = new Image { PreserveAspect = true }.Named("Complete").Sized(side).Inactive();
        // The order is the drawing order: the finished picture comes last, so it covers the
        // progress as it fades in.
        var picture = new Node("Picture") { backing, mask, progress, complete }.Sized(side).Inactive();
        var loading = new Node("Loading") { Kit.Spinner(side * 0.3f) }.Sized(side).Inactive();

        var unlockText = Kit.Label(TextStyle.Body);
        var locked = new Node("Locked")
        {
            Kit.Plate(Palette.Ink.WithAlpha(0.85f), radius * 0.6f).Sized(side + 24),
            Kit.Icon("icons/lock", side * 0.34f).Tinted(Palette.Mist).At(0, side * 0.12f),
            Kit.Pill(Kit.Icon("icons/collection", 44), unlockText).At(0, -side * 0.24f),
        }.Inactive();

        // What sits in the well shares this parent, so the completion sequence can scale it as one
        // while the card stays still.
        var pictureArea = new Node("PictureArea") { well, picture, loading, locked }.Sized(side + 24).At(Anchor.Top, 0, -(side / 2 + 34));
        var glow = Kit.Glow(side * 1.6f, Palette.Light.WithAlpha(0.7f)).Inactive();
        var sparkles = new Particles(Sprites.Get("fx/sparkle"))
        {
            Burst = 28,
            Speed = (250, 700),
            Drag = 3,
            Lifetime = (0.5f, 0.9f),
            Spin = (-180, 180),
            StartSize = (30, 60),
        };
        var badge = Kit.Badge().Inactive();

        // The edge lies 10 units lower than the face and shows as a rim beneath it. The shine's
        // last inset grows with the card, so the strip stays 28 units high: 400 - 12 - 360 on the
        // small card, 640 - 12 - 600 on the large.
        body = new Node("Body") { edge.Stretched().At(0, -10), face.Stretched(), shine.Stretched(12, 12, 12, height - 40), pictureArea, badge };
        var button = Kit.Pressable("PuzzleTile", width, height, glow, body, sparkles);
        // The factory needs the finished button, and the sequences below bind methods of the
        // controller it returns, so this call has to stand between the two.
        var tile = make(button);

        // The well first shrinks to 0.86. WithNext then ties the picture's fade, the glow and the
        // sparkles to the pop that follows, which must start from the same 0.86 or the well would
        // jump. The fade takes 0.25 seconds and the pop 0.3, so ShowCompletePreview is called
        // while the well is still growing.
        var completed = Sequence.Of(
            Step.ScaleTo(pictureArea, 0.86f, 0.22f, Ease.InQuad),
            Step.Fade(complete, from: 0, to: 1, seconds: 0.25f).OnStart(complete.Show).OnDone(tile.ShowCompletePreview).WithNext(),
            Step.Fade(glow, from: 0, to: 1, seconds: 0.3f).OnStart(glow.Show).WithNext(),
            Step.Play(sparkles).WithNext(),
            Step.Scale(pictureArea, 0.86f, 1.08f, 0.3f, Ease.OutBack),
            Step.ScaleTo(pictureArea, 1, 0.2f),
            Step.FadeOut(glow, 0.4f));
        // The glow is hidden before the controller hears of the end, so a handler that starts
        // something new finds it already off.
        completed.onSequenceComplete.Add(glow.Hide);
        completed.onSequenceComplete.Add(tile.PuzzleCompletionRevealSequenceComplete);

        var unlocked = Sequence.Of(
            Step.Fade(glow, from: 0, to: 1, seconds: 0.2f).OnStart(glow.Show).WithNext(),
            Step.Pulse(button, 1.1f, 0.4f),
            Step.FadeOut(glow, 0.3f));
        unlocked.onSequenceComplete.Add(glow.Hide);
        unlocked.onSequenceComplete.Add(tile.PuzzleUnlockedSequenceComplete);

        tile.puzzleVisualContainer = picture;
        tile.puzzleProgressPreview = progress;
        tile.puzzleProgressPreviews = [progress];
        tile.puzzleCompletePreview = complete;
        tile.puzzleMaskImages = [mask];
        tile.gridBackingImage = backing;
        tile.loadingContainer = loading;
        tile.notification = badge;
        tile.lockedContainer = locked;
        tile.unlockProgressText = unlockText;
        tile.puzzleCompleteSequence = completed;
        tile.puzzleUnlockedSequence = unlocked;
        tile.rarityShadowColorImages = [edge];
        tile.rarityBaseColorImages = [face];
        tile.rarityHighlightColorImages = [shine];

        // The sequences sit beside the button under the tile's root, together with the controller
        // that holds them.
        card = new Node("Tile") { tile, completed, unlocked, button }.Sized(width, height);
        return tile;
    }

    /// <summary>
    /// Besides building the pill, this gives the controller its rarity icon and count label, so a
    /// tile without a footer would leave both fields unset. The caller supplies the label because
    /// the two tiles use different text styles.
    /// </summary>
    static Row Footer(PuzzleCollectionInstanceCtrl tile, Label count)
    {
        var icon = Kit.Icon("icons/collection", 48);
        tile.rarityIcon = icon;
        tile.progressText = count;
        return Kit.Pill(icon, count);
    }
}
