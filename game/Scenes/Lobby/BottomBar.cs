using Ironfern.AnalyticsModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.GamePersistenceModule.Controllers;
using Ironfern.GamePersistenceModule.States;
using Ironfern.SceneManagement.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The row of buttons at the foot of the lobby.</summary>
static class BottomBar
{
    const float Y = 156;

    public static Node Build(LoadSceneCtrl toGame) => new("BottomBar")
    {
        Kit.Row(36, ClassicButtons(toGame, ButtonSize.Medium)).At(Anchor.Bottom, 0, Y),
    };

    static Button[] ClassicButtons(LoadSceneCtrl toGame, ButtonSize size)
    {
        var hasSave = GamePersistenceState.HasClassicSessionData;
        var resume = Kit.Button("ContinueClassic", "Lobby/Continue", Palette.Blue, size);
        var fresh = Kit.Button("PlayClassic", hasSave ? "Lobby/NewGame" : "Lobby/Classic", hasSave ? Palette.Indigo : Palette.Blue, size);

        resume.With(new ContinueBtnCtrl(), new BtnSetGameModeCtrl { gameMode = GameModes.Classic, disableButtonOnClick = true });
        resume.onClick.Add(toGame.LoadScene);

        // The mode comes first, since it decides which saved game is cleared.
        var session = fresh.Add(new ClearSessionDataCtrl());
        fresh.onClick.Add(session.ResetScoreAndSetModeToClassic);
        fresh.onClick.Add(session.ClearInMainMenu);
        fresh.onClick.Add(toGame.LoadScene);

        Button[] buttons = [resume, fresh];
        foreach (var button in buttons) button.onClick.Add(button.Add(new TriggerScreenShownMainMenuClassicBtnCtrl()).TriggerEvent);
        return buttons;
    }
}
