using Zandrel;

namespace Ironfern.CrashReportModule.Commands;

/// <summary>Tells crash reports which journey is current.</summary>
public static class SetCrashMetadataJourneyIdCmd
{
    public static void Execute(string journeyId) => SDK.SetCrashMetadata("journeyId", journeyId);
}
