namespace Zandrel;

/// <summary>The hosted crash reporter.</summary>
public interface ICrashReporter
{
    /// <summary>Goes with every later report; a second value for a key replaces the first.</summary>
    void SetCustomKey(string key, string value);

    /// <summary>A breadcrumb that goes with the next reports.</summary>
    void Log(string message);

    /// <summary>Reports a failure that the game survived.</summary>
    void LogException(Exception exception);
}
