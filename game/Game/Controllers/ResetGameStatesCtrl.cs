/*
 * Clears the static state that one game leaves in many modules, in a single pass when its node is
 * destroyed, so that the next game does not start from old values. ShapeBankCtrl still reads
 * GameStates in its own OnDestroyed, to report an abandoned game, so this reset has to come after
 * that one.
 */
using Ironfern.BalloonModule.States;
using Ironfern.BoxMechanicModule.States;
using Ironfern.ButterflyModule.States;
using Ironfern.FireworksModule.States;
using Ironfern.FlowerModule.States;
using Ironfern.GemModule.States;
using Ironfern.ShapesModule.Commands;
using Ironfern.SpecialShapes.States;
using Ironfern.StreakComboVisualFeedbackModule.States;
using Ironfern.TutorialModule.States;

namespace Ironfern.Game.Controllers;

/// <summary>Forgets the game as its screen closes. It goes last in the scene, after everything that reports on that game.</summary>
public sealed class ResetGameStatesCtrl : Behaviour
{
    protected override void OnDestroyed()
    {
        TutorialState.ResetAfterGame();
        GemsState.ResetValues();
        BalloonState.ResetValues();
        FireworksState.ResetValues();
        ButterflyState.ResetValues();
        BoxMechanicState.ResetValues();
        FlowerState.ResetValues();
        SpecialShapesState.ResetAfterGame();
        StreakState.ResetAfterGame();
        GameStates.ResetAfterGame();
        ReviveState.ResetAfterGame();
        GameStats.ResetCurrentRound();
        ResetAllShapesAfterGamesCmd.Execute();
    }
}
