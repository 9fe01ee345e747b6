using Ironfern.HapticsModule.States;

namespace Ironfern.HapticsModule.Commands;

/// <summary>Ends any vibration at once.</summary>
public static class StopAllHapticsCmd
{
    public static void Execute() => HapticState.StopAllHaptics();
}
