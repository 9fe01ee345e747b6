/*
 * Carries the streak length through the popup queue and hands it to a pooled popup when its turn
 * comes.
 */
using Ironfern.PoolModule.Controllers;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;

namespace Ironfern.StreakComboVisualFeedbackModule;

/// <summary>"Combo" and the length of the streak.</summary>
public sealed class ComboTextSpawnableItem(Vector2 spawnPosition, PoolCtrl poolCtrl, float lengthInSeconds, int streakCount)
    : BaseStreakComboSpawnableItem(spawnPosition, poolCtrl, lengthInSeconds)
{
    public int StreakCount { get; } = streakCount;

    public override void Spawn()
    {
        // Without a popup nothing is shown, yet the queue still waits LengthInSeconds.
        if (Controller is { } ctrl && ctrl.GetType() == typeof(ComboTextCtrl)) ((ComboTextCtrl)ctrl).Spawn(SpawnPosition, StreakCount);
    }
}
