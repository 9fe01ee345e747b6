using Zandrel;

namespace Ironfern.CrashReportModule.Commands;

/// <summary>Tells crash reports how far along the saga the player is.</summary>
public static class SetCrashMetadataSagaLevelIdxCmd
{
    public static void Execute(string sagaLevelIdx) => SDK.SetCrashMetadata("sagaLevelIdx", sagaLevelIdx);
}
