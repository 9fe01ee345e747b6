namespace Ironfern.SceneManagement.Controllers;

/// <summary>Loads several scenes beside its own, and reports when all are there. With an empty list it never does.</summary>
public sealed class LoadAdditiveScenesCtrl : Behaviour
{
    public required string[] scenesToLoad;

    /// <summary>Also raise <see cref="SceneManagementEvents.OnAdditiveSceneCompleted"/>.</summary>
    public bool triggerOnComplete;

    public SceneEvent loadStarted = new();
    public SceneEvent loadCompleted = new();

    int finished;

    protected override void OnCreated() => loadStarted.Invoke();

    protected override void OnStarted() => After(0, LoadAll);

    void LoadAll()
    {
        foreach (var name in scenesToLoad)
        {
            if (Stage.IsLoaded(name)) CountOne();
            else Stage.Load(name, SceneLoadMode.Additive)?.WhenDone(CountOne);
        }
    }

    void CountOne()
    {
        if (++finished != scenesToLoad.Length) return;

        loadCompleted.Invoke();
        if (triggerOnComplete) SceneManagementEvents.OnAdditiveSceneCompleted?.Invoke();
    }
}
