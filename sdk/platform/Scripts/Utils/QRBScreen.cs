namespace Zandrel;

/// <summary>The screen's density: a remote override for the device model, else a known figure for it, else the engine's.</summary>
public static class QRBScreen
{
    static bool initialized;
    static Dictionary<string, float>? overrides;

    public static float dpi
    {
        get
        {
            if (!initialized)
            {
                SDKCore.RemoteConfig.Updated += UpdateOverrides;
                UpdateOverrides();
                initialized = true;
            }

            if (overrides is not null && overrides.TryGetValue(Device.Model, out var density)) return density;
            return KnownDensities.Of(Device.Model) ?? Screen.Dpi;
        }
    }

    public static void UpdateOverrides() => overrides = SDKCore.RemoteConfig.Get<Dictionary<string, float>>("ios_screen_dpi_overrides");
}
