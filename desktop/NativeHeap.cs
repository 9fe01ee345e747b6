using System.Runtime.InteropServices;

namespace Quadrine.Desktop;

/// <summary>How the C library's heap on Linux is to treat large blocks, set before SDL, Skia and the graphics driver load.</summary>
static partial class NativeHeap
{
    /// <summary>
    /// Blocks from this size on, such as a decoded picture, get pages of their own, which go back to the system as soon as they are
    /// freed. By default the heap raises this bound to the size of each such block freed, so that the next pictures stay in its
    /// arenas and their pages are kept after they are freed: some 20 MB after a visit of every screen.
    /// </summary>
    const int OwnPagesFrom = 128 * 1024;

    const int MmapThreshold = -3;

    public static void Configure()
    {
        if (!OperatingSystem.IsLinux()) return;

        try
        {
            mallopt(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
