namespace Ironfern.GoalModule.Controllers;

/// <summary>Lists the targets of one mechanic in rows, and shows them at once or, on request, one after another.</summary>
public abstract class GoalListCtrl<TTarget> : Behaviour where TTarget : class, ICollectibleTarget
{
    /// <summary>Each item is shown as it is built, instead of waiting for <see cref="DrawItems"/>.</summary>
    public bool spawnImmediately = true;

    public bool useIconForImage = true;

    readonly Queue<GoalListItemCtrl<TTarget>> _waitingItems = [];

    protected void Generate(TTarget?[]? targets, Node rowContainer, Template rowTemplate, Template itemTemplate, int perRow, float stagger)
    {
        var index = 0;
        foreach (var rowTargets in (targets ?? []).OfType<TTarget>().Chunk(Math.Max(1, perRow)))
        {
            var row = rowTemplate.Instantiate(rowContainer);
            foreach (var target in rowTargets) Fill(itemTemplate.Instantiate(row).Get<GoalListItemCtrl<TTarget>>(), target, stagger * index++);
        }
    }

    /// <summary>Puts the items straight into one container, which lays them out itself.</summary>
    protected void Generate(
        TTarget?[]? targets, Node container, Template itemTemplate, float stagger, Action<GoalListItemCtrl<TTarget>>? made = null)
    {
        var index = 0;
        foreach (var target in (targets ?? []).OfType<TTarget>())
        {
            var item = itemTemplate.Instantiate(container).Get<GoalListItemCtrl<TTarget>>();
            Fill(item, target, stagger * index++);
            if (item is not null) made?.Invoke(item);
        }
    }

    protected IEnumerator<Wait> DrawItems(bool showGameOverInfo, float delay, float stagger, SceneEvent completed)
    {
        if (_waitingItems.Count == 0) yield break;

        yield return Wait.Seconds(delay);
        StartRoutine(SpawnTimer(stagger * _waitingItems.Count, completed));
        while (_waitingItems.TryDequeue(out var item))
        {
            item.Spawn(withSpawnDelay: true);
            if (showGameOverInfo) item.ShowGameOverInfo();
        }
    }

    static IEnumerator<Wait> SpawnTimer(float seconds, SceneEvent completed)
    {
        yield return Wait.Seconds(seconds);
        completed.Invoke();
    }

    void Fill(GoalListItemCtrl<TTarget>? item, TTarget target, float delay)
    {
        if (item is null) return;

        item.useIconForImage = useIconForImage;
        item.SetData(target);
        item.InitSpawn(delay);
        if (spawnImmediately) item.Spawn(withSpawnDelay: false);
        else _waitingItems.Enqueue(item);
    }
}
