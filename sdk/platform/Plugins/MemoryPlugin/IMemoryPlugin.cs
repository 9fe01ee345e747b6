namespace Zandrel;

/// <summary>The device's memory figures.</summary>
public interface IMemoryPlugin
{
    MemoryInfo GetMemoryInfo();
}
