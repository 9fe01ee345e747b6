namespace Quadrine.Engine;

public static partial class App
{
    /// <summary>The one platform name, under which shipped bundles lie in the streaming folder.</summary>
    public const string Platform = "Desktop";

    static FileStream? folderLock;
    static LogFile? logFile;

    /// <summary>Shipped files that are read by path.</summary>
    public static string StreamingFolder => Path.Combine(ContentFolder, ContentLayout.Streaming);

    /// <summary>For what can be fetched or made again.</summary>
    public static string CacheFolder => Path.Combine(DataFolder, "Cache");

    /// <summary>Where the data folder is unless the command line names another.</summary>
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), Identifier);

    static void OpenStorage()
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
            var lockPath = Path.Combine(DataFolder, ".lock");

            // Writing a probe first tells a read-only folder from one that is in use.
            SafeFile.Write(lockPath + ".probe", "");
            File.Delete(lockPath + ".probe");

            folderLock = TakeLock(lockPath);
            SafeFile.ClearTemporaries(DataFolder);
            logFile = new LogFile(Path.Combine(DataFolder, "quadrine.log"));
            Prefs.Open(Path.Combine(DataFolder, "prefs.json"));
        }
        catch (Exception failure) when (SafeFile.IsFileError(failure) || failure is ArgumentException)
        {
            folderLock?.Dispose();
            throw new DataFolderException($"The data folder {DataFolder} cannot be used: {failure.Message}", failure);
        }
    }

    /// <summary>The system drops the lock with the process, so a crash leaves none behind.</summary>
    static FileStream TakeLock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException failure)
        {
            throw new DataFolderException($"{Name} is already running on the data folder {DataFolder}.", failure);
        }
    }

    /// <param name="keepLock">
    /// A write that the disk holds may still land, so no other copy of the game may take the folder before the process ends.
    /// </param>
    static void CloseStorage(bool keepLock)
    {
        logFile?.Dispose();
        if (!keepLock) folderLock?.Dispose();
    }
}
