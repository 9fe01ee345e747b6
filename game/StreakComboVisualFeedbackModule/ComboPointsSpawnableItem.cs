using Ironfern.PoolModule.Controllers;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;

namespace Ironfern.StreakComboVisualFeedbackModule;

/// <summary>The points of a placement, which then fly to the score.</summary>
public sealed class ComboPointsSpawnableItem(Vector2 spawnPosition, PoolCtrl poolCtrl, float lengthInSeconds, int streakCount, int points)
    : BaseStreakComboSpawnableItem(spawnPosition, poolCtrl, lengthInSeconds)
{
    public int StreakCount { get; } = streakCount;

    public int Points { get; } = points;

    public override void Spawn()
    {
        if (Controller is { } ctrl && ctrl.GetType() == typeof(ComboPointsCtrl))
        {
            ((ComboPointsCtrl)ctrl).Spawn(SpawnPosition, StreakCount, Points);
            return;
        }

        // Points that cannot be shown must still reach the score.
        ScoreEvents.CurrentScoreChangedHudUpdate?.Invoke();
    }
}
