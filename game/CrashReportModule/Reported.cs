using Zandrel;

namespace Ironfern.CrashReportModule;

/// <summary>For steps whose failure the game must survive, and its makers must hear of.</summary>
public static class Reported
{
    /// <summary>Runs the step. What it throws goes to the log and to the crash reporter.</summary>
    public static void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            SDK.CrashReporter.LogException(exception);
        }
    }
}
