/*
 * Shows a page's effects, at once through AlreadyRevealed or when LobbyPageRevealComplete names
 * this page; the event goes to the listeners of other pages too, hence the comparison with
 * gridItemCtrl.
 */
using Ironfern.UiModule.Controllers;

namespace Ironfern.LobbyModule.Controllers;

/// <summary>Dresses a page up once its picture is uncovered.</summary>
public sealed class GridPageCompletedEffectsCtrl : Behaviour
{
    public required Node gridEffects;
    public EndlessScrollGridItemCtrl? gridItemCtrl;

    public void AlreadyRevealed() => gridEffects.Show();

    protected override void OnEnabled() => JourneyEvents.LobbyPageRevealComplete += OnPageRevealCompleted;

    protected override void OnDisabled() => JourneyEvents.LobbyPageRevealComplete -= OnPageRevealCompleted;

    void OnPageRevealCompleted(EndlessScrollGridItemCtrl itemCtrl)
    {
        if (itemCtrl == gridItemCtrl) gridEffects.Show();
    }
}
