namespace Zandrel;

/// <summary>Milliseconds since the app was launched.</summary>
public static class StartupTime
{
    public static bool Initialized() => true;

    public static long GetTimeFromStartup() => Providers.Current.StartupTime.TimeSinceOnCreate("GetTimeFromStartup");

    /// <summary>This platform does not offer the kernel's figure.</summary>
    public static long GetTimeFromStartupSysctl() => 0;
}
