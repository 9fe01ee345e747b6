using Ironfern.PoolModule.Controllers;
using Ironfern.StreakComboVisualFeedbackModule.Controllers;

namespace Ironfern.StreakComboVisualFeedbackModule;

/// <summary>One popup that waits its turn in the queue, and the pause that follows it there.</summary>
public abstract class BaseStreakComboSpawnableItem(Vector2 spawnPosition, PoolCtrl poolCtrl, float lengthInSeconds)
{
    public float LengthInSeconds { get; } = lengthInSeconds;

    /// <summary>In the pool container's own space.</summary>
    public Vector2 SpawnPosition { get; } = spawnPosition;

    public PoolCtrl PoolCtrl { get; } = poolCtrl;

    /// <summary>Every read takes another popup from the pool.</summary>
    public BaseStreakComboCtrl? Controller => GetCtrlFromPool();

    public virtual void Spawn() { }

    /// <summary>A switched-on popup; null when the pool is exhausted or its copy has no popup controller, which then goes back.</summary>
    public BaseStreakComboCtrl? GetCtrlFromPool()
    {
        var item = PoolCtrl.GetPoolItem();
        var ctrl = item?.Find<BaseStreakComboCtrl>();
        if (ctrl is null) item?.Hide();
        return ctrl;
    }
}
