namespace Zandrel;

/// <summary>A folder with one JSON file for each key. A "/" in a key makes a sub-folder.</summary>
public class StorageContainer(string folderName)
{
    public string SavePath { get; } = Path.Combine(App.DataFolder, folderName);

    /// <exception cref="ArgumentException">The key leads elsewhere; parts of some keys come from the server.</exception>
    public string FilePathForKey(string key) => PathInStore(key) ?? throw new ArgumentException(Refusal(key), nameof(key));

    public virtual void Save<T>(string key, T obj) => JSON.SerializeToFile(FilePathForKey(key), obj);

    /// <summary>Never throws: what is missing or unreadable gives the default.</summary>
    public virtual T? Load<T>(string key, T? defaultValue = default)
    {
        if (PathInStore(key) is { } path) return JSON.DeserializeFromFile(path, defaultValue);

        Logging.Logs.Error?.Log($"[QRBSDK] {Refusal(key)}");
        return defaultValue;
    }

    public void Delete(string key) => OrderedFile.At(FilePathForKey(key)).Delete();

    public void DeleteAll() => OrderedFile.DeleteFolder(SavePath);

    // A ".." that stays inside the store would still reach another owner's file.
    string? PathInStore(string key) => key.Split('/', '\\').Contains("..") ? null : SafeFile.Inside(SavePath, key + ".json");

    static string Refusal(string key) => $"The storage key \"{key}\" leads out of its folder";
}
