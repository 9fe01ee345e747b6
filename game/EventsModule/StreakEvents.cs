namespace Ironfern.EventsModule;

/// <summary>News of the streak.</summary>
public static class StreakEvents
{
    /// <summary>A placement cleared nothing while a streak was at stake.</summary>
    public static Action? StreakMissed;
}
