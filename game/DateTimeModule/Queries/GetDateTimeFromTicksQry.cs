using System.Globalization;

namespace Ironfern.DateTimeModule.Queries;

/// <summary>Reads back a date that was stored as its tick count; null for a text that is no such count.</summary>
public static class GetDateTimeFromTicksQry
{
    public static DateTime? Execute(string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var ticks) && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks)
            : null;
}
