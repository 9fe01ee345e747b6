namespace Ironfern.PoolModule.Controllers;

/// <summary>Keeps copies of one template for short-lived effects. A copy is free whenever it is not active in the hierarchy.</summary>
public class PoolCtrl : Behaviour
{
    public required Template poolItemTemplate;
    public required Node poolContainer;
    public int minPooledObjects = 1;
    public int maxPooledObjects = 10;

    protected readonly List<Node> pooledItems = [];

    public Node PoolContainer => poolContainer;

    /// <summary>A switched-on copy; null, with an error line, when the pool is full and all are in use.</summary>
    public Node? GetPoolItem()
    {
        var item = pooledItems.Find(static item => !item.ActiveInHierarchy && item.IsAlive()) ?? CreateItem();
        item?.Show();
        return item;
    }

    public void ReturnObject(Node item) => item.Hide();

    public void ResetSpawned()
    {
        foreach (var item in pooledItems) item.Hide();
    }

    protected override void OnStarted() => StartRoutine(Fill());

    IEnumerator<Wait> Fill()
    {
        yield return Wait.Frame;
        for (var i = 0; i < minPooledObjects; i++) CreateItem();
    }

    Node? CreateItem()
    {
        if (pooledItems.Count >= maxPooledObjects)
        {
            Log.Error($"Pool ({Node.Name} has reached max items -> maxPooledObjects: {maxPooledObjects}");
            return null;
        }

        var item = poolItemTemplate.Instantiate(poolContainer);
        item.GetOrAdd<PoolItemCtrl>();
        item.Hide();
        pooledItems.Add(item);
        return item;
    }
}
