namespace Ironfern.GoalModule.Controllers;

/// <summary>Lists the targets of one mechanic in rows, and shows them at once or, on request, one after another. Each list keeps
/// its own queue of the items that wait to be shown, and hands it to <see cref="Generate{TItem}(TTarget[], Node, Template, Template, int, float, Queue{TItem})"/>
/// and <see cref="DrawItems{TItem}"/>.</summary>
public abstract class GoalListCtrl<TTarget> : Behaviour where TTarget : class, ICollectibleTarget
{
    /// <summary>Each item is shown as it is built, instead of waiting for <see cref="DrawItems"/>.</summary>
    public bool spawnImmediately = true;

    public bool useIconForImage = true;

    protected void Generate<TItem>(
        TTarget?[]? targets, Node rowContainer, Template rowTemplate, Template itemTemplate, int perRow, float stagger, Queue<TItem> waiting)
        where TItem : GoalListItemCtrl<TTarget>
    {
        var index = 0;
        foreach (var rowTargets in (targets ?? []).OfType<TTarget>().Chunk(Math.Max(1, perRow)))
        {
            var row = rowTemplate.Instantiate(rowContainer);
            foreach (var target in rowTargets) Fill(itemTemplate.Instantiate(row).Get<TItem>(), target, stagger * index++, waiting);
        }
    }

    /// <summary>Puts the items straight into one container, which lays them out itself.</summary>
    protected void Generate<TItem>(
        TTarget?[]? targets, Node container, Template itemTemplate, float stagger, Queue<TItem> waiting, Action<TItem>? made = null)
        where TItem : GoalListItemCtrl<TTarget>
    {
        var index = 0;
        foreach (var target in (targets ?? []).OfType<TTarget>())
        {
            var item = itemTemplate.Instantiate(container).Get<TItem>();
            Fill(item, target, stagger * index++, waiting);
            if (item is not null) made?.Invoke(item);
        }
    }

    protected IEnumerator<Wait> DrawItems<TItem>(
        Queue<TItem> waiting, bool showGameOverInfo, float delay, float stagger, SceneEvent completed) where TItem : GoalListItemCtrl<TTarget>
    {
        if (waiting.Count == 0) yield break;

        yield return Wait.Seconds(delay);
        StartRoutine(SpawnTimer(stagger * waiting.Count, completed));
        while (waiting.TryDequeue(out var item))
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

    void Fill<TItem>(TItem? item, TTarget target, float delay, Queue<TItem> waiting) where TItem : GoalListItemCtrl<TTarget>
    {
        if (item is null) return;

        item.useIconForImage = useIconForImage;
        item.SetData(target);
        item.InitSpawn(delay);
        if (spawnImmediately) item.Spawn(withSpawnDelay: false);
        else waiting.Enqueue(item);
    }
}
