using Zandrel;

namespace Ironfern.CrashReportModule.Commands;

/// <summary>Tells crash reports where the journey's levels came from.</summary>
public static class SetCrashMetadataJourneyLevelURLCmd
{
    public static void Execute(string? journeyLevelsUrl)
    {
        if (!string.IsNullOrEmpty(journeyLevelsUrl)) SDK.SetCrashMetadata("journeyLevelsUrl", journeyLevelsUrl);
    }
}
