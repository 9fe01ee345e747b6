using System.Diagnostics.CodeAnalysis;

namespace Zandrel.Logging;

/// <summary>Writes lines of one severity.</summary>
public interface ILogger
{
    void Log(string message);
}

public static class LoggerExtensions
{
    /// <summary>A level that is off has no logger.</summary>
    public static bool Enabled([NotNullWhen(true)] this ILogger? logger) => logger is not null;
}
