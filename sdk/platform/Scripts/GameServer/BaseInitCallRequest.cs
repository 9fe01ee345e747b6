/*
 * Gathers what the server is told about the device, the app and the player's attribution in an
 * init call. GameServer.Attempt creates a derived request, awaits DescribeDevice, and then sets
 * CustomAttributes and BuildVariant itself before posting. Serialization is opt-in, so a field
 * added here is only sent if it has a JsonProperty. An exception from DescribeDevice ends that
 * attempt, and the call is tried again after a wait.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Zandrel;

/// <summary>The device facts that both init calls send.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class BaseInitCallRequest : RequestMessage
{
    [JsonProperty("os")] public string? OperatingSystem;
    [JsonProperty("language_code")] public string? LanguageCode;
    [JsonProperty("idfa")] public string? IDFA;
    [JsonProperty("idfv")] public string? DeviceId;
    [JsonProperty("device_model")] public string? DeviceModel;
    [JsonProperty("app_version")] public string? AppVersion;
    [JsonProperty("screen")] public ScreenInfo? Screen;
    [JsonProperty("utc_offset")] public string? UtcOffset;
    [JsonProperty("session_id")] public int SessionNumber;
    [JsonProperty("attribution")] public AttributionData? Attribution;
    [JsonProperty("installed_applications")] public List<string>? InstalledApps;
    [JsonProperty("custom_attributes")] public Dictionary<string, string>? CustomAttributes;
    [JsonProperty("install_mode")] public string? InstallMode;
    [JsonProperty("set_app_id")] public string? SetAppId;
    [JsonProperty("build_variant")] public string? BuildVariant;
    [JsonProperty("ram_capacity")] public long RamCapacity;

    /// <summary>Takes up to 10 s for each of the two ids that the device is slow to give.</summary>
    internal async Task DescribeDevice()
    {
        // The two ids are awaited one after the other, so together they can hold up the call for
        // about 20 s. The facts below are read after that wait.
        IDFA = await IDFAHelper.GetAsync();
        SetAppId = await SetAppIdPlugin.RequestSetAppId();
        OperatingSystem = Device.OperatingSystem;
        // The namespace is needed because the field of the same name hides the type here.
        LanguageCode = Zandrel.LanguageCode.Get();
        DeviceId = Device.UniqueId;
        DeviceModel = Device.Model;
        AppVersion = App.Version;
        Screen = new ScreenInfo { Width = Quadrine.Engine.Screen.Width, Height = Quadrine.Engine.Screen.Height, Dpi = QRBScreen.dpi };
        // The constant format has no plus sign: UTC+5:30 gives 05:30:00 and UTC-3 gives -03:00:00.
        UtcOffset = Clock.TimeZone.GetUtcOffset(Clock.UtcNow).ToString("c", CultureInfo.InvariantCulture);
        SessionNumber = SDKCore.Stats.SessionCount;
        // Read anew for each attempt, so a re-init forced by changed conversion data sends the new
        // source and campaign.
        Attribution = new AttributionData { MediaSource = SDKCore.Attribution.MediaSource, Campaign = SDKCore.Attribution.Campaign };
        InstalledApps = CrossPromoHelper.InstalledApps();
        InstallMode = Providers.Current.Packages.InstallerName;
        RamCapacity = MemoryPlugin.GetMemoryInfo().TotalMemoryMb;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class ScreenInfo
    {
        [JsonProperty("width")] public int Width;
        [JsonProperty("height")] public int Height;
        [JsonProperty("dpi")] public float Dpi;
    }

    [JsonObject(MemberSerialization.OptIn)]
    public sealed class AttributionData
    {
        [JsonProperty("media_source")] public string? MediaSource = "";
        [JsonProperty("campaign")] public string? Campaign = "";
    }
}
