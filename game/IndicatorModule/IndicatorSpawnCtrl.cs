using Ironfern.IndicatorModule.Constants;

namespace Ironfern.IndicatorModule;

/// <summary>Releases queued indicators one at a time, so that a batch flies as a stream. The queue outlasts being disabled.</summary>
public abstract class IndicatorSpawnCtrl : Behaviour
{
    /// <summary>After multiple indicator spawns, the seconds between flying each to the hud.</summary>
    public float spawnDelayWhenMultipleIndicators = 0.1f;

    public required IndicatorPoolCtrl?[] indicatorPools;

    protected readonly Queue<IndicatorSpawnableItem> _indicatorQueue = [];

    Routine? _queueRoutine;

    /// <summary>The first pool that serves the kind.</summary>
    public virtual IndicatorPoolCtrl? GetPool(IndicatorType type) =>
        Array.Find(indicatorPools, pool => pool.IsAlive() && pool.MatchesIndicatorType(type));

    /// <summary>What is waiting never flies, and what is flying vanishes.</summary>
    public virtual void ClearIndicators()
    {
        _indicatorQueue.Clear();
        foreach (var pool in indicatorPools) pool?.ResetSpawned();
    }

    protected abstract void SubscribeEvents();

    protected abstract void UnsubscribeEvents();

    protected override void OnEnabled()
    {
        _queueRoutine = StartRoutine(ProcessSpawnQueue());
        SubscribeEvents();
    }

    protected override void OnDisabled()
    {
        _queueRoutine?.Stop();
        UnsubscribeEvents();
    }

    IEnumerator<Wait> ProcessSpawnQueue()
    {
        while (true)
        {
            while (_indicatorQueue.Count == 0) yield return Wait.Frame;
            yield return Helpers.GetWaitForSeconds(spawnDelayWhenMultipleIndicators);

            // One flight that fails must not ground all the later ones.
            if (_indicatorQueue.TryDequeue(out var item)) Log.Guard(item.Spawn);
        }
    }
}
