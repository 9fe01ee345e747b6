using System.Text;
using Ironfern.DateTimeModule.Queries;

namespace Ironfern.JourneyModule.Queries;

/// <summary>The time from now to an end, in words; empty without an end.</summary>
public static class GetTimespanStringToEndQry
{
    static readonly StringBuilder Text = new();

    public static string Execute(bool showMinLeft, bool showSecLeft, DateTime? endTime) =>
        endTime is { } end ? GetTimeLeftOfCurrentJourneyQry.Execute(Text, end - GetNowQry.Execute(), showMinLeft, showSecLeft) : "";
}
