using Ironfern.AudioModule.Controllers;
using Ironfern.Game.Constants;
using Ironfern.Game.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>Everything that follows the last move: the offer of a revive, and the screens of a loss, a record and a won level.</summary>
static class RoundEnd
{
    public static Node Build()
    {
        var failure = new GameFailedCtrl();
        var noSpace = NoSpaceBanner(out var noSpaceCtrl);

        // Opening the settings from here would leave the state and enter it again, and so end the round twice.
        var shield = new HitTarget("Shield") { FillsWindow = true };

        var root = new Node("RoundEnd")
        {
            failure,
            noSpaceCtrl,
            shield.HiddenUnless(Wire.Default, RoundStates.Failed, RoundStates.Success),
            Wire.OnState(Wire.Default, RoundStates.Failed, failure.HandleGameFailed),
            shield,
            noSpace,
            RevivePopup.Build(),
            GameOverScreens.Build(noSpaceCtrl),
            ResultsScreen.Build(noSpaceCtrl),
            LevelWonScreen.Build(),
        }.OnLayer(Layers.Screen);

        if (GameSettingsDataModel.IsDebugModeEnabled && GameStates.GameMode == GameModes.Journey) root.Add(ForceWinButton());
        return root;
    }

    static Button ForceWinButton() => Kit.IconButton("ForceWin", "icons/check", Palette.Orange, 96)
        .At(Anchor.TopRight, -100, -230).OnLayer(Layers.Hud).With(new ForceGameWinBtnCtrl());

    static Node NoSpaceBanner(out NoSpaceLeftCtrl ctrl)
    {
        var banner = new Node("NoSpaceLeft")
        {
            Kit.Glow(0, Palette.Ink).Sized(1500, 700),
            Kit.Slab(Palette.Red),
            Kit.Text("Game/NoSpaceLeft", TextStyle.On(Palette.Red, 96)).Stretched(40, 0, 40, 14),
        }.Sized(860, 200).At(0, 40);

        string[] endings = [GameFailedCtrl.GameOver, GameFailedCtrl.Results];
        var sounds = new PlaySoundEffectFromEvent();
        ctrl = new NoSpaceLeftCtrl { noSpaceLeftText = banner };
        return new Node("NoSpace")
        {
            sounds,
            banner.HiddenUnless(RoundStates.Failed, endings),
            Wire.OnState(RoundStates.Failed, endings, () => sounds.PlayNoSpaceLeftStingers(0)),
            banner,
        };
    }
}
