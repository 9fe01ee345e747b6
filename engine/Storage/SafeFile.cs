using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Quadrine.Engine;

/// <summary>File handling that survives a crash, and the checks that keep a name from outside within its folder.</summary>
public static partial class SafeFile
{
    const string DamagedSuffix = ".damaged";
    const string TemporarySuffix = ".tmp";
    const int LongestName = 255;

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, bool, bool)"/>
    public static void Write(string path, string text, bool ownerOnly = false, bool waitForDisk = false) =>
        Write(path, Encoding.UTF8.GetBytes(text), ownerOnly, waitForDisk);

    /// <summary>Replaces the file whole or not at all, making its folder if need be.</summary>
    /// <param name="waitForDisk">
    /// Also holds against a power cut: the bytes reach the disk before the rename, and the rename before this returns. It costs a few
    /// milliseconds on a quiet disk and much more on a busy one, so only writes off the main thread ask for it.
    /// </param>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool ownerOnly = false, bool waitForDisk = false)
    {
        // On some systems a rename would replace even a file that its owner has protected.
        if (new FileInfo(path) is { Exists: true, IsReadOnly: true }) throw new UnauthorizedAccessException($"{path} is read-only.");

        var folder = MakeFolder(Path.GetDirectoryName(Path.GetFullPath(path))!, waitForDisk);
        var temporary = Path.Combine(folder, $".{Guid.NewGuid():N}{TemporarySuffix}");
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                if (waitForDisk) FlushToDisk(stream, path);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }

        if (waitForDisk) FlushFolder(folder);
    }

    /// <summary>Deletes the file; with <paramref name="waitForDisk"/>, a power cut cannot bring it back.</summary>
    public static void Delete(string path, bool waitForDisk = false)
    {
        if (!File.Exists(path)) return;

        File.Delete(path);
        if (waitForDisk) FlushFolder(FolderOf(path));
    }

    /// <summary>Deletes the folder with everything in it, so that a power cut cannot bring it back.</summary>
    public static void DeleteFolder(string folder)
    {
        if (!Directory.Exists(folder)) return;

        Directory.Delete(folder, recursive: true);
        FlushFolder(FolderOf(folder));
    }

    static string FolderOf(string path) => Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(path)))!;

    /// <summary>A folder that is made for a file that must outlive a power cut must outlive it too, and so must each one made above it.</summary>
    static string MakeFolder(string folder, bool waitForDisk)
    {
        if (!waitForDisk || Directory.Exists(folder)) return Directory.CreateDirectory(folder).FullName;

        var made = new Stack<string>();
        for (var missing = folder; missing is not null && !Directory.Exists(missing); missing = Path.GetDirectoryName(missing)) made.Push(missing);
        Directory.CreateDirectory(folder);
        foreach (var each in made) FlushFolder(Path.GetDirectoryName(each)!);
        return folder;
    }

    /// <summary>
    /// A rename, a new file or a deletion lives in its folder's listing, which reaches the disk on its own time unless the folder is
    /// flushed. Windows keeps no handle on a folder for that; its file system writes the listing's changes ahead in its own journal.
    /// </summary>
    static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;

        var handle = open(folder, ReadOnly);
        if (handle < 0) throw new IOException($"{folder} cannot be flushed: {Marshal.GetLastPInvokeErrorMessage()}");

        try
        {
            Flushed(fsync(handle), folder);
        }
        finally
        {
            _ = close(handle);
        }
    }

    /// <summary>
    /// The runtime's own flush to the disk answers success on Linux even where fsync answered an input/output error, and the bytes
    /// that did not reach the disk would then be renamed over a file that did; so its answer is read here.
    /// </summary>
    static void FlushToDisk(FileStream stream, string path)
    {
        // Elsewhere the runtime's flush is the system's strongest (on macOS a plain fsync leaves the bytes in the drive's cache).
        if (!OperatingSystem.IsLinux())
        {
            stream.Flush(flushToDisk: true);
            return;
        }

        stream.Flush();
        Flushed(fsync(stream.SafeFileHandle), path);
    }

    /// <summary>
    /// A file system that has no flush to give, as some network and user-space ones have none for a folder, says so, and nothing on it
    /// can be made safer than it is; every other answer means that what was written may not be on the disk.
    /// </summary>
    static void Flushed(int result, string path)
    {
        if (result == 0) return;

        var error = Marshal.GetLastPInvokeError();
        if (error == InvalidArgument || error == NotSupported) return;

        throw new IOException($"{path} cannot be flushed: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    const int InvalidArgument = 22;
    static readonly int NotSupported = OperatingSystem.IsLinux() ? 95 : 45;

    const int ReadOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int handle);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(SafeFileHandle handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int handle);

    /// <summary>
    /// Deletes the temporaries that writes cut short by a crash left in the folder and the folders below it. Only while no write can be
    /// under way: the data folder is swept once its lock is taken, before anything else is written there.
    /// </summary>
    public static void ClearTemporaries(string folder)
    {
        // An unreadable folder may hold temporaries too, so it is reported as a failed deletion is. What is left stays until the next
        // start; it takes room, and nothing reads it.
        if (FolderWalk.DeleteFiles(folder, IsTemporaryName) is { } reason)
            Log.Warning($"Temporaries left by unfinished writes in {folder} cannot all be deleted: {reason}");
    }

    static bool IsTemporaryName(string name) =>
        name.Length == 1 + 32 + TemporarySuffix.Length && name[0] == '.' && name.EndsWith(TemporarySuffix, StringComparison.Ordinal)
        && Guid.TryParseExact(name[1..^TemporarySuffix.Length], "N", out _);

    /// <summary>
    /// Renames an unreadable file to "NAME.damaged", for good, so that a fresh one can take its place and nothing is lost. A folder that
    /// stands where a file belongs goes the same way; the one set aside before it under that name makes room.
    /// </summary>
    public static void SetAside(string path)
    {
        var aside = path + DamagedSuffix;
        try
        {
            if (!Directory.Exists(path)) File.Move(path, aside, overwrite: true);
            else
            {
                if (Directory.Exists(aside)) Directory.Delete(aside, recursive: true);
                else File.Delete(aside);
                Directory.Move(path, aside);
            }
        }
        catch (Exception failure) when (IsFileError(failure))
        {
            Log.Warning($"{path} is damaged and could not be set aside: {failure.Message}");
            return;
        }

        // The new name lives in the folder's listing, as a rename's does; a power cut that undid it would bring the damaged text back.
        try
        {
            FlushFolder(FolderOf(path));
            Log.Warning($"{path} is damaged and was set aside.");
        }
        catch (Exception failure) when (IsFileError(failure))
        {
            Log.Warning($"{path} is damaged and was set aside, but a power cut may bring it back: {failure.Message}");
        }
    }

    /// <summary>True for one path segment that names an entry of a folder, on every system.</summary>
    public static bool IsPlainName([NotNullWhen(true)] string? name) =>
        name is { Length: > 0 and <= LongestName }
        && name[^1] is not ('.' or ' ')
        && !name.AsSpan().ContainsAny("/\\:*?\"<>|")
        && !name.Any(char.IsControl);

    /// <summary>The full path of <paramref name="path"/>, taken from the folder; null unless it lies inside that folder.</summary>
    public static string? Inside(string folder, string? path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0') || Path.IsPathRooted(path)) return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path.Replace('\\', '/'), root);
        return full.Length > root.Length && full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>For exception filters: the file system said no.</summary>
    public static bool IsFileError(Exception failure) => failure is IOException or UnauthorizedAccessException;
}
