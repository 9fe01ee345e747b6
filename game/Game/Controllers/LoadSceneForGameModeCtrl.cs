/*
 * Loads the wrapped controller's scene on start, or when LoadScene is called, if the current game
 * mode shares a flag with gameMode; the automatic load also skips a scene that the Stage already
 * holds.
 */
using Ironfern.SceneManagement.Controllers;

namespace Ironfern.Game.Controllers;

/// <summary>Loads a scene, but only in some game modes.</summary>
public sealed class LoadSceneForGameModeCtrl : Behaviour
{
    public required LoadSceneCtrl loadSceneCtrl;
    public required GameModes gameMode;
    public bool loadStart = true;

    public void LoadScene()
    {
        if ((gameMode & GameStates.GameMode) != 0) loadSceneCtrl.LoadScene();
    }

    protected override void OnStarted()
    {
        if (loadStart && !Stage.IsLoaded(loadSceneCtrl.SceneNameToLoad ?? "")) LoadScene();
    }
}
