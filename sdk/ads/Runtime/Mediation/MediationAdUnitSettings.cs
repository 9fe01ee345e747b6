namespace Zandrel.Ads;

/// <summary>A unit's settings, with whether the mediation service may retry its failed loads by itself.</summary>
public class MediationAdUnitSettings(Func<string?> adUnitId, Func<float> cpmFloor, bool autoRetryEnabled)
    : AdUnitSettings(adUnitId, cpmFloor)
{
    public MediationAdUnitSettings(MediationAdUnitData entry)
        : this(() => PlatformHelper.GetId(entry.IosAdUnitId, entry.AndroidAdUnitId), () => entry.CpmFloor, entry.RetryEnabled)
    {
    }

    public bool AutoRetryEnabled { get; } = autoRetryEnabled;
}
