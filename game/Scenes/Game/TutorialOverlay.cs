using Ironfern.Game.Controllers;
using Ironfern.GamePersistenceModule.Controllers;
using Ironfern.LobbyModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.TutorialModule.Controllers;
using Ironfern.TutorialModule.States;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>
/// The tutorial's round titles, its skip button and the hand that shows an idle player where the shape goes. The hand gives way to the
/// player's own: it never starts while a shape is held, and a shape picked up puts it away at once.
/// </summary>
static class TutorialOverlay
{
    const string ResourcePath = "Tutorial/Tutorial";

    /// <summary>
    /// The finished tutorial's last clear has a moment to be seen before the first real game replaces it: long enough for the praise
    /// that follows the combo and the points, which comes a little over a second after the clear, to swell and fade away.
    /// </summary>
    const float ReloadDelay = 2.5f;

    /// <summary>
    /// The room that the centred title has between the corners' buttons, with a clear gap before the gear; a longer title shrinks to it.
    /// </summary>
    const float TitleWidth = 680;

    const float HandSize = 150;
    const float GhostAlpha = 0.7f;

    /// <summary>The finger rests on the lower half of the shape it carries, as a player's would.</summary>
    static readonly Vector2 FingerOnGhost = new(0, -30);

    public static Node Build(LevelCtrl level, GamePersistenceCtrl persistence, BankView bank)
    {
        var fallback = Resources.Load<TutorialDataModel>(ResourcePath);
        var title = Kit.Label(TextStyle.Heading with { Outline = Palette.Ink }).Sized(TitleWidth, 90).At(Anchor.Top, 0, -100);
        var skip = Kit.Button("SkipTutorial", "Tutorial/Skip", Palette.Slate, ButtonSize.Small).At(Anchor.Bottom, 0, 96);
        var hand = Kit.Icon("icons/hand", HandSize).Named("Hand").Pivoted(new Vector2(0.4f, 1)).Inactive();
        var canvas = new Node("TutorialCanvas") { title, skip, hand }.OnLayer(Layers.TutorialRound);

        var tutorial = new GameTutorialCtrl { tutorialDataModel = fallback, levelCtrl = level, gamePersistenceCtrl = persistence };
        var info = new TutorialRoundInfoCtrl { tutorialCanvas = canvas, txtRoundTitle = title };
        // The hints follow the rounds that will be played: the bundle's when it has come, else the built-in ones.
        var rounds = (TutorialState.CurrentTutorialDataModel ?? fallback)?.gameRounds ?? [];
        List<Node> shown = [hand];
        var idle = new TutorialIdleTimeoutCtrl { onRoundTimeouts = [.. rounds.Select(round => Hint(canvas, hand, round, bank.Ctrl, shown))] };
        bank.ShapeLifted.Add(() => PutAway(shown));
        var force = new ForceFinishTutorialCtrl();
        var nextGame = new LoadSceneCtrl { sceneNameToLoad = GameScene.Name, loadDelay = ReloadDelay };
        var lobby = new LoadSceneCtrl { sceneNameToLoad = LobbyState.GetMainMenuSceneName(), loadSceneViaLoadingScene = true };

        info.onTutorialCompleted.Add(nextGame.LoadScene);
        skip.onClick.Add(force.ForceFinishTutorial);
        skip.onClick.Add(lobby.LoadScene);

        return new Node("Tutorial") { tutorial, info, idle, force, nextGame, lobby, canvas.Inactive() };
    }

    /// <summary>The hand carries a ghost of the round's shape from its slot to the cell it is meant for, and lets go.</summary>
    static SceneEvent Hint(Node canvas, Image hand, GameRoundDataModel round, ShapeBankCtrl bank, List<Node> shown)
    {
        var hint = new SceneEvent();
        if (round.targetDataModel is not { shapeData: { } target } aim) return hint;

        var slot = Array.FindIndex(round.startingGridData?.GetStartingShapes() ?? [], shape => shape?.Guid == target.Guid);
        var from = new Vector2(320 * (slot - 1), BankView.CentreY);
        var (row, col) = (aim.cellIdx / GameStates.Cols, aim.cellIdx % GameStates.Cols);
        var to = new Vector2(
            (col + target.Cols / 2f - GameStates.Cols / 2f) * BoardView.TileSize,
            BoardView.CentreY + (GameStates.Rows / 2f - row - target.Rows / 2f) * BoardView.TileSize);
        var ghost = Ghost(target);
        canvas.Add(ghost);
        shown.Add(ghost);
        ghost.SiblingIndex = hand.SiblingIndex;

        hint.Add(() =>
        {
            if (bank.CurrentDraggableShapeCtrl is not null) return;

            var bankScale = new Vector2(GameServerState.GameServerConfig.GameConfig.GetValue().shapeScaleInBank);
            foreach (var part in (Node[])[hand, ghost]) part.KillTweens();
            (hand.AnchoredPosition, hand.Alpha, hand.Scale) = (from + FingerOnGhost, 0, Vector2.One);
            (ghost.AnchoredPosition, ghost.Alpha, ghost.Scale) = (from, 0, bankScale);
            hand.Show();
            ghost.Show();
            new TweenSequence(hand)
                .Then(hand.TweenAlpha(1, 0.25f))
                .Join(ghost.TweenAlpha(GhostAlpha, 0.25f))
                .Then(hand.TweenScale(0.85f, 0.2f))
                .Join(ghost.TweenScale(1, 0.2f).Eased(Ease.OutBack))
                .Then(hand.TweenPosition(to + FingerOnGhost, 1.1f).Eased(Ease.InOutSine))
                .Join(ghost.TweenPosition(to, 1.1f).Eased(Ease.InOutSine))
                .Then(hand.TweenScale(1, 0.2f))
                .Hold(0.3f)
                .Then(hand.TweenAlpha(0, 0.3f))
                .Join(ghost.TweenAlpha(0, 0.3f))
                .Call(hand.Hide)
                .Call(ghost.Hide);
        });
        return hint;
    }

    /// <summary>Stops the hand and the ghosts wherever they are in their move.</summary>
    static void PutAway(List<Node> parts)
    {
        foreach (var part in parts.Where(part => part.Active))
        {
            part.KillTweens();
            part.Hide();
        }
    }

    /// <summary>The shape's blocks, pale, around the shape's middle.</summary>
    static Node Ghost(ShapeData shape)
    {
        var ghost = new Node("Ghost").Sized(0).Inactive();
        for (var index = 0; index < shape.Parts.Length; index++)
        {
            if (shape.Parts[index] <= 0) continue;

            var (row, col) = (index / shape.Cols, index % shape.Cols);
            ghost.Add(Kit.Picture("blocks/white").Tinted(Palette.Light).Sized(BoardView.TileSize - 8).At(
                (col - (shape.Cols - 1) / 2f) * BoardView.TileSize,
                ((shape.Rows - 1) / 2f - row) * BoardView.TileSize));
        }

        return ghost;
    }
}
