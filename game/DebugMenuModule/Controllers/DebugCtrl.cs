/*
 * Refreshes two labels on each update, one for the configuration's source and one for the debug
 * text, each left empty while its DebugState switch is off. The debug buttons instead follow their
 * switch through an event, subscribed only while the component is enabled. The frame counters here
 * are advanced by DebugLines.
 */
using System.Text;
using Ironfern.DebugMenuModule.States;
using Ironfern.InvisibleHandConfigModule.States;
using Ironfern.NetworkingModule.Queries;

namespace Ironfern.DebugMenuModule.Controllers;

/// <summary>The tester's overlay on the game: the frame rate, the generator's state, and where its configuration came from.</summary>
public sealed partial class DebugCtrl : Behaviour
{
    public required Label _tmpDebug;
    public required Label _tmpCdnUrl;
    public Node? debugButtonsContainer;
    public bool showFps = true;

    /// <summary>Seconds to a sample of the frame rate.</summary>
    public float updateInterval = 1;

    readonly StringBuilder sb = new();
    double _lastInterval;
    int _frames;
    float fpsDisplay;

    public void HandleCdnTap()
    {
        var address = InvisibleHandConfigState.GetInvisibleHandCdnUrl() ?? "";
        Device.Clipboard = address;
        Log.Info($"HandleCdnTap -> {address}");
    }

    protected override void OnCreated()
    {
        // Outside debug mode the component turns itself off.
        if (!GameSettingsDataModel.IsDebugModeEnabled) Enabled = false;
    }

    /// <summary>
    /// Must stay paired with the removal in OnDisabled, or enabling again would add a second
    /// handler.
    /// </summary>
    protected override void OnEnabled() => DebugState.ShowDebugButtons.ValueChanged += ShowButtonsIfWanted;

    protected override void OnDisabled() => DebugState.ShowDebugButtons.ValueChanged -= ShowButtonsIfWanted;

    protected override void OnStarted()
    {
        _lastInterval = Clock.RealTime;
        // Applies the current value at once, without waiting for the switch to change.
        ShowButtonsIfWanted();
    }

    protected override void OnUpdate()
    {
        _tmpCdnUrl.Text = DebugState.ShowCdnInfo.GetValue() ? ConfigSourceLine() : "";
        _tmpDebug.Text = DebugState.ShowDebugInfo.GetValue() ? DebugLines() : "";
    }

    static string ConfigSourceLine()
    {
        var status = IsOfflineQry.Execute() ? "OFFLINE" : "ONLINE";
        var (address, notes) = (InvisibleHandConfigState.GetInvisibleHandCdnUrl(), InvisibleHandConfigState.GetInvisibleHandCdnUrlNotes());
        var source = GameStates.InvHandLoadingMechanic;
        // An address is shown only for a configuration from the game server; other sources show
        // their name and the notes.
        if (source != ConfigLoadedTypes.GameServer) return $"{status}\nConfig loaded from {source}\n{notes}";

        return string.IsNullOrEmpty(address) ? $"{status} -> Config IsNullOrEmpty" : $"{status}\n{address}\n{notes}";
    }

    void ShowButtonsIfWanted() => debugButtonsContainer?.SetActive(DebugState.ShowDebugButtons.GetValue());

    void SampleFrameRate()
    {
        _frames++;
        var elapsed = Clock.RealTime - _lastInterval;
        // The right side is worked out before the counters are overwritten, so 61 frames in 1.02
        // seconds give about 59.8, and counting then restarts from 0.
        if (elapsed > updateInterval) (fpsDisplay, _frames, _lastInterval) = ((float)(_frames / elapsed), 0, Clock.RealTime);
    }
}
