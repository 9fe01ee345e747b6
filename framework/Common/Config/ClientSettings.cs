using Newtonsoft.Json;

namespace Mossgrove.Common.Config;

/// <summary>What <see cref="ClientConfig"/> keeps. The two credentials last for one run and never reach the file.</summary>
public sealed class ClientSettings : SettingsBase<ClientSettings>
{
    [JsonIgnore] public string AccessCodeKey { get; set; } = "";
    [JsonIgnore] public string Password { get; set; } = "";

    public string EmailAddress { get; set; } = "";
    public string Nickname { get; set; } = "";
    public string RegionCode { get; set; } = "";
    public float GlobalVolume { get; set; } = 0.8f;
    public float MusicVolume { get; set; } = 0.6f;
    public float UserInterfaceVolume { get; set; } = 0.2f;
}
