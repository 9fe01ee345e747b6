/*
 * Controls the veil image and the coming-soon effect of a journey page, and plays a pooled puff
 * over a given cell. The image, effect and pool are optional, and a call that needs a missing one
 * does nothing. Play takes an item from the pool, places it by the page's size and then starts it
 * in the given colour.
 */
using Ironfern.PoolModule.Controllers;

namespace Ironfern.Game.VFX;

/// <summary>The veil over the next journey's first page, and the puffs in which its cells dissolve.</summary>
public sealed class LobbyJourneyRevealItemCtrl : Behaviour
{
    const float VfxFadeSeconds = 1;

    public int gridSize = 10;
    public Image? journeyRevealGradientImage;
    public Node? journeyComingSoonVfx;
    public PoolCtrl? journeyRevealVfxPool;

    /// <summary>The node whose rectangle the page's cells divide, found on first use.</summary>
    Node? _gradientImageRect;

    /// <summary>
    /// Falls back to this behaviour's own node when there is no image. The choice is remembered, so
    /// an image assigned after the first use is not picked up.
    /// </summary>
    Node GradientImageRectTransform => _gradientImageRect ??= journeyRevealGradientImage ?? Node;

    public void AssignMaterialInstance(Material material) => journeyRevealGradientImage?.Material = material;

    public void ShowGradientImage() => SetGradientImageActive(true);

    public void HideGradientImage() => SetGradientImageActive(false);

    public void SetGradientImageOpacity(float opacity) => journeyRevealGradientImage?.Opacity = opacity;

    public void FadeGradientImage(float opacity, float duration) => journeyRevealGradientImage?.TweenOpacity(opacity, duration);

    public void ShowGradientVfx() => journeyComingSoonVfx?.Alpha = 1;

    public void FadeGradientVfx() => journeyComingSoonVfx?.TweenAlpha(0, VfxFadeSeconds);

    /// <param name="row">Counted from the bottom.</param>
    public void Play(int row, int col, Color colour)
    {
        if (GetPooledVfx() is not { } item) return;

        SetPooledItemPosition(item, row, col);
        item.Get<LobbyJourneyRevealPoolItemVfxCtrl>()?.Play(colour);
    }

    Node? GetPooledVfx() => journeyRevealVfxPool?.GetPoolItem();

    void SetGradientImageActive(bool active)
    {
        journeyRevealGradientImage?.Active = active;
        // Showing and hiding both restore full opacity, so a veil that was faded out does not come
        // back transparent.
        SetGradientImageOpacity(1);
    }

    void SetPooledItemPosition(Node item, int row, int col)
    {
        // The cell's side is the width divided by gridSize and serves both axes, so cells are
        // square. On a page of 1000 by 1000 with gridSize 10, row 0 and column 0 give (50, 50) -
        // (500, 500) = (-450, -450), the middle of the bottom left cell as seen from the page's
        // centre.
        var size = GradientImageRectTransform.Size;
        item.AnchoredPosition = new Vector2(col + 0.5f, row + 0.5f) * (size.X / gridSize) - size / 2;
    }
}
