using System.Globalization;
using Ironfern.LobbyModule.States;

namespace Ironfern.SceneManagement.Controllers;

/// <summary>Loads a scene, directly or by way of the loading screen. Every change of scene goes through one of these.</summary>
public sealed class LoadSceneCtrl : Behaviour
{
    const string FormerLobbyName = "2-MainMenu";

    public string? sceneNameToLoad;
    public bool loadStart;
    public bool loadSceneViaLoadingScene;
    public SceneLoadMode loadSceneMode = SceneLoadMode.Single;
    public string loadingSceneName = "1-LoadingScreen";
    public string loadingTextFormat = "Loading {0} %";

    /// <summary>Seconds before a load on start.</summary>
    public float startDelay = 1;

    /// <summary>Seconds before every load.</summary>
    public float loadDelay;

    public SceneEvent loadStarted = new();
    public SceneEvent<float> loadProgressFloatUpdated = new();
    public SceneEvent<string> loadProgressStringUpdated = new();
    public SceneEvent loadCompleted = new();

    public string? SceneNameToLoad { get => sceneNameToLoad; set => sceneNameToLoad = value; }

    public bool LoadSceneViaLoadingScene { get => loadSceneViaLoadingScene; set => loadSceneViaLoadingScene = value; }

    public void SetLoadOnStart(bool shouldLoadOnStart) => loadStart = shouldLoadOnStart;

    public float GetLoadDelay() => loadDelay;

    public void SetDelay(float loadDelayValue) => loadDelay = loadDelayValue;

    public void AddLoadCompletedEventHandler(Action handler) => loadCompleted.Add(handler);

    public void LoadScene() => StartRoutine(Load());

    public void LoadScene(string sceneName)
    {
        sceneNameToLoad = sceneName;
        LoadScene();
    }

    public void LoadScene(float delay)
    {
        loadDelay = delay;
        LoadScene();
    }

    protected override void OnStarted() => StartRoutine(LoadOnStart());

    IEnumerator<Wait> LoadOnStart()
    {
        // Other controllers get a frame in which to change the target, or to call the load off.
        yield return Wait.Frame;
        if (!loadStart || Stage.IsLoaded(sceneNameToLoad ?? "")) yield break;

        yield return Wait.Seconds(startDelay);
        yield return Wait.For(Load());
    }

    IEnumerator<Wait> Load()
    {
        yield return Wait.Seconds(loadDelay);
        if (sceneNameToLoad == FormerLobbyName) sceneNameToLoad = LobbyState.GetMainMenuSceneName();
        if (string.IsNullOrEmpty(sceneNameToLoad)) yield break;

        // After a first detour the target is the loading screen itself, which must not be handed over to it.
        if (loadSceneViaLoadingScene && sceneNameToLoad != loadingSceneName)
            (LoadingSceneCtrl.sceneToLoad, sceneNameToLoad) = (sceneNameToLoad, loadingSceneName);

        loadStarted.Invoke();
        if (Stage.Load(sceneNameToLoad, loadSceneMode) is not { } operation)
        {
            Log.Error("[MG][LoadSceneCtrl] - load operation is null");
            yield break;
        }

        while (!operation.IsDone)
        {
            ReportProgress(operation.Progress);
            yield return Wait.Frame;
        }

        loadCompleted.Invoke();
    }

    void ReportProgress(float progress)
    {
        loadProgressFloatUpdated.Invoke(progress);
        loadProgressStringUpdated.Invoke(string.Format(CultureInfo.InvariantCulture, loadingTextFormat, MathF.Round(progress * 100)));
    }
}
