/*
 * Wires the screen's sliders to their labels and its buttons straight to HapticState, so neither
 * the player's setting nor the server's config is asked as it is in HapticGate.
 */
using Ironfern.HapticsModule.States;
using Ironfern.SceneManagement.Controllers;

namespace Ironfern.HapticsModule.Controllers;

/// <summary>A developer's screen for trying pulses on a device.</summary>
public sealed class HapticTestCtrl : Behaviour
{
    public required Slider durationSlider;
    public required Label durationValue;
    public required Slider scaleSlider;
    public required Label scaleValue;
    public required Button triggerRawButton;
    public required Button triggerShapeButton;
    public required Button stopAllButton;
    public required Button goToGameButton;
    public required LoadSceneCtrl loadSceneCtrl;

    protected override void OnCreated()
    {
        durationSlider.onValueChanged.Add(value => durationValue.Text = $"{value}");
        scaleSlider.onValueChanged.Add(value => scaleValue.Text = $"{value}");
        // Takes no arguments, so the pulse uses the duration and scale that HapticState holds.
        triggerRawButton.onClick.Add(HapticState.TriggerRaw);
        triggerShapeButton.onClick.Add(HapticState.TriggerShape);
        stopAllButton.onClick.Add(HapticState.StopAllHaptics);
        goToGameButton.onClick.Add(loadSceneCtrl.LoadScene);
    }

    /// <summary>
    /// The buttons never read HapticsSupported, which would initialise the haptics on its own;
    /// without this call their pulses would do nothing.
    /// </summary>
    protected override void OnStarted() => HapticState.InitHaptic();
}
