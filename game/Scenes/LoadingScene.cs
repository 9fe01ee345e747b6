using Ironfern.AssetBundleModule.Controllers;
using Ironfern.LobbyModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.SceneManagement.States;
using Ironfern.TutorialModule.Controllers;
using Ironfern.UiModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>Waits for the content of the lobby or the tutorial, and leads to one of those two whatever was asked for.</summary>
public static class LoadingScene
{
    public const string Name = "1-LoadingScreen";

    public static Node Build()
    {
        var bar = Kit.Bar(700, Palette.Yellow).At(0, -300);
        var downloads = Kit.Label(TextStyle.Caption).Stretched(44).Aligned(Anchor.BottomLeft);
        downloads.Visible = GameSettingsDataModel.IsDebugModeEnabled;

        var loader = new LoadSceneCtrl();
        var progress = new AssetBundleProgressCtrl
        {
            txtLoadingProgress = downloads,
            progressSlider = bar,
            loadSceneCtrl = loader,
            tutorialSceneName = SceneState.Game,
            mainMenu = LobbyState.GetMainMenuSceneName(),
        };

        return new Node("Loading")
        {
            new LoadingSceneCtrl { loadSceneCtrl = loader },

            // Before the progress, which reads the mode when it chooses the next scene.
            new StartupTutorialCtrl { handleTutorialLogicOnStart = true },
            loader,
            progress,

            // A returning player's lobby, which comes next, then builds in a third of the time, and so does the first game after it.
            new PrebuildScenesCtrl { scenes = [Lobby.LobbyScene.Build, Game.GameScene.Build] },
            Kit.Backdrop(),
            Kit.Logo().At(0, SplashScene.LogoY),
            HoppingMark().At(0, -160),
            bar,
            Kit.Text("Loading/Wait", TextStyle.Body with { Color = Palette.Mist }).At(0, -380),
            downloads,
        };
    }

    static Node HoppingMark()
    {
        var shadow = Kit.Glow(0, Palette.Ink).Sized(190, 56).At(0, -70);
        var mark = Kit.Icon("kit/mark", 128);
        var hop = new ButtonIconAnimationCtrl
        {
            _rectTransform = mark,
            shadowRectTransform = shadow,
            playIdleAnimation = true,
            idleDuration = 0.36f,
            targetIdlePosition = new Vector2(0, 80),
        };
        return new Node("Mark") { hop, shadow, mark }.Sized(128);
    }
}
