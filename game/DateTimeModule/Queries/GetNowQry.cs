namespace Ironfern.DateTimeModule.Queries;

/// <summary>The player's local date and time.</summary>
public static class GetNowQry
{
    public static DateTime Execute() => Clock.Now;
}
