using Ironfern.AppModule.Controllers;
using Ironfern.AudioModule.Controllers;
using Ironfern.AwardsModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.GamePersistenceModule.Controllers;
using Ironfern.JourneySurfacingModule.Controllers;
using Ironfern.LobbyModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.TextAnimationModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The frame of every end screen: the garden covers the board, a title and its rows spring up in turn, and buttons follow.</summary>
sealed class EndScreen
{
    /// <summary>By then the rows stand, and numbers may start to count.</summary>
    public const float RevealSeconds = 0.6f;

    const float SecondsBetweenRows = 0.11f;

    public EndScreen(string name, string titleKey, params Node[] rows)
    {
        var garden = new Backdrop { HitTest = true };
        var title = Kit.Text(titleKey, TextStyle.Cheer with { Size = 140 }).At(Anchor.Top, 0, -180);
        var wave = title.Add(new TextAnimatorCtrl
        {
            tmpText = title,
            textString = titleKey,
            animateHeight = true,
            heightCurve = Curve.Through(0, 0.22f, 0),
            perCharacterDuration = 0.4f,
            animationDuration = 0.9f,
        });

        var reveal = Sequence.OnEnable(
        [
            Step.FadeIn(garden, 0.25f),
            Step.PopIn(title, 0.4f).OnDone(wave.Play).WithNext(),
            .. rows.Select(row => Step.PopIn(row).After(SecondsBetweenRows).WithNext()),
            Step.Pause(0.9f),
        ]);
        Revealed = reveal.onSequenceComplete;

        Buttons = new Node("Buttons").Sized(1080, 170).At(Anchor.Bottom, 0, 255).Inactive();
        Buttons.Add(Sequence.OnEnable(Step.FadeIn(Buttons).WithNext(), Step.SlideIn(Buttons, 0, -160, ease: Ease.OutBack)));
        Root = new Node(name) { reveal, Sounds, garden, Sky, Kit.Column(32, rows).At(0, 50), title, Buttons }.Inactive();
    }

    /// <summary>The screen plays when this is shown.</summary>
    public Node Root { get; }

    /// <summary>For confetti: behind the rows, which stay readable.</summary>
    public Node Sky { get; } = new("Sky");

    /// <summary>Hidden until the screen's owner shows them.</summary>
    public Node Buttons { get; }

    public SceneEvent Revealed { get; }

    public PlaySoundEffectFromEvent Sounds { get; } = new();

    /// <summary>The width that leaves room for <see cref="HomeButton"/> in the row.</summary>
    public static ButtonSize MainButtonSize => ButtonSize.Large with { Width = 680 };

    public static LoadSceneCtrl GameLoader() => new() { sceneNameToLoad = GameScene.Name };

    public static LoadSceneCtrl LobbyLoader() => new() { sceneNameToLoad = LobbyState.MainMenu0 };

    /// <summary>Escape presses it too, unless something such as a chest lies over it.</summary>
    public static Button HomeButton()
    {
        var (lobby, backKey) = (LobbyLoader(), new TriggerEventOnInputCtrl());
        var home = Kit.IconButton("Home", "icons/home", Palette.Blue, 160).With(lobby, backKey);
        home.onClick.Add(lobby.LoadScene);
        backKey.callback.Add(lobby.LoadScene);
        return ModeDots.OnHomeButton(home);
    }

    /// <summary>A ribbon of one hue with a text on it.</summary>
    public static Node Ribbon(Label text, Swatch hue) => Ribbon(
        text,
        Kit.Picture("journey/banner").With(new AwardBgColorCtrl()),
        Kit.Picture("journey/banner-highlight").With(new AwardOverlayColorCtrl { overrideAlphaWithDefault = false }))
        .With(new ResultsBannerVisualCtrl { mainColor = hue.Body, highlightColor = hue.Light });

    public static Node Ribbon(Label text, Image cloth, Image trim) =>
        new Node("Ribbon") { cloth, trim, text.Sized(580, 100).At(0, 16) }.Sized(800, 160);

    /// <summary>Ends the screen with the way home and a button for another go in the same mode.</summary>
    public EndScreen OfferingAnotherGame(GameModes mode)
    {
        var (session, game) = (new ClearSessionDataCtrl(), GameLoader());
        var isLevel = mode == GameModes.Journey;
        var again = Kit.Button("PlayAgain", isLevel ? "Game/TryAgain" : "Game/PlayAgain", Palette.Green, MainButtonSize, "icons/replay");

        // Setting the mode anew makes the next game an ordinary one, even when this one followed the tutorial.
        if (isLevel)
        {
            again.onClick.Add(session.RetryGameClicked);
            again.onClick.Add(game.LoadScene);
            again.Add(new BtnSetGameModeCtrl { gameMode = mode });
        }
        else
        {
            // A chest earned in this game opens before the next one starts.
            var newGame = again.Add(new ClassicNewGameButtonCtrl { classicNewGameButtons = [again], newGameLoadSceneCtrl = game });
            newGame.onButtonClicked.Add(session.NewGameClicked);
            newGame.onButtonClicked.Add(session.ResetScoreAndSetModeToClassic);
        }

        Buttons.With(session, game, Kit.Row(36, HomeButton(), again));
        Revealed.Add(Buttons.Show);
        return this;
    }
}
