namespace Zandrel.Logging;

/// <summary>Hands out a level's logger, or null when the level is off, so that <c>Logs.Info?.Log(…)</c> never builds its text.</summary>
public static class Logs
{
    static readonly Dictionary<string, LogGroup> groups = [];
    static readonly ErrorLogger errorLogger = new();
    static readonly WarningLogger warningLogger = new();
    static readonly SimpleLogger infoLogger = new();
    static readonly SimpleLogger verboseLogger = new();

    public static LogLevel LogLevel
    {
        get => Logger.LogLevel;
        set => Logger.LogLevel = value;
    }

    public static ILogger? Error => LogLevel >= LogLevel.Error ? errorLogger : null;

    public static ILogger? Warning => LogLevel >= LogLevel.Warning ? warningLogger : null;

    public static ILogger? Info => LogLevel >= LogLevel.Info ? infoLogger : null;

    public static ILogger? Verbose => LogLevel >= LogLevel.Verbose ? verboseLogger : null;

    public static LogGroup LogGroup(string name) => Logging.LogGroup.Named(name, groups);
}
