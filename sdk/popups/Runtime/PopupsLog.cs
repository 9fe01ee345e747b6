namespace Zandrel.Popups;

/// <summary>The package's log lines, behind its prefix.</summary>
static class PopupsLog
{
    public static void Info(string text) => Logging.Logs.Info?.Log("[QRBSDK][Popups] " + text);
}
