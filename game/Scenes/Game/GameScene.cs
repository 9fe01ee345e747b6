using Ironfern.AdsModule.Queries;
using Ironfern.AnalyticsModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.GamePersistenceModule.Controllers;
using Ironfern.InvisibleHandConfigModule.Controllers;
using Ironfern.NotificationModule.Controllers;
using Ironfern.IQPuzzleModule.Constants;
using Ironfern.Scenes.Chests;
using Ironfern.Scenes.Game.Goals;
using Ironfern.ShapesModule.Controllers;
using Ironfern.ZandrelPopupsModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>
/// The screen on which every mode is played. Each part of it is a file in this folder and a line here. The order of the lines is the
/// order of creation, of the first frame and of destruction; what lies over what is up to each part's layer.
/// </summary>
public static class GameScene
{
    public const string Name = "3-Game";

    public static Node Build()
    {
        var board = new BoardView();
        var bank = new BankView();
        var level = new LevelCtrl { _gridCtrl = board.Grid, _shapeBankCtrl = bank.Ctrl };
        var persistence = new GamePersistenceCtrl { _gridCtrl = board.Grid, _levelCtrl = level };

        return new Node("Game")
        {
            Wire.StartState(Wire.Default, DraggableShapeCtrl.GameAppState),
            Wire.StartClosed("game-failed", "special-shapes-popup"),
            Wire.StartClosed(JourneyPopup.Context),

            // A chest screen that handed over to this game was left showing, and would never show again.
            Wire.StartClosed(IQPuzzleConstants.GachaUIContext),

            SoundRig.WithGameMusic(),
            new Node("ModeDots") { new TutorialRedDotNotificationHandlerCtrl() },

            // The shapes are ready and reset before the last tile starts, which deals the first bank.
            new Node("ShapeDatabase") { new SetCurrentShapeDatabaseCtrl(), new ResetShapesCtrl(), new InvisibleHandConfigOfflineCtrl() },
            Kit.Backdrop(),
            board.Root,
            bank.Root,

            // After the bank: first the saved game, then the generator's variant, which needs what that restored.
            new Node("Level") { level, persistence },
            new Node("Generator") { new InvisibleHandVariantCtrl() },
            BoardTransition.Build(),

            // HUDs, effects, the mechanics' views, the tutorial and the end screens.
            BoardEffects.Build(board),
            BoardClearRuns.Celebration(),
            TapFeedback.Build(),
            ScoreHud.Build(),
            ComboPopups.Build(),
            StreakHud.Build(),
            GoalHud.Build(board),
            SpecialShapePopup.Build(),
            RoundEnd.Build(),
            TutorialOverlay.Build(level, persistence, bank),
            MechanicVideoPopup.Build(),
            ChestScreen.Build(clearOfBanner: IsBannerShownInGameQry.Execute()),

            ReviewPopup.Build(),
            SettingsScreen.InGame(playing: DraggableShapeCtrl.GameAppState),
            JourneyPopup.Build(),
            DebugOverlay.Loader(),
            Adverts.InGame(),
            new Node("Reports") { new TriggerScreenShownGameCtrl(), new IncrementPopupGameStartCtrl() },

            // Whatever resets the game's states goes last, since the bank reports the game as it is destroyed.
            Wire.InputBlocker(),
            new Node("Reset") { new ResetGameStatesCtrl() },
        };
    }
}
