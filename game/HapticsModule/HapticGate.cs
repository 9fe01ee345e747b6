/*
 * Each kind of pulse hands Pulse a function that picks its duration and scale from the server's
 * config. Pulse runs it only once the gates have passed, then vibrates through
 * TriggerRawHapticsCmd.
 */
using Ironfern.HapticsModule.Commands;
using Ironfern.HapticsModule.States;
using Ironfern.SettingsModule.States;

namespace Ironfern.HapticsModule;

/// <summary>The game's three kinds of pulse. Each is felt only when the device, the player and the settings all allow it.</summary>
public static class HapticGate
{
    /// <summary>
    /// Reading HapticsSupported also initialises the haptics, which TriggerRaw needs before it can
    /// do anything.
    /// </summary>
    public static bool PlayerCanFeel => HapticState.HapticsSupported && SettingsState.SettingsData.hapticsEnabled;

    public static void Tap() => Pulse(static config => (config.GetDuration(), config.GetNormalisedScale()));

    public static void ClearPreview() =>
        Pulse(static config => (config.GetDurationClearPreview(), config.GetNormalisedScaleClearPreview()));

    public static void BigThump() => Pulse(static config => (config.GetDurationBigThump(), config.GetBigThumpNormalisedScale()));

    static void Pulse(Func<HapticConfig, (int Duration, float Scale)> kind)
    {
        if (!PlayerCanFeel || GameServerState.GameServerConfig.HapticConfig.GetValue() is not { enabled: true } config) return;

        var (duration, scale) = kind(config);
        // A duration or scale of 0 in the config silences that one kind and leaves the others
        // working.
        if (duration > 0 && scale > 0) TriggerRawHapticsCmd.Execute(duration, scale);
    }
}
