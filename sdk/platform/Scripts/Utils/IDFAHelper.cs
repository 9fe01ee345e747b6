namespace Zandrel;

/// <summary>Keeps the advertising id for the run. It is all zeros when tracking is limited or nothing is known.</summary>
public static class IDFAHelper
{
    public const string ZeroIDFA = IDFAPlugin.ZeroIDFA;

    const int MostWaits = 10;
    const int MillisecondsPerWait = 1000;

    static string idfa = "";

    public static event Action? ForceRefreshed;

    static bool IsKnown => !string.IsNullOrEmpty(idfa);

    public static string Get() => IsKnown ? idfa : ZeroIDFA;

    public static async Task<string> GetAsync()
    {
        if (IsKnown) return idfa;

        var requested = IDFAPlugin.RequestIDFA(static (id, trackingEnabled) => idfa = trackingEnabled ? id : ZeroIDFA);
        for (var waits = 0; requested && !IsKnown && waits < MostWaits; waits++) await Clock.Delay(MillisecondsPerWait);
        return Get();
    }

    /// <summary>Asks the device again, for after the player has answered a tracking prompt.</summary>
    public static async Task<string> ForceRefresh()
    {
        idfa = "";
        var id = await GetAsync();
        ForceRefreshed?.Invoke();
        return id;
    }
}
