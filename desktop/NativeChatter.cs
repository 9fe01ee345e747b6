/*
 * Runs a probe with standard error pointed at /dev/null on Linux, and directly elsewhere. The
 * redirection works on the process's file descriptor, so it also silences native code.
 */
using System.Runtime.InteropServices;

namespace Quadrine.Desktop;

/// <summary>Keeps the console quiet while Linux's display and sound libraries probe for devices, which they do aloud.</summary>
static partial class NativeChatter
{
    const int StandardError = 2;

    public static T Muted<T>(Func<T> probe)
    {
        if (!OperatingSystem.IsLinux()) return probe();

        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        // The duplicate keeps the real standard error open while descriptor 2 points elsewhere.
        var console = dup(StandardError);
        dup2((int)nowhere.DangerousGetHandle(), StandardError);
        try
        {
            return probe();
        }
        finally
        {
            // Restored even when the probe throws, so that the reason can still be printed.
            dup2(console, StandardError);
            close(console);
        }
    }

    [LibraryImport("libc")]
    private static partial int dup(int descriptor);

    [LibraryImport("libc")]
    private static partial int dup2(int descriptor, int onto);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);
}
