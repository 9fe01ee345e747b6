/*
 * Builds the two screens for a failed round and the controller that picks between them. Both
 * screens start hidden; when the round's state reports game over, the controller's handler runs
 * and its events start the sounds, the chest bar and the level screen.
 */
using Ironfern.Game.Constants;
using Ironfern.Game.Controllers;
using Ironfern.JourneyModule.Controllers;
using Ironfern.Scenes.Chests;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The screens of a classic game that set no record, and of a lost level.</summary>
static class GameOverScreens
{
    public static Node Build(NoSpaceLeftCtrl noSpace)
    {
        var chest = new ChestProgress();
        var classic = new EndScreen("GameOver", "Game/GameOver", EndCards.FallenBlocks(), EndCards.Score(), ScoreHud.Best(), chest.Root, EndCards.Records())
            .OfferingAnotherGame(GameModes.Classic);
        var chestBar = chest.ForClassic();

        // These two rows are kept in variables because the level screen lays them out and the
        // controller also receives them, one for each kind of level. The target is read here,
        // while building, and a target of zero or less leaves the score without a bar.
        var (score, goals) = (EndCards.ScoreAgainstTarget(), EndCards.Goals("Game/GoalsMissed"));
        var ribbon = EndCards.LevelRibbon(Palette.Indigo, new CurrentLevelNumberTxtCtrl());
        var level = new EndScreen("LevelLost", "Game/LevelLost", EndCards.FallenBlocks(), ribbon, score, goals)
            .OfferingAnotherGame(GameModes.Journey);

        var ctrl = new GameOverCtrl
        {
            noSpaceLeftCtrl = noSpace,
            classicMode = classic.Root,
            journeyScoreMode = score,
            journeyGeneralGoalsMode = goals,
        };
        // The chest bar is configured at game over but moves only once the screen is revealed, so
        // its progress is not spent behind rows that are still springing up.
        ctrl.onGameOverClassic.Add(() => classic.Sounds.PlayClassicGameOverStinger(0));
        ctrl.onGameOverClassic.Add(chestBar.Configure);
        classic.Revealed.Add(chestBar.TriggerProgressBarUpdate);
        // The controller knows only two rows of the level screen, not its root, so either kind of
        // loss has to show the root here.
        foreach (var levelLost in new[] { ctrl.onGameOverScoreMode, ctrl.onGameOverGeneralGoalsMode })
        {
            levelLost.Add(level.Root.Show);
            levelLost.Add(() => level.Sounds.PlayFailureStinger(0));
        }

        return new Node("GameOver")
        {
            ctrl,
            chestBar,
            Wire.OnState(RoundStates.Failed, GameFailedCtrl.GameOver, ctrl.HandleGameOver),
            classic.Root,
            level.Root,
        };
    }
}
