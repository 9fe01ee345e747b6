using Zandrel.HapticFeedback;

namespace Ironfern.HapticsModule.States;

/// <summary>The game's hold on the device's haptics. Until they are initialised, nothing vibrates.</summary>
public static class HapticState
{
    static IHapticFeedback? _hapticFeedback;
    static int _rawDuration = 1000;
    static float _rawScale = 0.5f;

    /// <summary>Initialises the haptics when nothing has yet.</summary>
    public static bool HapticsSupported
    {
        get
        {
            InitHaptic();
            return _hapticFeedback is { IsHapticSupported: true };
        }
    }

    public static void InitHaptic()
    {
        if (_hapticFeedback is not null) return;

        // The SDK's own switch stays on: the player's is the one in the settings.
        _hapticFeedback = HapticFeedbackFactory.Create();
        if (_hapticFeedback.IsHapticSupported) _hapticFeedback.HapticFeedbackEnabled = true;
    }

    public static void TriggerRaw(int duration, float scale) => _hapticFeedback?.TriggerRaw(duration, scale);

    public static void TriggerRaw() => TriggerRaw(_rawDuration, _rawScale);

    /// <summary>The game registers no shapes, so there is none to play.</summary>
    public static void TriggerShape() { }

    public static void StopAllHaptics() => _hapticFeedback?.StopAll();

    public static void SetDuration(int duration) => _rawDuration = duration;

    public static void SetScale(float scale) => _rawScale = scale;
}
