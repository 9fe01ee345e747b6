namespace Quadrine.Engine;

/// <summary>
/// The one way the game goes through a folder and the folders below it: the engine's sweep of temporaries, the SDK's sweep of its
/// stores and the bundle cache all walk with it. A link is neither followed nor given: the game makes none, so one leads to what
/// somebody else keeps, or back into the folder. A folder that cannot be listed, or a file that cannot be deleted, is told of and
/// passed over, and the walk goes on.
/// </summary>
public static class FolderWalk
{
    static readonly EnumerationOptions Listing = new() { IgnoreInaccessible = false, AttributesToSkip = 0 };

    /// <summary>Every file below the folder that is no link; nothing when the folder is missing. The folder itself may be a link.</summary>
    /// <param name="unreadable">Told of each folder that cannot be listed, which is then passed over.</param>
    public static IEnumerable<FileInfo> Files(string folder, Action<Exception> unreadable)
    {
        var root = new DirectoryInfo(folder);
        if (!root.Exists) yield break;

        var folders = new Stack<DirectoryInfo>([root]);
        while (folders.TryPop(out var current))
        {
            foreach (var entry in Entries(current, unreadable))
            {
                if (entry.Attributes.HasFlag(FileAttributes.ReparsePoint)) continue;

                if (entry is DirectoryInfo below) folders.Push(below);
                else if (entry is FileInfo file) yield return file;
            }
        }
    }

    /// <summary>Deletes every file below the folder that has a name it is asked to delete.</summary>
    /// <returns>Why the last file that is left could not be deleted, or its folder listed; null when none is left.</returns>
    public static string? DeleteFiles(string folder, Func<string, bool> named)
    {
        string? reason = null;
        foreach (var file in Files(folder, failure => reason = failure.Message))
        {
            if (!named(file.Name)) continue;

            try
            {
                file.Delete();
            }
            catch (Exception failure) when (SafeFile.IsFileError(failure))
            {
                reason = failure.Message;
            }
        }

        return reason;
    }

    /// <summary>The folders right inside the folder that are no links.</summary>
    public static IEnumerable<DirectoryInfo> Folders(string folder, Action<Exception> unreadable)
    {
        var root = new DirectoryInfo(folder);
        if (!root.Exists) return [];

        return Entries(root, unreadable).OfType<DirectoryInfo>().Where(entry => !entry.Attributes.HasFlag(FileAttributes.ReparsePoint));
    }

    /// <summary>Listed whole before anything is done with them, so that a deletion cannot disturb the listing.</summary>
    static List<FileSystemInfo> Entries(DirectoryInfo folder, Action<Exception> unreadable)
    {
        try
        {
            return [.. folder.EnumerateFileSystemInfos("*", Listing)];
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure))
        {
            unreadable(failure);
            return [];
        }
    }
}
