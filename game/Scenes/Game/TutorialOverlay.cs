using Ironfern.Game.Controllers;
using Ironfern.GamePersistenceModule.Controllers;
using Ironfern.LobbyModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.TutorialModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The tutorial's round titles, its skip button and the hand that shows an idle player where the shape goes.</summary>
static class TutorialOverlay
{
    const string ResourcePath = "Tutorial/Tutorial";

    /// <summary>The finished tutorial's last clear has a moment to be seen before the first real game replaces it.</summary>
    const float ReloadDelay = 1.2f;

    const float HandSize = 150;

    public static Node Build(LevelCtrl level, GamePersistenceCtrl persistence)
    {
        var fallback = Resources.Load<TutorialDataModel>(ResourcePath);
        var title = Kit.Label(TextStyle.Heading with { Outline = Palette.Ink }).Sized(760, 90).At(Anchor.Top, 0, -100);
        var skip = Kit.Button("SkipTutorial", "Tutorial/Skip", Palette.Slate, ButtonSize.Small).At(Anchor.Bottom, 0, 96);
        var hand = Kit.Icon("icons/hand", HandSize).Pivoted(new Vector2(0.4f, 1)).Inactive();
        var canvas = new Node("TutorialCanvas") { title, skip, hand }.OnLayer(Layers.Tutorial);

        var tutorial = new GameTutorialCtrl { tutorialDataModel = fallback, levelCtrl = level, gamePersistenceCtrl = persistence };
        var info = new TutorialRoundInfoCtrl { tutorialCanvas = canvas, txtRoundTitle = title };
        var idle = new TutorialIdleTimeoutCtrl { onRoundTimeouts = [.. (fallback?.gameRounds ?? []).Select(round => Hint(hand, round))] };
        var force = new ForceFinishTutorialCtrl();
        var nextGame = new LoadSceneCtrl { sceneNameToLoad = GameScene.Name, loadDelay = ReloadDelay };
        var lobby = new LoadSceneCtrl { sceneNameToLoad = LobbyState.GetMainMenuSceneName(), loadSceneViaLoadingScene = true };

        info.onTutorialCompleted.Add(nextGame.LoadScene);
        skip.onClick.Add(force.ForceFinishTutorial);
        skip.onClick.Add(lobby.LoadScene);

        return new Node("Tutorial") { tutorial, info, idle, force, nextGame, lobby, canvas.Inactive() };
    }

    /// <summary>The hand carries the round's shape from its slot to the cell it is meant for, and lets go.</summary>
    static SceneEvent Hint(Image hand, GameRoundDataModel round)
    {
        var hint = new SceneEvent();
        if (round.targetDataModel is not { shapeData: { } target } aim) return hint;

        var slot = Array.FindIndex(round.startingGridData?.GetStartingShapes() ?? [], shape => shape?.Guid == target.Guid);
        var from = new Vector2(320 * (slot - 1), BankView.CentreY);
        var (row, col) = (aim.cellIdx / GameStates.Cols, aim.cellIdx % GameStates.Cols);
        var to = new Vector2(
            (col + target.Cols / 2f - GameStates.Cols / 2f) * BoardView.TileSize,
            BoardView.CentreY + (GameStates.Rows / 2f - row - target.Rows / 2f) * BoardView.TileSize);

        hint.Add(() =>
        {
            hand.KillTweens();
            hand.Show();
            (hand.AnchoredPosition, hand.Alpha, hand.Scale) = (from, 0, Vector2.One);
            new TweenSequence(hand)
                .Then(hand.TweenAlpha(1, 0.25f))
                .Then(hand.TweenScale(0.85f, 0.2f))
                .Then(hand.TweenPosition(to, 1.1f).Eased(Ease.InOutSine))
                .Then(hand.TweenScale(1, 0.2f))
                .Hold(0.3f)
                .Then(hand.TweenAlpha(0, 0.3f))
                .Call(hand.Hide);
        });
        return hint;
    }
}
