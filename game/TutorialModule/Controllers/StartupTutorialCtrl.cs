using Ironfern.SceneManagement.Controllers;
using Ironfern.TutorialModule.States;

namespace Ironfern.TutorialModule.Controllers;

/// <summary>At start-up, makes a player who has never finished the tutorial play it first.</summary>
public sealed class StartupTutorialCtrl : Behaviour
{
    public bool handleTutorialLogicOnStart;

    /// <summary>Without one, whatever loads the next scene reads the mode.</summary>
    public LoadSceneCtrl? loadSceneCtrl;

    public string sceneNameIfFirstTime = "";
    public bool loadViaLoadingScene;

    protected override void OnStarted()
    {
        if (handleTutorialLogicOnStart) Log.Guard(HandleTutorialLogic);
    }

    void HandleTutorialLogic()
    {
        if (TutorialState.DidCompleteTutorial) return;

        GameStates.GameMode = GameModes.Tutorial;
        if (loadSceneCtrl is null) return;

        loadSceneCtrl.LoadSceneViaLoadingScene = loadViaLoadingScene;
        loadSceneCtrl.LoadScene(sceneNameIfFirstTime);
    }
}
