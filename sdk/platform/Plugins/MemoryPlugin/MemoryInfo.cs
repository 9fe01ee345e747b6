namespace Zandrel;

/// <summary>The device's memory at one moment, in bytes.</summary>
public sealed record MemoryInfo(long TotalMemory, long AvailableMemory, bool IsLowMemory)
{
    const long Mebibyte = 1 << 20;

    public long TotalMemoryMb => TotalMemory / Mebibyte;

    public long AvailableMemoryMb => AvailableMemory / Mebibyte;
}
