/*
 * Puts the vibrator plugin behind an interface that AndroidFeedback and its shape builder call.
 * The constructor keeps the plugin only if haptics are supported at that moment, and each call
 * then goes through Plugin, which throws if none was kept. HapticFeedbackFactory therefore reads
 * IsHapticSupported before it uses the wrapper.
 */
namespace Zandrel.HapticFeedback;

/// <summary>What the haptics package asks of the platform.</summary>
public interface IAndroidNativeWrapper
{
    bool IsHapticSupported { get; }

    int RegisterShape(long[] timings);

    void TriggerShape(int id);

    void TriggerRaw(long[] timings);

    void StopVibrating();
}

/// <summary>Reaches the vibrator plugin, on a system new enough to play patterns.</summary>
public sealed class AndroidNativeWrapper : IAndroidNativeWrapper
{
    const int FirstLevelWithPatterns = 26;

    readonly IVibratorPlugin? nativeObject;

    public AndroidNativeWrapper() => nativeObject = IsHapticSupported ? Providers.Current.Vibrator : null;

    /// <summary>
    /// The level is tested first, so below 26 the plugin is not asked about a motor.
    /// </summary>
    public bool IsHapticSupported => NativeAndroidData.GetSdkVersion() >= FirstLevelWithPatterns && Providers.Current.Vibrator.HasMotor;

    IVibratorPlugin Plugin => nativeObject ?? throw new NotSupportedException("This system cannot play vibration patterns.");

    public int RegisterShape(long[] timings) => Plugin.registerShape(timings);

    public void TriggerShape(int id) => Plugin.triggerShape(id);

    public void TriggerRaw(long[] timings) => Plugin.triggerRaw(timings);

    public void StopVibrating() => Plugin.stopVibrating();
}
