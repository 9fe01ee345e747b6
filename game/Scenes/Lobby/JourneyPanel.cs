using Ironfern.AnalyticsModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.SceneManagement.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The middle of the lobby: the journey's picture, and the button that plays its next level.</summary>
static class JourneyPanel
{
    public static Node Build(LoadSceneCtrl toGame)
    {
        var picture = new Node("Picture") { Kit.Panel(), Kit.Icon("journey/coming-soon", 620) }.Sized(860).At(0, 40);
        var play = Kit.Button("PlayJourney", "Lobby/PlayJourney", Palette.Green).At(Anchor.Bottom, 0, 370);

        play.Add(new BtnSetGameModeCtrl { gameMode = GameModes.Journey, disableButtonOnClick = true });
        play.onClick.Add(play.Add(new TriggerScreenShownJourneyCtrl()).TriggerEvent);
        play.onClick.Add(toGame.LoadScene);
        return new Node("Journey") { picture, play };
    }
}
