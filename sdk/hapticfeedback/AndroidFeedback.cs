namespace Zandrel.HapticFeedback;

/// <summary>Haptics on a device that plays on/off patterns.</summary>
public sealed class AndroidFeedback(IAndroidNativeWrapper nativeWrapper) : IHapticFeedback
{
    const int DefaultVibration = 200;

    readonly ShapeBuilderOffOnIntervals builder = new(nativeWrapper);

    public bool HapticFeedbackEnabled
    {
        get => Prefs.GetInt(FeedbackUtils.HapticFeedbackEnabledPrefsKey, 1) > 0;
        set
        {
            Prefs.SetInt(FeedbackUtils.HapticFeedbackEnabledPrefsKey, value ? 1 : 0);
            Prefs.Save();
            StopAll();
        }
    }

    public bool IsHapticSupported => nativeWrapper.IsHapticSupported;

    public void TriggerRaw(int duration, float scale)
    {
        if (!HapticFeedbackEnabled) return;

        BuildNewShape().Buzz(duration, scale);
        nativeWrapper.TriggerRaw(builder.CreateRaw());
    }

    public void TriggerShape(IHapticShape? shape)
    {
        if (HapticFeedbackEnabled && shape is NativeCachedShape id) nativeWrapper.TriggerShape(id);
    }

    public void StopAll() => nativeWrapper.StopVibrating();

    public IShapeBuilder BuildNewShape()
    {
        builder.Reset();
        return builder;
    }

    /// <summary>One plain short vibration, whatever the switch says: the use that makes a build ask for the permission.</summary>
    public void AddPermissions() => nativeWrapper.TriggerRaw([0, DefaultVibration]);
}
