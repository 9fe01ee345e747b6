using System.Runtime.InteropServices;

namespace Quadrine.Engine;

/// <summary>
/// The room left on the volume that holds a folder: a volume mounted into a folder is measured as itself, and a share as the share.
/// </summary>
public static partial class FreeSpace
{
    /// <summary>Bytes that may still be written beside the folder, or null when the system cannot tell.</summary>
    public static long? At(string folder)
    {
        try
        {
            var existing = ExistingAncestor(folder);

            // Elsewhere a drive is named by any folder in it, and measured as the volume that holds that folder.
            if (!OperatingSystem.IsWindows()) return new DriveInfo(existing).AvailableFreeSpace;

            // A drive's letter is not its folder's volume, and a share has none.
            return GetDiskFreeSpaceEx(Path.TrimEndingDirectorySeparator(existing) + Path.DirectorySeparatorChar, out var available, out _, out _)
                ? (long)Math.Min(available, long.MaxValue)
                : null;
        }
        catch (Exception)
        {
            // A path that the system will not measure is still a path that can be written.
            return null;
        }
    }

    /// <summary>The folder that will be made lies on the volume of the nearest folder above it that exists.</summary>
    static string ExistingAncestor(string folder)
    {
        var at = new DirectoryInfo(Path.GetFullPath(folder));
        while (!at.Exists && at.Parent is { } parent) at = parent;
        return at.FullName;
    }

    [LibraryImport("kernel32.dll", EntryPoint = "GetDiskFreeSpaceExW", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetDiskFreeSpaceEx(string directory, out ulong freeToCaller, out ulong total, out ulong totalFree);
}
