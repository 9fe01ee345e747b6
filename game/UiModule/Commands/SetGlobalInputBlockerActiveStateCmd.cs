using Ironfern.UiModule.States;
using Zandrel;

namespace Ironfern.UiModule.Commands;

/// <summary>Blocks or frees the pointer and the keys under a feature's own key. Null leaves that kind of input as it is.</summary>
public static class SetGlobalInputBlockerActiveStateCmd
{
    /// <summary>Nothing lifts a key at a scene change: whoever blocks must also free when it is disabled.</summary>
    public static void Execute(string? inputBlockerKey, bool? desiredTouchInputBlockerActiveState, bool? desiredHardwareInputBlockerState)
    {
        if (string.IsNullOrEmpty(inputBlockerKey)) return;

        var (touch, hardware) = (desiredTouchInputBlockerActiveState, desiredHardwareInputBlockerState);
        if (touch == true) InputBlockerState.RegisterTouchInputBlocker(inputBlockerKey);
        if (touch == false) InputBlockerState.UnregisterTouchInputBlocker(inputBlockerKey);
        if (hardware == true) InputBlockerState.RegisterHardwareInputBlocker(inputBlockerKey);
        if (hardware == false) InputBlockerState.UnregisterHardwareInputBlocker(inputBlockerKey);

        SDK.SetCrashMetadata(nameof(SetGlobalInputBlockerActiveStateCmd), $"inputBlockerKey: {inputBlockerKey}, {touch}, {hardware}");
    }
}
