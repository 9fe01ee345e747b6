using System.Text;

namespace Ironfern.JourneyModule.Queries;

/// <summary>A time span in words, such as "02 Days 05 Hours"; empty for one that has run out.</summary>
public static class GetTimeLeftOfCurrentJourneyQry
{
    /// <summary>In the last hour, a caller that asks for neither minutes nor seconds gets both.</summary>
    public static string Execute(StringBuilder sb, TimeSpan timespan, bool showMinLeft, bool showSecLeft)
    {
        if (timespan is { Days: 0, Hours: 0 } && !showMinLeft && !showSecLeft) showMinLeft = showSecLeft = true;

        sb.Clear();
        Append(sb, timespan.Days, "Days");
        Append(sb, timespan.Hours, "Hours");
        if (showMinLeft) Append(sb, timespan.Minutes, "Min");
        if (showSecLeft) Append(sb, timespan.Seconds, "Sec", least: 0);
        return sb.ToString().Trim();
    }

    static void Append(StringBuilder sb, int amount, string unit, int least = 1)
    {
        sb.Append(' ');
        if (amount >= least) sb.Append($"{amount:00} {unit}");
    }
}
