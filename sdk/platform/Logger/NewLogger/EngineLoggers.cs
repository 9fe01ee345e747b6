using EngineLog = Quadrine.Engine.Log;

namespace Zandrel.Logging;

/// <summary>Writes errors to the engine's log.</summary>
public sealed class ErrorLogger : ILogger
{
    public void Log(string message) => EngineLog.Error(message);
}

/// <summary>Writes warnings to the engine's log.</summary>
public sealed class WarningLogger : ILogger
{
    public void Log(string message) => EngineLog.Warning(message);
}

/// <summary>Writes info lines to the engine's log.</summary>
public sealed class SimpleLogger : ILogger
{
    public void Log(string message) => EngineLog.Info(message);
}
