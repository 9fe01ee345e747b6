namespace Ironfern.DataModels;

/// <summary>Whether the device vibrates, and how.</summary>
public sealed class HapticConfig
{
    public bool enabled;
    public HapticConfigValues? configValues;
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
