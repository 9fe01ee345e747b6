using Zandrel;

namespace Ironfern.PerformanceModule;

/// <summary>Logs the moments that explain a crash or a sudden end: memory running short, unloading and quitting.</summary>
public static class PerformanceMonitor
{
    const string Tag = "[MG][PerformanceMonitor]";

    /// <summary>Once, before anything else.</summary>
    public static void SubsystemRegistration()
    {
        App.MemoryUsageChanged += ApplicationOnMemoryUsageChanged;
        App.LowMemory += () => LogMoment("ApplicationOnLowMemory");
        App.Quitting += () => LogMoment("ApplicationOnQuitting");
        App.Unloading += () => LogMoment("ApplicationOnUnloading");
    }

    static void ApplicationOnMemoryUsageChanged(MemoryUsage usage)
    {
        Log.Info($"{Tag}[{nameof(ApplicationOnMemoryUsageChanged)}] -> memoryUsageChange: {usage}, {(float)Clock.RealTime}");
        SDK.SetCrashMetadata(nameof(ApplicationOnMemoryUsageChanged), usage.ToString());
    }

    static void LogMoment(string name) => Log.Info($"{Tag}[{name}] -> {(float)Clock.RealTime}");
}
