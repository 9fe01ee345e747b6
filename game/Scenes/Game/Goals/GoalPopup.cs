using Ironfern.GoalModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game.Goals;

/// <summary>The band that announces a level's goals, which then fly from it into the HUD.</summary>
static class GoalPopup
{
    const float FlightSeconds = 0.5f;

    public static Node Build()
    {
        var rows = new GoalRows(itemSize: 150, perRow: 4);
        rows.ShowGoals(Mechanic.All.Append(new Score()), () => [Flights.Arc(FlightSeconds, Ease.InOutCubic), Flights.Scaler(FlightSeconds)])
            .isGoalPopup = true;

        // Inactive until the HUD has registered its own items as the places to land.
        rows.Root.Inactive();
        var classic = Kit.Paragraph(Translations.Get("Goals/Classic"));
        var popup = Kit.Popup(Kit.Gap(10), classic, rows.Root).Titled("Goals/Title").Named("GoalPopup").Inactive();
        var inFlight = new Node("GoalsInFlight").OnLayer(Layers.PopupEffects);

        var ctrl = new GoalPopupCtrl { goalCanvasParent = popup, classicHeader = classic, generalGoalParent = rows.Root, displayPopupDuration = 1.6f };
        var flight = new FlyGoalsToHudCtrl { goalsParentContainer = rows.Root, detachedGoalsContainer = inFlight };
        var lift = new ReparentObjectCtrl { objectToReparent = rows.Root, newParentObject = inFlight };

        // The goals leave the card where they stand, so that its closing neither shrinks nor fades them, and the card keeps its size.
        ctrl.onPopupComplete.Add(() => popup.card.Sized(popup.card.Size.X, popup.card.Size.Y));
        ctrl.onPopupComplete.Add(lift.Reparent);
        ctrl.onPopupComplete.Add(flight.FlyGoalsToHud);
        ctrl.onPopupComplete.Add(popup.Close);
        return new Node("GoalAnnouncement") { ctrl, flight, lift, popup, inFlight };
    }
}
