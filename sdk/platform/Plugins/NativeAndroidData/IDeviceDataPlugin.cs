namespace Zandrel;

/// <summary>Descriptions of the device and of this install, each the text of a JSON object, or empty.</summary>
public interface IDeviceDataPlugin
{
    /// <summary>The system's API level.</summary>
    int SdkVersion { get; }

    string? GetCarrierData();

    string? GetDeviceData();

    string? GetDeviceInstallData();

    string? GetPlayStoreAvailableData();

    string? GetInstallSourceData();

    /// <summary>The callback may be called later, on any thread.</summary>
    void RequestReferrerInstallData(InstallReferrerCallback callback);
}
