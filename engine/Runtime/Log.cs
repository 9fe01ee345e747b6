namespace Quadrine.Engine;

public enum LogSeverity
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogSeverity Severity, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Severity}: {Message}" : $"{Severity}: {Message}\n{Exception}";
}

/// <summary>The engine's log. It prints nothing itself: the log file, the crash reporter and tests listen to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logged.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogSeverity.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogSeverity.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogSeverity.Error, message));

    public static void Exception(Exception exception, string? source = null)
    {
        var message = $"{exception.GetType().Name}: {exception.Message}{(source is null ? "" : $" (in {source})")}";
        Written?.Invoke(new LogEntry(LogSeverity.Error, message, exception));
    }

    /// <summary>Runs the action and logs whatever it throws, so that the game goes on.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
