using System.Runtime.InteropServices;

namespace Quadrine.Tests;

/// <summary>
/// Takes from the calling thread the rights to pass over a file's permissions, which a test run as the system's administrator has and a
/// player's program has not. On Linux these rights belong to each thread, so the rest of the process keeps them.
/// </summary>
public static class Unprivileged
{
    const uint Version3 = 0x20080522;
    const int OverrideAccess = 1;
    const int ReadAndSearch = 2;

    public static void DropFileRights()
    {
        var header = new Header { Version = Version3 };
        var data = new Data[2];
        if (GetRights(ref header, data) != 0) throw new InvalidOperationException($"The thread's rights cannot be read: {Marshal.GetLastPInvokeError()}");

        data[0].Effective &= ~((1u << OverrideAccess) | (1u << ReadAndSearch));
        if (SetRights(ref header, data) != 0) throw new InvalidOperationException($"The thread's rights cannot be dropped: {Marshal.GetLastPInvokeError()}");
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Header
    {
        public uint Version;
        public int Process;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Data
    {
        public uint Effective;
        public uint Permitted;
        public uint Inheritable;
    }

    [DllImport("libc", EntryPoint = "capget", SetLastError = true)]
    static extern int GetRights(ref Header header, [Out] Data[] data);

    [DllImport("libc", EntryPoint = "capset", SetLastError = true)]
    static extern int SetRights(ref Header header, Data[] data);
}
