namespace Zandrel;

/// <summary>Holds the SDK's one log level, and writes the lines that it lets through to the engine's log.</summary>
public static class Logger
{
    static LogLevel logLevel = LogLevel.Error;
    static LogLevel logLevelOverride = LogLevel.None;
    static LogLevel finalLogLevel = LogLevel.Error;

    /// <summary>Sets the base level, but reads the level in force, which the override may have raised.</summary>
    public static LogLevel LogLevel
    {
        get => finalLogLevel;
        set
        {
            logLevel = value;
            UpdateFinalLogLevel();
        }
    }

    /// <summary>Forced from remote config. It can only raise the level.</summary>
    public static LogLevel LogLevelOverride
    {
        get => logLevelOverride;
        set
        {
            logLevelOverride = value;
            UpdateFinalLogLevel();
        }
    }

    public static void LogError(string message) => Logging.Logs.Error?.Log(message);

    public static void LogWarning(string message) => Logging.Logs.Warning?.Log(message);

    public static void Log(string message) => Logging.Logs.Info?.Log(message);

    public static void LogVerbose(string message) => Logging.Logs.Verbose?.Log(message);

    static void UpdateFinalLogLevel() => finalLogLevel = logLevel > logLevelOverride ? logLevel : logLevelOverride;
}
