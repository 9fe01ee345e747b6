namespace Zandrel.HapticFeedback;

/// <summary>Chooses the haptics that suit this device.</summary>
public static class HapticFeedbackFactory
{
    public static IHapticFeedback Create() =>
        new AndroidNativeWrapper() is { IsHapticSupported: true } wrapper ? new AndroidFeedback(wrapper) : new NoFeedback();
}
