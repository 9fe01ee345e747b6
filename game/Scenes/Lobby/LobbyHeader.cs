using Ironfern.UiModule.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The top 320 units of the lobby: the logo, and a round button in each corner.</summary>
static class LobbyHeader
{
    public static Node Build() => new("Header")
    {
        Kit.Logo().Scaled(0.9f).At(Anchor.Top, 0, -226)
            .With(new CosSinMovementCtrl { cosEnabled = false, sinModifier = 6, sinFrequency = 1.4f }),
        SettingsScreen.Gear(),
        AwardsScreen.Opener(),
    };
}
