using Ironfern.AnalyticsModule.Controllers;
using Ironfern.Game.Controllers;
using Ironfern.LobbyModule.Controllers;
using Ironfern.MainMenu.Controllers;
using Ironfern.UiModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The top 320 units of the lobby: the logo, and a round button in each corner.</summary>
static class LobbyHeader
{
    public static Node Build()
    {
        var bobbing = Kit.Logo().Scaled(0.9f).At(Anchor.Top, 0, -226)
            .With(new CosSinMovementCtrl { cosEnabled = false, sinModifier = 6, sinFrequency = 1.4f });
        var still = Kit.Logo().Named("StillLogo").Scaled(0.9f).At(Anchor.Top, 0, -226).Inactive();

        return new Node("Header")
        {
            new LobbyLogoAnimationCtrl { animatedLogo = bobbing, staticLogo = still },
            bobbing,
            still,
            SettingsScreen.Gear(),
            AwardsScreen.Opener(),
            DailyButton(),
        };
    }

    /// <summary>
    /// Hidden until the server has answered, and then shown only when it turns daily play on. The game has no daily play of its own,
    /// so the button only reports the visit.
    /// </summary>
    static Node DailyButton()
    {
        var daily = Kit.IconButton("Daily", "icons/record-day").At(Anchor.TopLeft, 236, -96).OnLayer(Layers.Hud);
        var tapped = new TriggerEventOnClickCtrl { button = daily };
        tapped.onButtonClicked.Add(daily.Add(new TriggerScreenShownMainMenuDailyBtnCtrl()).TriggerEvent);

        return new Node("Daily") { new MainMenuConfigHandlerCtrl { btnDaily = daily }, tapped, daily.Inactive() };
    }
}
