using Ironfern.DebugMenuModule.Controllers;
using Ironfern.SceneManagement.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes.Game;

/// <summary>The tester's view of a game: a scene of its own, loaded beside the board. It shows nothing outside debug mode.</summary>
public static class DebugOverlay
{
    public const string Name = "4-DebugOverlay";

    static readonly TextStyle Small = new(26) { Outline = Palette.Ink };

    /// <summary>A level's goals are announced when this loader reports, so the game scene needs it for players too.</summary>
    public static Node Loader() => new("AdditiveScenes") { new LoadAdditiveScenesCtrl { scenesToLoad = [Name], triggerOnComplete = true } };

    public static Node Build()
    {
        var lines = Kit.Label(Small).Stretched(24, 170, 24, 0).Aligned(Anchor.TopLeft);
        var source = Kit.Label(Small).Stretched().Aligned(Anchor.BottomLeft);
        var sourceButton = new Button("CopyConfigAddress") { new HitTarget(), source }.Sized(1032, 110).At(Anchor.Bottom, 0, 64);
        var buttons = new Node("Buttons").Inactive();
        var backdrop = Kit.Backdrop().Inactive();

        var ctrl = new DebugCtrl { _tmpDebug = lines, _tmpCdnUrl = source, debugButtonsContainer = buttons };
        sourceButton.onClick.Add(ctrl.HandleCdnTap);
        sourceButton.Active = GameSettingsDataModel.IsDebugModeEnabled;

        var root = new Node("DebugOverlay")
        {
            ctrl,
            new EnableObjectIfAdditiveSceneCtrl { targetObject = backdrop },
            backdrop,
            lines,
            sourceButton,
            buttons,
        }.OnLayer(Layers.Effects);

        return GameSettingsDataModel.IsDebugModeEnabled ? root.With(GeneratorPanel.Build()) : root;
    }
}
