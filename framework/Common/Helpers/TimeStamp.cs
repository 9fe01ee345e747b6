/*
 * Converts between unix seconds and dates. The calendar tests shift a time into the clock's zone
 * and compare it with the clock's present, while the two text methods stay in UTC, so their day
 * can differ from the one those tests use.
 */
using System.Globalization;

namespace Mossgrove.Common.Helpers;

/// <summary>Calendar questions about unix times, answered in the player's time zone.</summary>
public static class TimeStamp
{
    public const string DefaultDateFormat = "d MMMM yyyy";

    public static long NowInUnixTimeSeconds => ToUnixSeconds(Clock.UtcNow);

    /// <summary>
    /// SpecifyKind only labels the converted time as local; it does not shift the hours again.
    /// </summary>
    public static DateTime UnixToDateTime(long unixSeconds) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(ToUtc(unixSeconds), Clock.TimeZone), DateTimeKind.Local);

    public static bool IsToday(long unixSeconds) => UnixToDateTime(unixSeconds).Date == Clock.Now.Date;

    /// <summary>Weeks start on Sunday in every culture.</summary>
    public static bool IsThisWeek(long unixSeconds)
    {
        var today = Clock.Now.Date;
        // DayOfWeek counts from Sunday as 0, so a Wednesday goes back 3 days.
        var sunday = today.AddDays(-(int)today.DayOfWeek);
        var time = UnixToDateTime(unixSeconds);
        return time >= sunday && time < sunday.AddDays(7);
    }

    /// <summary>
    /// The year is checked too, or the same month of another year would match.
    /// </summary>
    public static bool IsThisMonth(long unixSeconds) => IsThisYear(unixSeconds) && UnixToDateTime(unixSeconds).Month == Clock.Now.Month;

    public static bool IsThisYear(long unixSeconds) => UnixToDateTime(unixSeconds).Year == Clock.Now.Year;

    /// <summary>The date in UTC, worded in the current culture.</summary>
    public static string EpochToDateString(long unixSeconds, string format = DefaultDateFormat) =>
        ToUtc(unixSeconds).ToString(format, CultureInfo.CurrentCulture);

    /// <exception cref="FormatException">The text does not match the format.</exception>
    public static long DateStringToEpoch(string text, string format = DefaultDateFormat) =>
        ToUnixSeconds(DateTime.ParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal));

    static DateTime ToUtc(long unixSeconds) => DateTimeOffset.FromUnixTimeSeconds(unixSeconds).UtcDateTime;

    /// <summary>
    /// Whole seconds, cut toward zero: 1.9 gives 1.
    /// </summary>
    static long ToUnixSeconds(DateTime utc) => (utc - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
}
