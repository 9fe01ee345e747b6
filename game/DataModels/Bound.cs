using System.Globalization;

namespace Ironfern.DataModels;

/// <summary>
/// Checks a downloaded number that sizes a wait, a loop, a list or a layout against what the game can honour. Each check answers
/// null when the number is within its bound, else the fault in words, which the door puts into its warning line.
/// </summary>
public static class Bound
{
    public static string? AtMost(string field, float value, float most) =>
        value <= most ? null : Words($"its {field} of {value} is more than {most}");

    public static string? AtMost(string field, int value, int most) =>
        value <= most ? null : Words($"its {field} of {value} is more than {most}");

    public static string? Within(string field, float value, float least, float most) =>
        value >= least && value <= most ? null : Words($"its {field} of {value} is outside {least} to {most}");

    public static string? Within(string field, int value, int least, int most) =>
        value >= least && value <= most ? null : Words($"its {field} of {value} is outside {least} to {most}");

    public static string? Within(string field, Vector2 value, float least, float most) =>
        Within($"{field}.x", value.X, least, most) ?? Within($"{field}.y", value.Y, least, most);

    public static string? Entries<T>(string field, IReadOnlyCollection<T>? list, int most) =>
        list is null || list.Count <= most ? null : Words($"its {field} has {list.Count} entries, more than {most}");

    static string Words(FormattableString fault) => fault.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first fault of a record's checks, in the order given.</summary>
    public static string? First(params ReadOnlySpan<string?> faults)
    {
        foreach (var fault in faults)
        {
            if (fault is not null) return fault;
        }

        return null;
    }
}
