namespace Zandrel;

/// <summary>How much the SDK logs; each level includes the ones below it.</summary>
public enum LogLevel
{
    None = 0,
    Error = 1,
    Warning = 2,
    Info = 3,
    Verbose = 4,
}
