namespace Mossgrove.Common.Helpers;

/// <summary>Shared waits, so that a routine makes no new object each time it pauses.</summary>
public static class Helpers
{
    static readonly Dictionary<float, Wait> Waits = [];

    /// <summary>Entries are kept for good: for a computed or random duration use <see cref="Wait.Seconds"/>.</summary>
    public static Wait GetWaitForSeconds(float seconds) =>
        Waits.TryGetValue(seconds, out var wait) ? wait : Waits[seconds] = Wait.Seconds(seconds);
}
