namespace Zandrel.Time;

/// <summary>A clock that moves only when told to.</summary>
public class FakeTimeProvider(DateTimeOffset start) : TimeProvider
{
    DateTimeOffset _now = start;
    TimeZoneInfo? _localTimeZone = TimeZoneInfo.Utc;
    TimeSpan _autoAdvanceAmount;

    public FakeTimeProvider() : this(new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero)) { }

    public DateTimeOffset Start { get; } = start;

    /// <summary>Added after every reading.</summary>
    public TimeSpan AutoAdvanceAmount
    {
        get => _autoAdvanceAmount;
        set => _autoAdvanceAmount = value;
    }

    public override DateTimeOffset GetUtcNow()
    {
        var reading = _now;
        _now += _autoAdvanceAmount;
        return reading;
    }

    public override TimeZoneInfo? LocalTimeZone => _localTimeZone;

    public void SetUtcNow(DateTimeOffset value)
    {
        if (value < _now) throw new ArgumentException($"Cannot go back in time. Current time is {_now}.", nameof(value));
        _now = value;
    }

    /// <summary>Unlike <see cref="SetUtcNow"/>, this may move the clock back.</summary>
    public void Advance(TimeSpan delta) => _now += delta;

    public void SetLocalTimeZone(TimeZoneInfo? zone) => _localTimeZone = zone;
}
