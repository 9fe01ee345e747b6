using Ironfern.HapticsModule.States;

namespace Ironfern.HapticsModule.Commands;

/// <summary>Vibrates, whatever the settings say. A moment of the game goes through <see cref="HapticGate"/> instead.</summary>
public static class TriggerRawHapticsCmd
{
    public static void Execute(int duration, float scale) => HapticState.TriggerRaw(duration, scale);

    public static void Execute() => HapticState.TriggerRaw();
}
