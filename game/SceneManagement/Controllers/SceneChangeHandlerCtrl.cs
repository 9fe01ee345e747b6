/*
 * Records scene changes in SceneState through two stage events: a load that is not additive sets
 * the current name, and the unloading of certain scenes sets the previous one.
 */
using Ironfern.LobbyModule.States;
using Ironfern.SceneManagement.States;

namespace Ironfern.SceneManagement.Controllers;

/// <summary>Keeps <see cref="SceneState"/> up to date.</summary>
public static class SceneChangeHandlerCtrl
{
    /// <summary>Once, before the first scene.</summary>
    public static void HandleSceneChanges()
    {
        Stage.SceneLoaded += OnSceneLoaded;
        Stage.SceneUnloaded += OnSceneUnloaded;
    }

    static void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        if (mode != SceneLoadMode.Additive) SceneState.CurrentSceneName = scene.Name;
    }

    static void OnSceneUnloaded(Scene scene)
    {
        // Going from the lobby through the loading screen to the game keeps the lobby's name here.
        if (scene.Name is SceneState.Splash or SceneState.Game || scene.Name.Contains(LobbyState.MainMenu0))
            SceneState.PreviousSceneName = scene.Name;
    }
}
