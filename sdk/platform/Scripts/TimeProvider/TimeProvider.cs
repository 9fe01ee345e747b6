namespace Zandrel.Time;

/// <summary>A replaceable clock. By default it reads the engine's.</summary>
public abstract class TimeProvider
{
    static readonly long MinTicks = DateTime.MinValue.Ticks;
    static readonly long MaxTicks = DateTime.MaxValue.Ticks;

    public static TimeProvider System { get; } = new SystemTimeProvider();

    public virtual DateTimeOffset GetUtcNow() => new(Clock.UtcNow.Ticks, TimeSpan.Zero);

    public virtual TimeZoneInfo? LocalTimeZone => Clock.TimeZone;

    public DateTimeOffset GetLocalNow()
    {
        var utc = GetUtcNow();
        var zone = LocalTimeZone
            ?? throw new InvalidOperationException("The operation cannot be performed when TimeProvider.LocalTimeZone is null.");

        var offset = zone.GetUtcOffset(utc);
        if (offset == TimeSpan.Zero) return utc;

        return new DateTimeOffset(Math.Clamp(utc.UtcTicks + offset.Ticks, MinTicks, MaxTicks), offset);
    }
}
