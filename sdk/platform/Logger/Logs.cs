using Zandrel.Logging;

namespace Zandrel.Logs;

/// <summary>The same access as <see cref="Logging.Logs"/> under its other namespace, with groups of its own.</summary>
public static class Logs
{
    static readonly Dictionary<string, LogGroup> groups = [];

    public static LogLevel LogLevel
    {
        get => Logger.LogLevel;
        set => Logger.LogLevel = value;
    }

    public static ILogger? Error => Logging.Logs.Error;

    public static ILogger? Warning => Logging.Logs.Warning;

    public static ILogger? Info => Logging.Logs.Info;

    public static ILogger? Verbose => Logging.Logs.Verbose;

    public static LogGroup LogGroup(string name) => Logging.LogGroup.Named(name, groups);
}
