namespace Zandrel.Logging;

/// <summary>Puts a prefix directly in front of each line and passes it on.</summary>
public sealed class PrefixLogger : ILogger
{
    public string? Prefix;
    public ILogger? Logger;

    public void Log(string message) => Logger?.Log(Prefix + message);
}
