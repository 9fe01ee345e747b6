namespace Zandrel;

/// <summary>Asks the device about its memory.</summary>
public static class MemoryPlugin
{
    public static MemoryInfo GetMemoryInfo() => Providers.Current.Memory.GetMemoryInfo();
}
