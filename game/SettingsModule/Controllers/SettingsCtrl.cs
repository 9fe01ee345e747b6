/*
 * Connects the settings rows to SettingsState and runs the restart. OnCreated fills each row from
 * the stored data and hooks its handler, so a flip goes through the row to a setter that saves at
 * once. OnDestroyed undoes the hooks. Rows and controls may be left unassigned, and those are
 * skipped.
 */
using Ironfern.AudioModule;
using Ironfern.GamePersistenceModule.Controllers;
using Ironfern.HapticsModule.States;
using Ironfern.SceneManagement.Controllers;
using Ironfern.SettingsModule.States;

namespace Ironfern.SettingsModule.Controllers;

/// <summary>The settings screen: stores each switch as it is flipped, and restarts the game in progress.</summary>
public sealed class SettingsCtrl : Behaviour
{
    public SettingsToggleCtrl? musicToggleCtrl;
    public SettingsToggleCtrl? soundToggleCtrl;
    public SettingsToggleCtrl? voiceToggleCtrl;
    public SettingsToggleCtrl? vibrationToggleCtrl;
    public bool testIgnoreHapticsAvailability;

    public Button? restartButton;
    public bool muteMusicOnRestart = true;

    /// <summary>It must be on a node that stays active while the screen is closed.</summary>
    public LoadSceneCtrl? loadSceneCtrl;
    public Node? loadingCanvas;

    /// <summary>Added to the screen's own node when it is created.</summary>
    ClearSessionDataCtrl clearSessionData = null!;

    public void ShowLoadingCanvas() => loadingCanvas?.Show();

    public void HideLoadingCanvas() => loadingCanvas?.Hide();

    protected override void OnCreated()
    {
        HideLoadingCanvas();

        var settings = SettingsState.SettingsData;
        musicToggleCtrl?.InitListener(settings.musicEnabled, SettingsState.SetMusicEnabled);
        soundToggleCtrl?.InitListener(settings.soundEnabled, SettingsState.SetSoundEnabled);
        voiceToggleCtrl?.InitListener(settings.voiceEnabled, SettingsState.SetVoiceEnabled);
        vibrationToggleCtrl?.InitListener(settings.hapticsEnabled, OnVibrationToggled);
        restartButton?.onClick.Add(Restart);
        clearSessionData = Node.GetOrAdd<ClearSessionDataCtrl>();
    }

    protected override void OnStarted() => After(0, HideUnsupportedRows);

    protected override void OnDestroyed()
    {
        // InitListener adds a lambda that cannot be named again for removal, so each row clears
        // its toggle's whole listener list.
        foreach (var row in new[] { musicToggleCtrl, soundToggleCtrl, voiceToggleCtrl, vibrationToggleCtrl }) row?.RemoveAllListeners();
        restartButton?.onClick.Remove(Restart);
    }

    static void OnVibrationToggled(bool isOn)
    {
        // Stored before the sample haptic plays, so whatever reads the setting during playback
        // already sees it on.
        SettingsState.SetVibrationEnabled(isOn);
        if (isOn) AudioManager.Instance?.PlayHapticAlone();
    }

    void HideUnsupportedRows()
    {
        // Only the row disappears; the stored haptics setting keeps its value.
        if (!HapticState.HapticsSupported && !testIgnoreHapticsAvailability) vibrationToggleCtrl?.SetToggleRowActive(false);
    }

    void Restart()
    {
        if (muteMusicOnRestart) AudioManager.Instance?.MuteMusicVolume();
        ShowLoadingCanvas();
        // The scene load is handed over as a callback, so ClearSessionDataCtrl decides when it
        // runs; the loading canvas is already up by then.
        clearSessionData.ClearAndSetGameStartTypeToRestart(() => loadSceneCtrl?.LoadScene());
    }
}
