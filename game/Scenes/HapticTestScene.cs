/*
 * Builds a screen of two sliders and four buttons for trying out vibrations. The sliders write
 * their values to HapticState, while the controller holds the buttons and value labels. Moving the
 * strength slider also buzzes, so a strength can be felt as it is chosen.
 */
using Ironfern.HapticsModule.Controllers;
using Ironfern.HapticsModule.States;
using Ironfern.SceneManagement.Controllers;
using Quadrine.Look;

namespace Ironfern.Scenes;

/// <summary>For developers only, which is why its texts are not translated.</summary>
public static class HapticTestScene
{
    public const string Name = "HapticTest";

    public static Node Build()
    {
        // The labels' first texts, 1000 and 0.5, repeat the values given to the sliders below;
        // change them together.
        var ctrl = new HapticTestCtrl
        {
            durationSlider = Kit.Slider("Duration", 700),
            durationValue = Kit.Label(TextStyle.Number, "1000"),
            scaleSlider = Kit.Slider("Strength", 700),
            scaleValue = Kit.Label(TextStyle.Number, "0.5"),
            triggerRawButton = Kit.PlainButton("Buzz", "Buzz", Palette.Green, ButtonSize.Medium),
            triggerShapeButton = Kit.PlainButton("Shape", "Shape", Palette.Blue, ButtonSize.Medium),
            stopAllButton = Kit.PlainButton("Stop", "Stop", Palette.Red, ButtonSize.Medium),
            goToGameButton = Kit.PlainButton("Game", "To the game", Palette.Slate, ButtonSize.Medium),
            loadSceneCtrl = new LoadSceneCtrl { sceneNameToLoad = SplashScene.Name },
        };
        // Max is assigned before Value, so that 1000 lies within the range by the time it is set.
        // Both sliders get their values before the listeners below exist, so building the scene
        // doesn't buzz through them.
        var (duration, strength) = (ctrl.durationSlider, ctrl.scaleSlider);
        (duration.Max, duration.WholeNumbers, duration.Value, strength.Value) = (2000, true, 1000, 0.5f);

        var (trigger, stop) = (new TriggerHapticsCtrl(), new StopHapticsCtrl());
        // WholeNumbers is on, so the cast to int drops no fraction.
        duration.onValueChanged.Add(value => HapticState.SetDuration((int)value));
        strength.onValueChanged.Add(HapticState.SetScale);
        // Added after SetScale, so the new strength is already stored when this 30-long sample
        // plays.
        strength.onValueChanged.Add(value => trigger.TriggerRawHaptics(duration: 30, value));
        ctrl.goToGameButton.onClick.Add(stop.StopHaptics);

        return new Node("HapticTest")
        {
            ctrl,
            ctrl.loadSceneCtrl,
            trigger,
            stop,
            Kit.Backdrop(),
            Kit.Column(
                40,
                Kit.Row(24, Kit.Label(TextStyle.Body, "Milliseconds"), ctrl.durationValue),
                duration,
                Kit.Row(24, Kit.Label(TextStyle.Body, "Strength"), ctrl.scaleValue),
                strength,
                Kit.Row(28, ctrl.triggerRawButton, ctrl.triggerShapeButton),
                Kit.Row(28, ctrl.stopAllButton, ctrl.goToGameButton)),
        };
    }
}
