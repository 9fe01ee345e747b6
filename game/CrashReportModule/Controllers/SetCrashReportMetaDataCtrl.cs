using Zandrel;

namespace Ironfern.CrashReportModule.Controllers;

/// <summary>Tells crash reports whether the game talks to the production server.</summary>
public sealed class SetCrashReportMetaDataCtrl : Behaviour
{
    protected override void OnStarted()
    {
        if (GameServerConfig.LoadDefault(suppressLogs: true) is not { } config) return;
        SDK.SetCrashMetadata("isProdBuild", (config.Environment == GameServerConfig.ServerEnvironment.Production).ToString());
    }
}
