using Ironfern.AssetBundleModule.Controllers;
using Ironfern.DebugMenuModule.Controllers;
using Ironfern.LobbyModule.Controllers;
using Ironfern.PopupModule;
using Ironfern.PopupModule.Commands;
using Quadrine.Look;

namespace Ironfern.Scenes.Lobby;

/// <summary>The testers' menu, behind ten taps on the settings' version number. No player sees it, so it is not translated.</summary>
static class DebugMenu
{
    const string State = "debug-menu";

    static readonly TextStyle Small = TextStyle.Caption with { Size = TextStyle.Smallest };

    public static Button VersionButton()
    {
        var version = Kit.Label(TextStyle.Caption);
        var button = new Button("Version") { new Touchable().Stretched(), version, new SetAppVersionTextCtrl { text = version } };
        return button.Sized(240, 48).With(new LoadDebugMenuController { button = button, context = Wire.Default, state = State });
    }

    public static Node Build()
    {
        var rows = Kit.Column(12);
        var ctrl = new DebugMenuCtrl
        {
            externalId = Identifier(rows, "ExternalId", "External ID"),
            installId = Identifier(rows, "InstallId", "Install ID"),
            publicId = Identifier(rows, "PublicId", "Public ID"),
            pushToken = Identifier(rows, "PushToken", "Push token"),
            idfa = Identifier(rows, "AdvertisingId", "Advertising ID"),
            idfv = Identifier(rows, "DeviceId", "Device ID"),
            sdkLogsToggle = Switch(rows, "SdkLogs", "SDK logs"),
            sdkMediationLogsToggle = Switch(rows, "MediationLogs", "Mediation logs"),
        };
        var mediation = Kit.PlainButton("MediationDebugger", "Mediation debugger", Palette.Blue, ButtonSize.Small with { Width = 560 });
        var replay = Kit.PlainButton("ReplayReveal", "Replay a page's reveal", Palette.Blue, ButtonSize.Small with { Width = 560 });
        var clearCache = Kit.PlainButton("ClearBundleCache", "Clear the bundle cache", Palette.Red, ButtonSize.Small with { Width = 560 });
        var reveal = new GridItemTestEventTriggerCtrl();
        var popup = Kit.Popup(rows, mediation, replay, clearCache).Titled(out var title).WithCloseButton(out var close, "CloseDebugMenu").Inactive();
        title.Text = "Debug";

        ctrl.sdkLogsToggle.onValueChanged.Add(ctrl.SetSdkLogsState);
        ctrl.sdkMediationLogsToggle.onValueChanged.Add(ctrl.SetSdkMediationLogsState);
        mediation.onClick.Add(ctrl.ShowMediationDebugger);
        close.SetsState(Wire.Default, Wire.Back);
        replay.SetsState(Wire.Default, Wire.Back);
        replay.onClick.Add(reveal.TriggerEvent);

        // The cache empties as its controller starts, so each press starts one.
        var cleared = new PopupAction("Ok", "OK");
        cleared.Callback.Add(ClosePopupCmd.Execute);
        clearCache.onClick.Add(() => popup.Add(new ClearCacheCtrl()));
        clearCache.onClick.Add(() => ShowPopupCmd.Execute(new PopupConfig("Bundle cache cleared", ShowCloseButton: true, cleared)));

        return new Node("DebugMenu")
        {
            Wire.OnState(Wire.Default, State, popup.Open, popup.Close),
            Wire.OnState(Wire.Default, State, left: ClosePopupCmd.Execute),
            Wire.BackKey(Wire.Default, from: State),
            reveal,
            popup.With(ctrl),
        };
    }

    static DebugMenuLabelCtrl Identifier(Node rows, string name, string caption)
    {
        var value = Kit.Label(Small, $"<color=#FFCB38>{caption}</color><br><size=80%>{{0}}</size>");
        value.Stretched(28, 6, 28, 6).Aligned(Anchor.Left);
        value.MinFontSize = 18;
        var ctrl = new DebugMenuLabelCtrl { textElement = value };
        var row = rows.Add(Kit.Pressable($"Copy{name}", Kit.PopupContentWidth, 124, ctrl, Kit.Well(), value));

        var ok = new PopupAction("Ok", "OK");
        ok.Callback.Add(ClosePopupCmd.Execute);
        row.onClick.Add(ctrl.CopyToClipboard);
        row.onClick.Add(() => ShowPopupCmd.Execute(new PopupConfig($"{caption} copied", ShowCloseButton: true, ok)));
        return ctrl;
    }

    static Toggle Switch(Node rows, string name, string caption)
    {
        var toggle = Kit.Toggle(name).At(Anchor.Right, -112);
        var label = Kit.Label(TextStyle.Body, caption).Pivoted(Anchor.Left).At(Anchor.Left, 28);
        rows.Add(new Node($"{name}Row") { Kit.Well(), label, toggle }.Sized(Kit.PopupContentWidth, 116));
        return toggle;
    }
}
