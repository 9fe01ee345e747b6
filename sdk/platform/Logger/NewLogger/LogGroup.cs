namespace Zandrel.Logging;

/// <summary>A named set of log lines with a prefix and a switch of its own.</summary>
public sealed class LogGroup(string name)
{
    readonly PrefixLogger prefixLogger = new();

    public string Name => name;

    public bool Enabled { get; set; } = true;

    public string? Prefix
    {
        get => prefixLogger.Prefix;
        set => prefixLogger.Prefix = value;
    }

    public ILogger? Error => GetLogger(Logs.Error);

    public ILogger? Warning => GetLogger(Logs.Warning);

    public ILogger? Info => GetLogger(Logs.Info);

    public ILogger? Verbose => GetLogger(Logs.Verbose);

    /// <summary>Every level shares one object, so use the result at once and do not keep it.</summary>
    public ILogger? GetLogger(ILogger? logger)
    {
        if (logger is null || !Enabled) return null;

        prefixLogger.Logger = logger;
        return prefixLogger;
    }

    internal static LogGroup Named(string name, Dictionary<string, LogGroup> groups) =>
        groups.TryGetValue(name, out var group) ? group : groups[name] = new LogGroup(name);
}
