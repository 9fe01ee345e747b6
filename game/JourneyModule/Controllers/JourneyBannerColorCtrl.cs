/*
 * Copies the main and highlight colours of the current award set onto two images, on start and
 * again when the awards become ready or the set changes.
 */
using Ironfern.AwardsModule.States;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Gives a banner the current journey's colours.</summary>
public sealed class JourneyBannerColorCtrl : Behaviour
{
    public required Image bannerImage;
    public required Image bannerHighlightImage;
    public bool keepExistingHighlightImageAlpha = true;

    protected override void OnStarted() => Refresh();

    protected override void OnEnabled()
    {
        AwardsEvents.AwardsStateReady += Refresh;
        AwardsEvents.CurrentAwardsSetChanged += Refresh;
    }

    protected override void OnDisabled()
    {
        AwardsEvents.AwardsStateReady -= Refresh;
        AwardsEvents.CurrentAwardsSetChanged -= Refresh;
    }

    void Refresh()
    {
        if (AwardsState.CurrentAwardSet is not { } set) return;

        // With the flag on, the image keeps its own transparency: a highlight drawn at opacity 0.4
        // stays at 0.4, whatever alpha the set's colour carries.
        var highlight = Utils.HtmlStringToColor(set.bannerHighlightColor);
        bannerImage.Color = Utils.HtmlStringToColor(set.bannerMainColor);
        bannerHighlightImage.Color = keepExistingHighlightImageAlpha ? highlight.WithAlpha(bannerHighlightImage.Opacity) : highlight;
    }
}
