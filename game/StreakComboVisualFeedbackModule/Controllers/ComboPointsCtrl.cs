/*
 * Writes a placement's points on one of two sets of labels, then sends the popup along an arc to
 * the score's place in the HUD. OnCreated collects the labels and hides both roots; each Spawn
 * fills and shows one root and starts the flight, with Land as its callback. With or without a
 * flight, CurrentScoreChangedHudUpdate is what lets the score count on.
 */
using System.Globalization;
using Ironfern.GoalModule.Controllers;
using Ironfern.UiModule;

namespace Ironfern.StreakComboVisualFeedbackModule.Controllers;

/// <summary>A placement's points, plain or, during a streak, with a plus, which fly into the score and let it count on.</summary>
public sealed class ComboPointsCtrl : BaseStreakComboCtrl
{
    public const string ScoreHudTarget = "classic-score";

    public required Node? pointsNumberRoot;
    public required Node? plusPointsNumberRoot;
    public required LevelGoalArcMoveCtrl? arcMoveCtrl;

    public readonly SceneEvent onSpawnedPoints = new();
    public readonly SceneEvent onSpawnedPlusPoints = new();

    Label[] _pointsTexts = [];
    Label[] _plusPointsTexts = [];

    public void Spawn(Vector2 position, int streakCount, int points)
    {
        GetRectTransform.AnchoredPosition = position;
        // A streak of 0 shows 40 points as "40", a streak of 2 as "+40". The other root is hidden
        // too, since a popup that could not fly never ran Land.
        if (streakCount <= 0)
        {
            foreach (var text in _pointsTexts) text.Text = points.ToString(CultureInfo.InvariantCulture);
            plusPointsNumberRoot?.Hide();
            pointsNumberRoot?.Show();
            onSpawnedPoints.Invoke();
        }
        else
        {
            foreach (var text in _plusPointsTexts) text.Text = $"+{points}";
            plusPointsNumberRoot?.Show();
            pointsNumberRoot?.Hide();
            onSpawnedPlusPoints.Invoke();
        }

        FlyToHud(position);
    }

    void FlyToHud(Vector2 position)
    {
        // Points that cannot fly must not keep the score from counting on.
        var target = UiManager.Instance?.GetHudTargetRectTransform(ScoreHudTarget);
        if (target is null || arcMoveCtrl is null)
        {
            ScoreEvents.CurrentScoreChangedHudUpdate?.Invoke();
            return;
        }

        // The target is converted to the parent's space, so that both ends of the arc share one
        // origin.
        arcMoveCtrl.Execute(position, VectorUtils.GetRelativePosition(target, GetRectTransform.Parent), Land);
    }

    void Land()
    {
        pointsNumberRoot?.Hide();
        plusPointsNumberRoot?.Hide();
        ScoreEvents.CurrentScoreChangedHudUpdate?.Invoke();
    }

    protected override void OnCreated()
    {
        // Inactive labels are included, so that those the scene has switched off are written too.
        _pointsTexts = pointsNumberRoot?.FindAll<Label>(includeInactive: true).ToArray() ?? [];
        _plusPointsTexts = plusPointsNumberRoot?.FindAll<Label>(includeInactive: true).ToArray() ?? [];
        pointsNumberRoot?.Hide();
        plusPointsNumberRoot?.Hide();
    }
}
