/*
 * Puts the sprite of page 0 of the current journey into an image, on start and whenever the
 * journey is refreshed or its data changes.
 */
using Ironfern.JourneyModule.Queries;

namespace Ironfern.JourneyModule.Controllers;

/// <summary>Shows the picture of the current journey's first page.</summary>
public sealed class JourneyThumbnailCtrl : Behaviour
{
    public Node? journeyImgContainerInMainPanel;
    public required Image imgThumbnail;

    protected override void OnCreated() => journeyImgContainerInMainPanel?.Hide();

    protected override void OnStarted() => Refresh();

    protected override void OnEnabled()
    {
        JourneyEvents.OnJourneyRefreshed += Refresh;
        JourneyEvents.CurrentJourneyDataModelChanged += Refresh;
        JourneyEvents.OnGameServerJourneyDataModelChanged += Refresh;
    }

    protected override void OnDisabled()
    {
        JourneyEvents.OnJourneyRefreshed -= Refresh;
        JourneyEvents.CurrentJourneyDataModelChanged -= Refresh;
        JourneyEvents.OnGameServerJourneyDataModelChanged -= Refresh;
    }

    /// <summary>
    /// The query can give null; the image then keeps the sprite it has, and a later event tries
    /// again.
    /// </summary>
    void Refresh() => imgThumbnail.Sprite = GetJourneyPageSpriteQry.Execute(pageIdx: 0) ?? imgThumbnail.Sprite;
}
