/*
 * Holds vibration settings for both platforms and hands out the number for the device the game
 * runs on. Each getter passes an Android and an iOS value to ForDevice, which picks one at every
 * call, so nothing is cached. The getters do not look at enabled, so a caller has to check it
 * separately.
 */
namespace Ironfern.DataModels;

/// <summary>Whether the device vibrates, and how.</summary>
public sealed class HapticConfig
{
    public bool enabled;
    /// <summary>
    /// May be null; the getters then return 0.
    /// </summary>
    public HapticConfigValues? configValues;

    public int GetDuration() => ForDevice(configValues?.androidDurationInMsec, configValues?.iosDurationInMsec);

    public float GetNormalisedScale() => ForDevice(configValues?.androidNormalisedScale, configValues?.iosNormalisedScale);

    public int GetDurationClearPreview() => ForDevice(configValues?.androidClearPreviewInMsec, configValues?.iosClearPreviewInMsec);

    public float GetNormalisedScaleClearPreview() =>
        ForDevice(configValues?.androidClearPreviewNormalisedScale, configValues?.iosClearPreviewNormalisedScale);

    public int GetDurationBigThump() => ForDevice(configValues?.androidBigThumpDuration, configValues?.iosBigThumpDuration);

    public float GetBigThumpNormalisedScale() =>
        ForDevice(configValues?.androidBigThumpNormalisedScale, configValues?.iosBigThumpNormalisedScale);

    /// <summary>
    /// The struct constraint makes T? a Nullable, so a missing configValues arrives as null and
    /// becomes 0. Any system other than iOS, desktop included, takes the Android value.
    /// </summary>
    static T ForDevice<T>(T? android, T? ios) where T : struct => (OperatingSystem.IsIOS() ? ios : android) ?? default;
}

/// <summary>Durations in milliseconds, and strengths from 0 to 1.</summary>
public sealed class HapticConfigValues
{
    public int androidDurationInMsec;
    public int iosDurationInMsec;
    public int androidClearPreviewInMsec;
    public int iosClearPreviewInMsec;
    public float androidNormalisedScale;
    public float iosNormalisedScale;
    public float androidClearPreviewNormalisedScale;
    public float iosClearPreviewNormalisedScale;
    public float androidBigThumpNormalisedScale;
    public float iosBigThumpNormalisedScale;
    public int androidBigThumpDuration;
    public int iosBigThumpDuration;
}
