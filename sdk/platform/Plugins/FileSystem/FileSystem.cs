/*
 * Answers zero for both disk sizes, and formats byte counts with two decimals and a unit.
 */
using System.Globalization;

namespace Zandrel;

/// <summary>Disk space for crash reports. This platform does not measure it, and answers 0.</summary>
public static class FileSystem
{
    const float Step = 1024;

    static readonly string[] Units = [" b", " Kb", " Mb", " Gb"];

    public static long GetTotalDiskSpace() => 0;

    public static long GetFreeDiskSpace() => 0;

    public static string GetTotalDiskSpacePretty() => Pretty(GetTotalDiskSpace());

    public static string GetFreeDiskSpacePretty() => Pretty(GetFreeDiskSpace());

    public static string Pretty(long size)
    {
        float amount = size;
        var unit = 0;
        // Stops at the last unit, however large the amount: 1536 gives "1.50 Kb", while 2048 Gb
        // stays "2048.00 Gb".
        for (; amount >= Step && unit < Units.Length - 1; unit++) amount /= Step;
        return amount.ToString("0.00", CultureInfo.InvariantCulture) + Units[unit];
    }
}
