/*
 * Moves the goal items out of the popup and onto the HUD nodes registered with UiManager under the
 * same keys. FlyGoalsToHud starts one routine for each item that has such a node; the routine
 * reparents the item, waits its turn, fades its info out and starts the arc and the scaling
 * together. On arrival OnMovementComplete animates the HUD item and hides the one that flew. The
 * HUD must have registered its nodes beforehand, because an item without a target stays where it
 * is.
 */
using Ironfern.AudioModule;
using Ironfern.UiModule;

namespace Ironfern.GoalModule.Controllers;

/// <summary>Flies the popup's goal items, one after another, into their places in the HUD.</summary>
public sealed class FlyGoalsToHudCtrl : Behaviour
{
    const float InfoFadeOutSeconds = 0.15f;
    const float InfoFadeInSeconds = 0.3f;

    public required Node goalsParentContainer;

    /// <summary>Outside the popup, so that the items fly on when it closes.</summary>
    public required Node detachedGoalsContainer;

    public float secondsBetweenEachGoal = 0.1f;

    public void FlyGoalsToHud()
    {
        // Goes up only for items that have a target, so a skipped item leaves no gap: at 0.1
        // seconds apart, three flights leave after 0, 0.1 and 0.2 seconds.
        var flights = 0;
        foreach (var item in goalsParentContainer.FindAll<GoalHudItemViewCtrl>())
            if (UiManager.Instance?.GetHudTargetRectTransform(item.HudTargetKey) is { } target) StartRoutine(FlyGoalToHud(item, target, flights++));
    }

    static Vector2 CalculateHudItemScale(Node goalRect, Node hudRect)
    {
        // The two ratios are averaged so that the item keeps its proportions: from 100 by 80 to 50
        // by 60 they are 0.5 and 0.75, and the scale is multiplied by 0.625.
        var ratio = hudRect.SizeDelta / goalRect.SizeDelta;
        return goalRect.Scale * ((ratio.X + ratio.Y) / 2);
    }

    static void DoScale(GoalHudItemViewCtrl goalViewCtrl, Node targetRect) =>
        goalViewCtrl.Node.Get<LevelGoalScaleCtrl>()?.Execute(CalculateHudItemScale(goalViewCtrl.GetRectTransform, targetRect));

    static void OnMovementComplete(Node goalRect, GoalHudItemViewCtrl? hudItemViewCtrl)
    {
        // A target node that has no goal item skips these two steps, but the sound and the hiding
        // still follow.
        hudItemViewCtrl?.GoalProgressed();
        hudItemViewCtrl?.FadeInfo(1, InfoFadeInSeconds);
        AudioManager.Instance?.PlayHudGoalLands();
        goalRect.Hide();
    }

    IEnumerator<Wait> FlyGoalToHud(GoalHudItemViewCtrl goalViewCtrl, Node targetRect, int index)
    {
        // This comes before the wait, so that an item whose turn has not come is already out of
        // the popup.
        Reparent(goalViewCtrl.GetRectTransform);
        yield return Wait.Seconds(secondsBetweenEachGoal * index);

        goalViewCtrl.FadeInfo(0, InfoFadeOutSeconds);
        DoMove(goalViewCtrl, targetRect);
        DoScale(goalViewCtrl, targetRect);
    }

    void DoMove(GoalHudItemViewCtrl goalViewCtrl, Node targetRect)
    {
        var rect = goalViewCtrl.GetRectTransform;
        var to = VectorUtils.GetRelativePosition(targetRect, detachedGoalsContainer);
        // The landing hangs on the arc's callback: an item without a LevelGoalArcMoveCtrl neither
        // moves nor gets hidden.
        rect.Get<LevelGoalArcMoveCtrl>()?.Execute(rect.AnchoredPosition, to, () => OnMovementComplete(rect, targetRect.Get<GoalHudItemViewCtrl>()));
    }

    void Reparent(Node objectToReparent)
    {
        // A row anchors its items as it likes, while a flight is measured from the container's centre.
        var place = VectorUtils.GetRelativePosition(objectToReparent, detachedGoalsContainer);
        objectToReparent.SetParent(detachedGoalsContainer);
        objectToReparent.At(Anchor.Center, place.X, place.Y);
    }
}
