using System.Text;
using Ironfern.DateTimeModule.Queries;

namespace Ironfern.JourneyModule.Queries;

/// <summary>The time until the current journey starts, in words; empty when it has no start.</summary>
public static class GetTimespanStringToStartQry
{
    static readonly StringBuilder Text = new();

    public static string Execute(bool showMinLeft, bool showSecLeft)
    {
        if (GetCurrentStartDateQry.Execute() is not { } start) return "";

        var left = start - GetNowQry.Execute();
        return left < TimeSpan.Zero ? "started" : GetTimeLeftOfCurrentJourneyQry.Execute(Text, left, showMinLeft, showSecLeft);
    }
}
