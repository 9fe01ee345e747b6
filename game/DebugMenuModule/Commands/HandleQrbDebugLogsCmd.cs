using Zandrel;

namespace Ironfern.DebugMenuModule.Commands;

/// <summary>Applies the stored wish for the SDK's debug logs.</summary>
public static class HandleQrbDebugLogsCmd
{
    const string PrefsKey = "QRB_Debug_Logs_Enabled";

    public static bool LogsEnabled { get => PrefsEx.GetBool(PrefsKey); set => PrefsEx.SetBool(PrefsKey, value); }

    public static void Execute() => SDK.Settings.DebugLogsEnabled = LogsEnabled;
}
