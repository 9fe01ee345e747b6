using Ironfern.TutorialModule.States;

namespace Ironfern.TutorialModule.Controllers;

/// <summary>Lets the player skip the rest of the tutorial; the scene decides where the player goes next.</summary>
public sealed class ForceFinishTutorialCtrl : Behaviour
{
    public void ForceFinishTutorial()
    {
        if (GameStates.GameMode != GameModes.Tutorial) return;

        GameStates.GameMode = GameModes.None;
        TutorialState.FinishTutorial();
    }
}
