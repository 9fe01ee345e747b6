namespace Ironfern.SceneManagement.Controllers;

/// <summary>Points the loading screen's loader at the scene that the detour was for.</summary>
public sealed class LoadingSceneCtrl : Behaviour
{
    public static string? sceneToLoad;

    public required LoadSceneCtrl loadSceneCtrl;

    protected override void OnCreated() => loadSceneCtrl.SceneNameToLoad = sceneToLoad;
}
