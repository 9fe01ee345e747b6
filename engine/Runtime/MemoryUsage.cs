namespace Quadrine.Engine;

/// <summary>How much of the machine's memory is taken, as the host reports it.</summary>
public enum MemoryUsage
{
    Low,
    Critical,
}
